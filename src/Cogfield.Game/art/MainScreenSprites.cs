/*
 * Paints the main screen's pictures from plain shapes and registers them in a SpriteAtlas, so the
 * interface can ask for them by the constant names. AddTo is the way in: it hands the atlas a
 * name, a pixel size, a drawing callback and, for shapes that stretch, four slice margins. The
 * callbacks are short lambdas or the private Draw methods, which keep no state and work in the
 * picture's own pixels with y growing downward. Later shapes cover earlier ones, so the order of
 * calls inside a drawing is part of the picture. AddTo has to run on an atlas before these names
 * are looked up in it.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>The pictures of the main screen: the currency pills, the bottom bar, badges, the round menu icons, medals and the flying bonuses.</summary>
public static class MainScreenSprites
{
    public const string Pill = "pill_dark";

    /// <summary>A small blue pill whose ends stay round down to the smallest toggle (the buy amount's).</summary>
    public const string PillBlue = "pill_blue";
    public const string BottomPlate = "bottom_plate";
    public const string Card = "card";
    public const string Badge = "badge_red";
    public const string RoundGold = "btn_round_gold";
    public const string RoundGreen = "btn_round_green";
    public const string Shop = "icon_shop";
    public const string Mission = "icon_mission";
    public const string Trophy = "icon_trophy";
    public const string Research = "icon_research";
    public const string Wheel = "icon_wheel";
    public const string Ceo = "icon_ceo";
    public const string Energy = "energy";
    public const string Floor = "icon_floor";
    /// <summary>
    /// A prefix rather than a full name: AddTo appends the level, which gives "ranking1" to
    /// "ranking10". The bare "ranking" is not registered here.
    /// </summary>
    public const string Medal = "ranking";
    public const string TintButton = "btn_tint";
    public const string GuideHand = "guide_hand";
    public const string TipIcon = "tip!03";
    public const string Chest = "chest_16";
    public const string GoldChest = "Upgrade_Treasure";

    /// <summary>The flying bonus models by reward kind: auto-collect, boost, cash.</summary>
    public const string BonusAuto = "Bonus_1";
    public const string BonusBoost = "Bonus_2";
    public const string BonusCash = "Bonus_3";

    /// <summary>The names the reward windows and fly effects ask for.</summary>
    public const string FlyCoin = "coin_02";
    public const string FlyDiamond = "diamond_11";
    public const string CashStack = "coin_34";
    public const string AutoCollect = "Bonus_5B";

    /// <summary>Prestige stops at the floor's number, ten at most.</summary>
    public const int MedalCount = 10;

    /// <summary>
    /// Where margins are given, they must cover the rounded corners, or stretching would distort
    /// the curves, and opposite margins must fit inside the picture. The pill has radius 40 and
    /// margins of 42, which leaves 96 - 84 = 12 pixels in the middle to stretch.
    /// </summary>
    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Pill, 96, 96, p =>
        {
            p.FillRoundRect(new Rect(0, 4, 96, 92), 40, Colors.Rgba(0.05f, 0.08f, 0.16f, 0.45f), Colors.Rgba(0.05f, 0.08f, 0.16f, 0.45f));
            // The body ends at y 90 while the shade behind it runs to 96, so 6 pixels of shade
            // show below as a lip. Both are translucent, so the screen behind stays faintly
            // visible.
            p.FillRoundRect(new Rect(0, 0, 96, 90), 40, Colors.Rgba(0.13f, 0.18f, 0.3f, 0.78f), Colors.Rgba(0.1f, 0.13f, 0.24f, 0.82f));
            // An outline moved in by 2 pixels takes a radius 2 smaller, 38 against 40, to run
            // parallel to the body's corner.
            p.StrokeRoundRect(new Rect(2, 2, 92, 86), 38, 3, Colors.White.WithAlpha(0.22f));
        }, new Vector4(42, 42, 42, 42));
        // The picture is only 24 high, so the radius is 10 and the margins 11: 2 rows are left to
        // stretch in height and 26 columns in width. Larger margins would overlap in the middle.
        atlas.Add(PillBlue, 48, 24, p =>
        {
            p.FillRoundRect(new Rect(0, 2, 48, 22), 10, Palette.BlueDark, Palette.BlueDark);
            p.FillRoundRect(new Rect(0, 0, 48, 21), 10, Colors.Lighten(Palette.Blue, 0.15f), Palette.Blue);
            p.StrokeRoundRect(new Rect(1, 1, 46, 19), 9, 1.5f, Colors.White.WithAlpha(0.4f));
        }, new Vector4(11, 11, 11, 11));
        atlas.Add(BottomPlate, 120, 120, p =>
        {
            p.FillRoundRect(new Rect(0, 0, 120, 120), 48, Colors.Darken(Palette.PaperEdge, 0.1f), Colors.Darken(Palette.PaperEdge, 0.2f));
            // The lighter plate starts 8 pixels down and reaches the bottom, so the darker one
            // shows as a rim along the top edge, the reverse of the pills and cards.
            p.FillRoundRect(new Rect(0, 8, 120, 112), 46, Palette.Paper, Colors.Darken(Palette.Paper, 0.04f));
        }, new Vector4(50, 50, 50, 50));
        atlas.Add(Card, 120, 120, p =>
        {
            p.FillRoundRect(new Rect(0, 6, 120, 114), 36, Colors.Rgba(0.1f, 0.12f, 0.2f, 0.35f), Colors.Rgba(0.1f, 0.12f, 0.2f, 0.35f));
            p.FillRoundRect(new Rect(0, 0, 120, 112), 36, Colors.White.WithAlpha(0.96f), Palette.Paper.WithAlpha(0.96f));
            p.StrokeRoundRect(new Rect(3, 3, 114, 106), 33, 3, Palette.PaperEdge);
        }, new Vector4(44, 44, 44, 44));
        atlas.Add(Badge, 64, 64, p =>
        {
            p.FillCircle(new Vector2(32, 32), 30, Colors.White);
            // Radius 25 over 30 leaves a white ring 5 pixels wide. No margins are given, as a
            // circle cannot be sliced and stretched without losing its shape.
            p.FillCircle(new Vector2(32, 32), 25, Palette.Red);
        });
        // Uses white and greys in place of a palette hue. The lip starts at y 12 with radius 44,
        // so its upper curve ends at y 56, further down than the face's, which ends at 46.
        atlas.Add(TintButton, 128, 128, p =>
        {
            p.FillRoundRect(new Rect(2, 12, 124, 114), 44, Colors.Hex("#9AA3B0"), Colors.Hex("#7D8694"));
            p.FillRoundRect(new Rect(2, 2, 124, 112), 44, Colors.White, Colors.Hex("#DCE2EA"));
            p.FillRoundRect(new Rect(16, 9, 96, 34), 17, Colors.White.WithAlpha(0.5f), Colors.White.WithAlpha(0.1f));
        }, new Vector4(50, 56, 50, 50));
        atlas.Add(TipIcon, 128, 128, DrawBulb);
        atlas.Add(GuideHand, 128, 128, DrawHand);
        // Both chests share one drawing and differ only in the two colours passed, so a change to
        // DrawChest alters both pictures.
        atlas.Add(Chest, 128, 128, p => DrawChest(p, Colors.Hex("#B9773A"), Colors.Hex("#7A4A1E")));
        atlas.Add(GoldChest, 128, 128, p => DrawChest(p, Palette.Gold, Palette.GoldDark));
        AddRound(atlas, RoundGold, Palette.Gold, Palette.GoldDark);
        AddRound(atlas, RoundGreen, Palette.Green, Palette.GreenDark);
        atlas.Add(Shop, 128, 128, DrawShop);
        atlas.Add(Mission, 128, 128, DrawMission);
        atlas.Add(Trophy, 128, 128, DrawTrophy);
        atlas.Add(Research, 128, 128, DrawFlask);
        atlas.Add(Wheel, 128, 128, DrawWheel);
        atlas.Add(Ceo, 128, 128, DrawCeo);
        atlas.Add(Energy, 128, 128, DrawBolt);
        atlas.Add(Floor, 128, 128, DrawFloor);
        for (int lv = 1; lv <= MedalCount; lv++)
        {
            // A for loop has a single lv that all its lambdas would share. The copy gives each
            // lambda its own level; without it, a callback run after the loop would read 11.
            int level = lv;
            atlas.Add(Medal + level, 96, 96, p => DrawMedal(p, level));
        }

        atlas.Add(BonusAuto, 160, 160, p => DrawBonus(p, Palette.Blue, Palette.BlueDark, DrawMagnet));
        // The bolt is moved to the middle of the 160-pixel picture and shrunk to 0.9, so it spans
        // y 31.4 to 128.6 and stays inside the white disc, which spans 18 to 138.
        atlas.Add(BonusBoost, 160, 160, p => DrawBonus(p, Palette.Red, Palette.RedDark, q => DrawBoltAt(q, new Vector2(80, 80), 0.9f)));
        atlas.Add(BonusCash, 160, 160, p => DrawBonus(p, Palette.Green, Palette.GreenDark, q => DrawCashAt(q, new Vector2(80, 82), 0.85f)));
        atlas.Add(AutoCollect, 128, 128, DrawMagnet);
        // At full scale the notes span x 12 to 122 and y 30 to 110, so they just fit the 128-pixel
        // picture. A larger scale here would cut them off.
        atlas.Add(CashStack, 128, 128, p => DrawCashAt(p, new Vector2(64, 64), 1f));
        atlas.Add(FlyCoin, 96, 96, p =>
        {
            p.FillCircle(new Vector2(48, 52), 40, Palette.GoldDark);
            p.FillCircle(new Vector2(48, 47), 40, Palette.Gold);
            p.FillCircle(new Vector2(48, 47), 29, Colors.Lighten(Palette.Gold, 0.3f));
            p.StrokeCircle(new Vector2(48, 47), 29, 4, Palette.GoldDark);
        });
        atlas.Add(FlyDiamond, 96, 96, p =>
        {
            // The five corners are kept in a variable because the fill and the closing outline
            // must follow the same shape. The facets are painted between the two, and the outline
            // goes last so that they don't cover it.
            Vector2[] gem = [new(22, 26), new(74, 26), new(90, 44), new(48, 86), new(6, 44)];
            p.FillPolygon(gem, Palette.Diamond);
            p.FillPolygon([new(6, 44), new(90, 44), new(48, 86)], Colors.Darken(Palette.Diamond, 0.12f));
            p.FillPolygon([new(22, 26), new(48, 26), new(34, 44), new(6, 44)], Colors.Lighten(Palette.Diamond, 0.45f));
            p.StrokePolyline(gem, 3, Palette.DiamondDark, closed: true);
        });
    }

    /// <summary>
    /// The lip is the same circle as the face, 8 pixels lower. It ends at 70 + 58 = 128, exactly
    /// the picture's bottom edge, so a deeper lip or a larger radius would be cut off.
    /// </summary>
    private static void AddRound(SpriteAtlas atlas, string name, Vector4 face, Vector4 lip)
    {
        atlas.Add(name, 128, 128, p =>
        {
            p.FillCircle(new Vector2(64, 70), 58, lip);
            p.FillCircle(new Vector2(64, 62), 58, face);
            p.FillCircle(new Vector2(64, 62), 50, Colors.Lighten(face, 0.12f));
            p.FillEllipse(new Rect(30, 14, 68, 26), Colors.White.WithAlpha(0.3f));
        });
    }

    /// <summary>A pointing hand, the finger up.</summary>
    private static void DrawHand(IPainter p)
    {
        // Both dark shapes come before both white ones. The white palm then covers the finger's
        // outline where they join; painting finger and palm one after the other would leave a dark
        // line across the base of the finger.
        p.FillRoundRect(new Rect(46, 4, 30, 76), 15, Palette.TextOutline, Palette.TextOutline);
        p.FillRoundRect(new Rect(30, 52, 78, 72), 26, Palette.TextOutline, Palette.TextOutline);
        // The white shapes are set 5 pixels in from the dark ones at the top and sides, which
        // makes the outline.
        p.FillRoundRect(new Rect(51, 9, 20, 70), 10, Colors.White, Colors.Hex("#F2E6D8"));
        p.FillRoundRect(new Rect(35, 57, 68, 62), 22, Colors.White, Colors.Hex("#F2E6D8"));
        p.StrokePolyline([new(74, 62), new(74, 78)], 4, Palette.GreyDark);
        p.StrokePolyline([new(90, 64), new(90, 80)], 4, Palette.GreyDark);
    }

    private static void DrawBulb(IPainter p)
    {
        p.FillCircle(new Vector2(64, 52), 38, Palette.GoldDark);
        p.FillCircle(new Vector2(64, 50), 34, Colors.Hex("#FFF3B0"));
        // The base begins at y 82, above the bottom of the glass at 90, and is painted after it,
        // so the two join without a gap. The stroke and dot that follow form an exclamation mark.
        p.FillRoundRect(new Rect(46, 82, 36, 30), 8, Palette.Grey, Palette.GreyDark);
        p.StrokePolyline([new(64, 30), new(64, 56)], 10, Palette.GoldDark);
        p.FillCircle(new Vector2(64, 68), 6, Palette.GoldDark);
    }

    private static void DrawChest(IPainter p, Vector4 wood, Vector4 dark)
    {
        p.FillRoundRect(new Rect(14, 52, 100, 62), 10, dark, dark);
        p.FillRoundRect(new Rect(14, 50, 100, 58), 10, wood, Colors.Darken(wood, 0.1f));
        p.FillRoundRect(new Rect(14, 22, 100, 36), 16, Colors.Lighten(wood, 0.15f), wood);
        // The lid ends at y 58 and the body starts at 50; this dark band from 52 to 60 hides the
        // overlap and reads as the gap under the lid. The latch comes next so that it lies across
        // the band.
        p.FillRoundRect(new Rect(14, 52, 100, 8), 2, dark, dark);
        p.FillRoundRect(new Rect(54, 46, 20, 26), 4, Palette.Gold, Palette.GoldDark);
    }

    private static void DrawShop(IPainter p)
    {
        p.FillRoundRect(new Rect(18, 44, 92, 72), 16, Palette.RedDark, Palette.RedDark);
        p.FillRoundRect(new Rect(18, 40, 92, 70), 16, Colors.Lighten(Palette.Red, 0.1f), Palette.Red);
        // Angles are in degrees, a start followed by a sweep, running clockwise from the right.
        // From 180 through 180 is therefore the upper half of the circle, the bag's handle.
        p.StrokeArc(new Vector2(64, 42), 24, 180, 180, 10, Palette.RedDark);
        p.FillCircle(new Vector2(64, 74), 16, Palette.Gold);
        p.StrokeCircle(new Vector2(64, 74), 16, 4, Palette.GoldDark);
    }

    private static void DrawMission(IPainter p)
    {
        p.FillRoundRect(new Rect(24, 18, 80, 100), 12, Palette.GoldDark, Palette.GoldDark);
        p.FillRoundRect(new Rect(28, 22, 72, 90), 10, Colors.White, Colors.Hex("#F3EEE4"));
        p.FillRoundRect(new Rect(46, 10, 36, 20), 8, Palette.GreyDark, Palette.GreyDark);
        // The second tick and line repeat the first 30 pixels lower, so the two rows should be
        // moved together.
        p.StrokePolyline([new(40, 52), new(48, 60), new(60, 46)], 6, Palette.Green);
        p.StrokePolyline([new(68, 54), new(88, 54)], 6, Palette.InkSoft);
        p.StrokePolyline([new(40, 82), new(48, 90), new(60, 76)], 6, Palette.Green);
        p.StrokePolyline([new(68, 84), new(88, 84)], 6, Palette.InkSoft);
    }

    private static void DrawTrophy(IPainter p)
    {
        // The handles are painted first so that the cup covers their inner ends. A start of 90
        // bulges to the left and a start of 270 to the right.
        p.StrokeArc(new Vector2(30, 46), 16, 90, 180, 8, Palette.GoldDark);
        p.StrokeArc(new Vector2(98, 46), 16, 270, 180, 8, Palette.GoldDark);
        p.FillPolygon([new(30, 20), new(98, 20), new(90, 66), new(64, 84), new(38, 66)], Palette.GoldDark);
        p.FillPolygon([new(34, 22), new(94, 22), new(86, 62), new(64, 78), new(42, 62)], Palette.Gold);
        p.FillRoundRect(new Rect(56, 80, 16, 18), 3, Palette.GoldDark, Palette.GoldDark);
        p.FillRoundRect(new Rect(38, 96, 52, 18), 6, Palette.BlueDark, Palette.BlueDark);
        p.FillEllipse(new Rect(44, 28, 14, 28), Colors.White.WithAlpha(0.5f));
    }

    private static void DrawFlask(IPainter p)
    {
        p.FillPolygon([new(50, 14), new(78, 14), new(78, 48), new(110, 104), new(104, 114), new(24, 114), new(18, 104), new(50, 48)], Palette.TextOutline);
        p.FillPolygon([new(56, 20), new(72, 20), new(72, 50), new(102, 104), new(26, 104), new(56, 50)], Colors.Hex("#E8F6FF"));
        // The liquid's upper corners lie on the glass walls. The left wall runs from (56, 50) to
        // (26, 104), so at y 76 it stands at about x 41.6, hence 42. A different liquid level
        // needs new x values too.
        p.FillPolygon([new(42, 76), new(86, 76), new(102, 104), new(26, 104)], Palette.Green);
        p.FillCircle(new Vector2(56, 92), 6, Colors.White.WithAlpha(0.8f));
        p.FillCircle(new Vector2(74, 84), 4, Colors.White.WithAlpha(0.8f));
    }

    private static void DrawWheel(IPainter p)
    {
        var c = new Vector2(64, 64);
        p.FillCircle(c, 58, Palette.TextOutline);
        Vector4[] colours = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue];
        for (int i = 0; i < 8; i++)
        {
            // Eight slices of 45 degrees close the circle. Four colours repeat twice, so slices i
            // and i + 4 match and no two neighbours do, even where slice 7 (blue) meets slice 0
            // (red).
            p.FillPie(c, 52, i * 45f, 45f, colours[i % 4]);
        }

        p.FillCircle(c, 14, Colors.White);
        // The pointer reaches down to y 20 while the slices begin at y 12, so it must come after
        // them to stay visible.
        p.FillPolygon([new(56, 2), new(72, 2), new(64, 20)], Colors.White);
    }

    private static void DrawCeo(IPainter p)
    {
        p.FillCircle(new Vector2(64, 64), 58, Palette.BlueDark);
        p.FillCircle(new Vector2(64, 60), 56, Colors.Lighten(Palette.Blue, 0.3f));
        p.FillRoundRect(new Rect(26, 82, 76, 44), 22, Palette.TextOutline, Palette.TextOutline);
        p.FillPolygon([new(58, 84), new(70, 84), new(74, 112), new(64, 120), new(54, 112)], Palette.Red);
        p.FillCircle(new Vector2(64, 54), 24, Colors.Hex("#FFD9B3"));
        p.FillEllipse(new Rect(40, 26, 48, 22), Colors.Hex("#6B4423"));
    }

    private static void DrawBolt(IPainter p) => DrawBoltAt(p, new Vector2(64, 64), 1f);

    /// <summary>
    /// Corners are offsets from the centre c, multiplied by s, so one shape serves several
    /// pictures. With c at (80, 80) and s at 0.9, P(-34, 8) becomes (49.4, 87.2).
    /// </summary>
    private static void DrawBoltAt(IPainter p, Vector2 c, float s)
    {
        Vector2 P(float x, float y) => c + new Vector2(x, y) * s;
        p.FillPolygon([P(8, -54), P(-34, 8), P(-4, 8), P(-12, 54), P(34, -10), P(4, -10), P(14, -54)], Palette.GoldDark);
        p.FillPolygon([P(6, -46), P(-26, 4), P(2, 4), P(-6, 42), P(26, -6), P(-2, -6), P(10, -46)], Palette.Gold);
    }

    private static void DrawCashAt(IPainter p, Vector2 c, float s)
    {
        // Scales the offset and the size alike. The corner radii below are multiplied by s as
        // well, or small notes would look rounder than large ones.
        Rect R(float x, float y, float w, float h) => new(c.X + x * s, c.Y + y * s, w * s, h * s);
        p.FillRoundRect(R(-52, -10, 104, 56), 10 * s, Palette.GreenDark, Palette.GreenDark);
        p.FillRoundRect(R(-52, -18, 104, 54), 10 * s, Colors.Hex("#8BE08A"), Palette.Green);
        p.FillRoundRect(R(-46, -34, 104, 54), 10 * s, Colors.Hex("#A4EAA3"), Colors.Hex("#7CD57B"));
        // The offset (6, -7) is the middle of the top note: -46 + 104 / 2 and -34 + 54 / 2. Move
        // the note and this must follow.
        p.FillCircle(c + new Vector2(6, -7) * s, 14 * s, Palette.GreenDark);
        p.FillCircle(c + new Vector2(6, -8) * s, 11 * s, Colors.Hex("#D6F5D5"));
    }

    private static void DrawMagnet(IPainter p)
    {
        var c = new Vector2(64, 60);
        // The lower half circle ends at x 32 and 96, the middles of the two upright bars. Its
        // width of 26 equals theirs, so arc and bars join into one horseshoe.
        p.StrokeArc(c, 32, 0, 180, 26, Palette.RedDark);
        p.StrokeArc(c, 32, 0, 180, 18, Palette.Red);
        p.FillRoundRect(new Rect(19, 26, 26, 34), 4, Palette.Red, Palette.Red);
        p.FillRoundRect(new Rect(83, 26, 26, 34), 4, Palette.Red, Palette.Red);
        p.FillRoundRect(new Rect(19, 16, 26, 16), 4, Palette.Grey, Palette.GreyDark);
        p.FillRoundRect(new Rect(83, 16, 26, 16), 4, Palette.Grey, Palette.GreyDark);
    }

    private static void DrawFloor(IPainter p)
    {
        p.FillRoundRect(new Rect(22, 26, 84, 90), 10, Palette.BlueDark, Palette.BlueDark);
        p.FillRoundRect(new Rect(26, 30, 76, 80), 8, Palette.Blue, Colors.Lighten(Palette.Blue, 0.2f));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                // Windows start at x 34, 56 and 78, the last ending at 94, which leaves 8 pixels
                // to the wall on either side.
                p.FillRoundRect(new Rect(34 + col * 22, 40 + row * 22, 16, 14), 3, Colors.Hex("#FFF3B0"), Palette.Gold);
            }
        }

        p.FillPolygon([new(14, 30), new(64, 6), new(114, 30)], Palette.RedDark);
    }

    private static void DrawMedal(IPainter p, int level)
    {
        // The arms are tried in order, so each takes the levels the one above left over: 1-2, 3-4,
        // 5-6, 7-8, then 9 and up.
        Vector4 face = level switch
        {
            <= 2 => Colors.Hex("#E59A5B"),
            <= 4 => Colors.Hex("#D5DCE6"),
            <= 6 => Palette.Gold,
            <= 8 => Palette.Diamond,
            _ => Colors.Hex("#C38BFF"),
        };
        p.FillPolygon([new(26, 4), new(44, 4), new(54, 40), new(36, 44)], Palette.Blue);
        p.FillPolygon([new(70, 4), new(52, 4), new(42, 40), new(60, 44)], Palette.Red);
        p.FillCircle(new Vector2(48, 60), 32, Colors.Darken(face, 0.3f));
        p.FillCircle(new Vector2(48, 58), 30, face);
        p.FillCircle(new Vector2(48, 58), 20, Colors.Lighten(face, 0.25f));
        // Whole-number division gives one mark per pair of levels: 1 and 2 give 1, 3 gives 2, 10
        // gives 5. Colour and marks step together, so both levels of a pair look the same.
        int stars = (level + 1) / 2;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on x 48. Five marks fall at 30, 39, 48, 57 and 66, two at 43.5 and
            // 52.5. Dividing by 2f keeps the half step; whole-number division would push even rows
            // to the right.
            float x = 48 + (i - (stars - 1) / 2f) * 9f;
            p.FillCircle(new Vector2(x, 58), 4, Colors.Darken(face, 0.35f));
        }
    }

    /// <summary>
    /// The inner drawing is called last, on the same painter and with no shift or scale, so it lies
    /// over the white disc at whatever coordinates it uses itself.
    /// </summary>
    private static void DrawBonus(IPainter p, Vector4 face, Vector4 lip, Action<IPainter> inner)
    {
        p.FillCircle(new Vector2(80, 84), 70, lip);
        p.FillCircle(new Vector2(80, 78), 70, face);
        p.FillCircle(new Vector2(80, 78), 60, Colors.White);
        p.StrokeCircle(new Vector2(80, 78), 60, 5, Colors.Lighten(face, 0.2f));
        inner(p);
    }
}
