/*
 * Registers the interface icons in an atlas, each under a fixed name with a callback that paints
 * it on a 128-pixel square. Short pictures are lambdas inside AddTo, the longer ones are methods
 * of their own, and the coin and the star share DrawStarShape. Each callback works only from the
 * painter it is given and constant colours, so the icons do not depend on one another. Within a
 * picture the order of calls does matter, as later shapes cover earlier ones: usually a dark base
 * first, then the face, then the details.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>The icons of the interface, 128 pixels square, drawn with a soft dark outline so they read on any panel.</summary>
public static class IconSprites
{
    public const string Cash = "icon_cash";
    public const string Diamond = "icon_diamond";
    public const string Coin = "icon_coin";
    public const string Settings = "icon_settings";
    public const string Sound = "icon_sound";
    public const string Music = "icon_music";
    public const string Vibrate = "icon_vibrate";
    public const string Language = "icon_language";
    public const string Check = "icon_check";
    public const string Arrow = "icon_arrow";
    public const string Star = "icon_star";
    public const string Lock = "icon_lock";
    public const string Clock = "icon_clock";
    public const string Plus = "icon_plus";
    public const string Play = "icon_play";
    public const string Gift = "icon_gift";
    public const string Info = "icon_info";
    public const string Warning = "icon_warning";
    public const string Keys = "icon_keys";

    /// <summary>
    /// Sets the sprite size only; the coordinates in the pictures are literals made for 128 and
    /// must be redrawn if this changes.
    /// </summary>
    private const int Size = 128;

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Cash, Size, Size, DrawCash);
        atlas.Add(Diamond, Size, Size, DrawDiamond);
        atlas.Add(Coin, Size, Size, DrawCoin);
        atlas.Add(Settings, Size, Size, DrawGear);
        atlas.Add(Sound, Size, Size, DrawSpeaker);
        atlas.Add(Music, Size, Size, DrawNote);
        atlas.Add(Vibrate, Size, Size, DrawPhone);
        atlas.Add(Language, Size, Size, DrawGlobe);
        atlas.Add(Keys, Size, Size, DrawKeyboard);
        atlas.Add(Check, Size, Size, p =>
        {
            // The dark stroke is 10 pixels wider and 4 lower than the white one, so the rim is
            // thicker below the tick than above it.
            p.StrokePolyline([new(26, 66), new(52, 92), new(104, 36)], 26, Palette.GreenDark);
            p.StrokePolyline([new(26, 62), new(52, 88), new(104, 32)], 16, Colors.White);
        });
        atlas.Add(Arrow, Size, Size, p =>
        {
            p.FillPolygon([new(40, 20), new(100, 64), new(40, 108), new(40, 20)], Palette.TextOutline);
            p.FillPolygon([new(46, 32), new(90, 64), new(46, 96)], Colors.White);
        });
        atlas.Add(Star, Size, Size, DrawStar);
        atlas.Add(Lock, Size, Size, DrawLock);
        atlas.Add(Clock, Size, Size, DrawClock);
        atlas.Add(Plus, Size, Size, p =>
        {
            p.FillCircle(new Vector2(64, 64), 56, Palette.GreenDark);
            // Raised by 4 pixels over the dark disc, so the face ends at y 114 and the disc at
            // 120. The sign is therefore centred on y 60, not 64; the play and info icons raise
            // their faces the same way.
            p.FillCircle(new Vector2(64, 60), 54, Palette.Green);
            p.StrokePolyline([new(64, 32), new(64, 88)], 16, Colors.White);
            p.StrokePolyline([new(36, 60), new(92, 60)], 16, Colors.White);
        });
        atlas.Add(Play, Size, Size, p =>
        {
            p.FillCircle(new Vector2(64, 64), 58, Palette.GoldDark);
            p.FillCircle(new Vector2(64, 60), 56, Palette.Gold);
            // The triangle spans x 50 to 94, which looks shifted to the right, but its centre of
            // mass is at (50 + 94 + 50) / 3, about 64.7, so it sits balanced on the disc.
            p.FillPolygon([new(50, 34), new(94, 60), new(50, 86)], Colors.White);
        });
        atlas.Add(Gift, Size, Size, DrawGift);
        atlas.Add(Warning, Size, Size, DrawWarning);
        atlas.Add(Info, Size, Size, p =>
        {
            p.FillCircle(new Vector2(64, 64), 56, Palette.BlueDark);
            p.FillCircle(new Vector2(64, 60), 54, Palette.Blue);
            p.FillCircle(new Vector2(64, 34), 9, Colors.White);
            p.StrokePolyline([new(64, 56), new(64, 90)], 16, Colors.White);
        });
    }

    private static void DrawCash(IPainter p)
    {
        var back = new Rect(10, 30, 108, 70);
        // The same shape as the note, 6 pixels lower, seen as its dark lower edge.
        p.FillRoundRect(new Rect(10, 36, 108, 70), 14, Palette.GreenDark, Palette.GreenDark);
        p.FillRoundRect(back, 14, Colors.Hex("#8BE08A"), Palette.Green);
        p.StrokeRoundRect(new Rect(18, 38, 92, 54), 8, 4, Colors.White.WithAlpha(0.6f));
        p.FillCircle(new Vector2(64, 65), 17, Palette.GreenDark);
        p.FillCircle(new Vector2(64, 63), 14, Colors.Hex("#BFF0BE"));
        p.StrokePolyline([new(64, 53), new(64, 73)], 5, Palette.GreenDark);
    }

    private static void DrawDiamond(IPainter p)
    {
        // Kept in a variable because the fill and the closing stroke must follow the same points.
        Vector2[] outline = [new(30, 30), new(98, 30), new(118, 54), new(64, 110), new(10, 54)];
        p.FillPolygon([new(30, 36), new(98, 36), new(118, 60), new(64, 116), new(10, 60)], Palette.DiamondDark);
        p.FillPolygon(outline, Palette.Diamond);
        // Darkens everything below y 54; the lighter middle facet then goes over it, leaving a
        // dark strip on either side.
        p.FillPolygon([new(10, 54), new(118, 54), new(64, 110)], Colors.Darken(Palette.Diamond, 0.12f));
        p.FillPolygon([new(44, 54), new(84, 54), new(64, 110)], Colors.Lighten(Palette.Diamond, 0.25f));
        p.FillPolygon([new(30, 30), new(64, 30), new(44, 54), new(10, 54)], Colors.Lighten(Palette.Diamond, 0.45f));
        // The facets grow darker from left to right. The last triangle of the upper part, from
        // (98, 30) to (118, 54) and (84, 54), is not painted again and keeps the plain diamond
        // colour.
        p.FillPolygon([new(64, 30), new(98, 30), new(84, 54), new(44, 54)], Colors.Lighten(Palette.Diamond, 0.2f));
        // Without closed: true the edge from the last point back to the first, the upper left one,
        // would be missing.
        p.StrokePolyline(outline, 3, Palette.DiamondDark, closed: true);
    }

    private static void DrawCoin(IPainter p)
    {
        p.FillCircle(new Vector2(64, 70), 52, Palette.GoldDark);
        p.FillCircle(new Vector2(64, 64), 52, Palette.Gold);
        p.FillCircle(new Vector2(64, 64), 40, Colors.Lighten(Palette.Gold, 0.25f));
        p.StrokeCircle(new Vector2(64, 64), 40, 4, Palette.GoldDark);
        // Centred 2 pixels below the coin's middle because a five-pointed star reaches less far
        // down than up: with radius 26 it spans y 40 to about 87, whose middle is close to 64.
        DrawStarShape(p, new Vector2(64, 66), 26, 11, Palette.GoldDark);
    }

    private static void DrawGear(IPainter p)
    {
        var c = new Vector2(64, 64);
        // Thirty-two points, two on radius 58 and two on 44 in turn, give eight teeth. Keep the
        // count a multiple of four, or the pattern breaks where the last point meets the first.
        Span<Vector2> teeth = stackalloc Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            float a = MathF.PI * 2f * i / 32f;
            float r = (i % 4) < 2 ? 58f : 44f;
            teeth[i] = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }

        p.FillPolygon(teeth, Palette.TextOutline);
        // Has the radius of the gaps between the teeth, so the dark colour stays visible on the
        // teeth and not between them.
        p.FillCircle(c, 44, Palette.Grey);
        p.FillCircle(c, 38, Colors.Hex("#EEF1F5"));
        p.FillCircle(c, 17, Palette.TextOutline);
    }

    private static void DrawSpeaker(IPainter p)
    {
        p.FillPolygon([new(14, 46), new(40, 46), new(70, 18), new(70, 110), new(40, 82), new(14, 82)], Palette.TextOutline);
        p.FillPolygon([new(20, 52), new(42, 52), new(64, 32), new(64, 96), new(42, 76), new(20, 76)], Colors.White);
        // Both sound waves are quarter circles around (70, 64), the middle of the speaker's wide
        // edge, so they stay parallel. The outer one reaches x 114 including half its stroke.
        p.StrokeArc(new Vector2(70, 64), 22, 45, 90, 8, Palette.TextOutline);
        p.StrokeArc(new Vector2(70, 64), 40, 45, 90, 8, Palette.TextOutline);
    }

    private static void DrawNote(IPainter p)
    {
        p.FillEllipse(new Rect(18, 78, 40, 30), Palette.TextOutline);
        p.FillEllipse(new Rect(70, 66, 40, 30), Palette.TextOutline);
        // One stroke draws the left stem, the upper beam and the right stem; the stems end inside
        // the note heads, so there is no gap.
        p.StrokePolyline([new(54, 90), new(54, 24), new(106, 12), new(106, 78)], 10, Palette.TextOutline);
        // The second beam runs 14 pixels below the first with the same slope, 12 up over 52
        // across.
        p.StrokePolyline([new(54, 38), new(106, 26)], 12, Palette.TextOutline);
    }

    private static void DrawPhone(IPainter p)
    {
        p.FillRoundRect(new Rect(40, 12, 48, 104), 12, Palette.TextOutline, Palette.TextOutline);
        p.FillRoundRect(new Rect(46, 22, 36, 78), 6, Colors.Hex("#9FD3FF"), Colors.Hex("#6FB7F5"));
        p.StrokePolyline([new(26, 36), new(18, 50), new(26, 64), new(18, 78), new(26, 92)], 6, Palette.TextOutline);
        // The left zigzag mirrored about x 64: 26 becomes 102 and 18 becomes 110. Change both
        // sides together.
        p.StrokePolyline([new(102, 36), new(110, 50), new(102, 64), new(110, 78), new(102, 92)], 6, Palette.TextOutline);
    }

    private static void DrawKeyboard(IPainter p)
    {
        p.FillRoundRect(new Rect(8, 34, 112, 66), 12, Palette.TextOutline, Palette.TextOutline);
        p.FillRoundRect(new Rect(14, 40, 100, 54), 8, Colors.Hex("#EEF1F5"), Palette.Grey);
        for (int row = 0; row < 2; row++)
        {
            for (int key = 0; key < 5; key++)
            {
                // The second row is shifted by 6 pixels like the rows of a real keyboard. Its last
                // key starts at 20 + 72 + 6 = 98 and ends at 111, inside the light face that ends
                // at 114; a sixth key would not fit.
                p.FillRoundRect(new Rect(20 + key * 18 + row * 6, 46 + row * 16, 13, 11), 3, Palette.TextOutline, Palette.TextOutline);
            }
        }

        p.FillRoundRect(new Rect(38, 78, 52, 10), 3, Palette.TextOutline, Palette.TextOutline);
    }

    private static void DrawGlobe(IPainter p)
    {
        var c = new Vector2(64, 64);
        p.FillCircle(c, 54, Palette.BlueDark);
        p.FillCircle(c, 48, Palette.Blue);
        p.FillEllipse(new Rect(44, 16, 40, 96), Colors.Lighten(Palette.Blue, 0.35f));
        // Covers the middle of the lighter ellipse, which has the same height but is 16 pixels
        // wider. What remains are two crescents, up to 8 pixels wide, that read as meridians.
        p.FillEllipse(new Rect(52, 16, 24, 96), Palette.Blue);
        // The three parallels come after the ellipses, or the blue one would cut them in the
        // middle.
        p.StrokePolyline([new(18, 64), new(110, 64)], 5, Colors.Lighten(Palette.Blue, 0.35f));
        p.StrokePolyline([new(26, 40), new(102, 40)], 5, Colors.Lighten(Palette.Blue, 0.35f));
        p.StrokePolyline([new(26, 88), new(102, 88)], 5, Colors.Lighten(Palette.Blue, 0.35f));
        p.StrokeCircle(c, 50, 5, Palette.BlueDark);
    }

    private static void DrawStar(IPainter p)
    {
        // The three stars shrink and rise by 4 pixels each, which gives a dark lower edge, the
        // face and a bright centre.
        DrawStarShape(p, new Vector2(64, 70), 58, 26, Palette.GoldDark);
        DrawStarShape(p, new Vector2(64, 66), 54, 24, Palette.Gold);
        DrawStarShape(p, new Vector2(64, 62), 28, 12, Colors.Lighten(Palette.Gold, 0.45f));
    }

    private static void DrawStarShape(IPainter p, Vector2 c, float outer, float inner, Vector4 color)
    {
        // Point 0 is the upper tip and the rest follow every 36 degrees, tips on even points and
        // notches on odd ones. The ratio of inner to outer sets how sharp the star is; the callers
        // here stay between 0.42 and 0.45.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * i / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }

        p.FillPolygon(points, color);
    }

    private static void DrawLock(IPainter p)
    {
        // A half circle of radius 26 around (64, 52) ends at x 38 and 90, where the two straight
        // legs continue it. Moving the arc means moving the legs.
        p.StrokeArc(new Vector2(64, 52), 26, -90, 180, 14, Palette.GreyDark);
        p.StrokePolyline([new(38, 52), new(38, 62)], 14, Palette.GreyDark);
        p.StrokePolyline([new(90, 52), new(90, 62)], 14, Palette.GreyDark);
        // The body starts above the ends of the legs at y 62 and is painted after them, so the
        // shackle seems to go into it.
        p.FillRoundRect(new Rect(22, 58, 84, 60), 14, Palette.GoldDark, Palette.GoldDark);
        p.FillRoundRect(new Rect(22, 54, 84, 58), 14, Colors.Lighten(Palette.Gold, 0.2f), Palette.Gold);
        p.FillCircle(new Vector2(64, 78), 8, Palette.GoldDark);
        p.StrokePolyline([new(64, 80), new(64, 96)], 7, Palette.GoldDark);
    }

    private static void DrawClock(IPainter p)
    {
        var c = new Vector2(64, 64);
        p.FillCircle(c, 56, Palette.TextOutline);
        p.FillCircle(c, 48, Colors.White);
        p.StrokePolyline([new(64, 64), new(64, 32)], 9, Palette.TextOutline);
        // The shorter hand, about 25 pixels against 32, points roughly 119 degrees from the top,
        // so the clock shows about four.
        p.StrokePolyline([new(64, 64), new(86, 76)], 9, Palette.TextOutline);
        // Painted last to hide the joint where the hands meet.
        p.FillCircle(c, 7, Palette.Red);
    }

    private static void DrawGift(IPainter p)
    {
        p.FillRoundRect(new Rect(18, 52, 92, 64), 10, Palette.RedDark, Palette.RedDark);
        p.FillRoundRect(new Rect(18, 50, 92, 60), 10, Palette.Red, Colors.Lighten(Palette.Red, 0.1f));
        p.FillRoundRect(new Rect(12, 38, 104, 24), 8, Colors.Lighten(Palette.Red, 0.15f), Palette.Red);
        // The ribbon comes after the lid and runs from the lid's top at y 38 to 116, the bottom of
        // the dark edge, so it crosses lid and box in one piece.
        p.FillRoundRect(new Rect(56, 38, 16, 78), 4, Palette.Gold, Palette.GoldDark);
        // The two loops of the bow meet at x 64, the middle of the ribbon, and overlap the lid by
        // 2 pixels.
        p.FillEllipse(new Rect(30, 14, 34, 26), Palette.Gold);
        p.FillEllipse(new Rect(64, 14, 34, 26), Palette.Gold);
    }

    private static void DrawWarning(IPainter p)
    {
        // Used for the fill and for the stroke, so that the stroke follows the filled edge
        // exactly.
        Vector2[] outer = [new(64, 10), new(122, 112), new(6, 112)];
        p.FillPolygon([new(64, 16), new(122, 118), new(6, 118)], Palette.GoldDark);
        p.FillPolygon(outer, Palette.Gold);
        // A stroke of the same gold, 10 wide, adds 5 pixels outside each edge; closed: true
        // includes the third side.
        p.StrokePolyline(outer, 10, Palette.Gold, closed: true);
        p.FillPolygon([new(64, 30), new(106, 104), new(22, 104)], Colors.Lighten(Palette.Gold, 0.3f));
        p.StrokePolyline([new(64, 48), new(64, 78)], 14, Palette.TextOutline);
        p.FillCircle(new Vector2(64, 93), 8, Palette.TextOutline);
    }
}
