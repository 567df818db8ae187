/*
 * Fills an atlas with 128-pixel icons, each registered under a name together with a callback that
 * paints it. AddTo walks the families in loops and turns the loop index into a hue and a number;
 * the family's draw method then derives symbol, face, dots or stars from that number alone. The
 * position of a name in its array therefore decides how its icon looks. The chest, the coin and
 * the gem stand outside the loops, and DrawChest serves two sprites.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>
/// The icons the tables and the game windows name: research badges, CEO portraits, boost bolts, the treasure
/// chest, prestige medals and the wheel's prizes. Each family shares one drawing with its own colours.
/// </summary>
public static class GameIconSprites
{
    public const string Chest = "chest_16";
    public const string TreasureUpgrade = "Upgrade_Treasure";
    public const string WheelCoin = "coin_02";
    public const string WheelDiamond = "diamond_11";

    /// <summary>Medals "ranking1" to "ranking11": a floor's prestige level plus one.</summary>
    public const string RankingPrefix = "ranking";
    public const int RankingCount = 11;

    /// <summary>
    /// The order matters: the index picks the hue and, modulo 5, the symbol. Inserting a name in
    /// the middle shifts the look of all names after it, while appending leaves the existing icons
    /// alone. For example, "research_autocollect" at index 5 takes the sixth hue and the symbol of
    /// index 0.
    /// </summary>
    public static readonly string[] Research =
    [
        "research_revenue", "research_price", "research_speed", "research_cost", "research_efficiency",
        "research_autocollect", "research_boost", "research_treasure", "research_freecash",
    ];

    /// <summary>
    /// Kept from weakest to strongest, because DrawBolt reads the index as strength and not the
    /// number in the name.
    /// </summary>
    public static readonly string[] Boosts =
    [
        "boost_x2", "boost_x4", "boost_x5", "boost_x10", "boost_x20", "boost_x50", "boost_x100", "boost_x500", "boost_x1000",
    ];

    /// <summary>
    /// The draw methods use literal coordinates made for 128 pixels and do not follow this value.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Shared by research, portraits and boosts, which each step through it differently and wrap at
    /// its length. Adding, removing or moving a hue recolours icons in all three families.
    /// </summary>
    private static readonly Vector4[] s_hues =
    [
        Palette.Green, Palette.Gold, Palette.Blue, Palette.Red, Colors.Hex("#B07CF0"),
        Palette.Diamond, Colors.Hex("#FF9F43"), Colors.Hex("#F368E0"), Colors.Hex("#10AC84"), Colors.Hex("#8395A7"),
    ];

    public static void AddTo(SpriteAtlas atlas)
    {
        for (int i = 0; i < Research.Length; i++)
        {
            var hue = s_hues[i % s_hues.Length];
            // A for loop has one variable for all its rounds, and the callback would see its
            // latest value whenever it runs. Copying it into a local declared inside the body
            // gives each callback its own number; the loops below do the same.
            int kind = i;
            atlas.Add(Research[i], Size, Size, p => DrawResearch(p, hue, kind));
        }

        for (int i = 1; i <= 10; i++)
        {
            // Steps of 3 through ten hues visit each hue once, since 3 and 10 share no factor:
            // portraits 1 to 4 take indexes 3, 6, 9 and 2, and portrait 10 takes 0.
            var hue = s_hues[(i * 3) % s_hues.Length];
            int seed = i;
            // The "00" format pads to two digits, so the names run from "ceo_01" to "ceo_10".
            atlas.Add("ceo_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), Size, Size, p => DrawPortrait(p, hue, seed));
        }

        for (int i = 0; i < Boosts.Length; i++)
        {
            var hue = s_hues[(i + 1) % s_hues.Length];
            int strength = i;
            atlas.Add(Boosts[i], Size, Size, p => DrawBolt(p, hue, strength));
        }

        for (int i = 1; i <= RankingCount; i++)
        {
            int rank = i;
            atlas.Add(RankingPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Size, Size, p => DrawMedal(p, rank));
        }

        atlas.Add(Chest, Size, Size, DrawChest);
        atlas.Add(TreasureUpgrade, Size, Size, p =>
        {
            // The plain chest goes down first so that the green disc and its arrow cover its upper
            // right corner.
            DrawChest(p);
            p.FillCircle(new Vector2(100, 28), 24, Palette.GreenDark);
            p.FillCircle(new Vector2(100, 26), 22, Palette.Green);
            p.StrokePolyline([new(100, 38), new(100, 14)], 8, Colors.White);
            p.StrokePolyline([new(90, 24), new(100, 14), new(110, 24)], 8, Colors.White);
        });
        atlas.Add(WheelCoin, Size, Size, p =>
        {
            p.FillCircle(new Vector2(64, 70), 52, Palette.GoldDark);
            p.FillCircle(new Vector2(64, 64), 52, Palette.Gold);
            p.FillCircle(new Vector2(64, 64), 38, Colors.Lighten(Palette.Gold, 0.3f));
            p.StrokePolyline([new(64, 40), new(64, 88)], 10, Palette.GoldDark);
            // Both arcs sweep 250 degrees but start half a turn apart, at 200 and 20, so their
            // gaps face opposite ways and the two together read as an S around the vertical bar.
            p.StrokeArc(new Vector2(64, 56), 14, 200, 250, 9, Palette.GoldDark);
            p.StrokeArc(new Vector2(64, 74), 14, 20, 250, 9, Palette.GoldDark);
        });
        atlas.Add(WheelDiamond, Size, Size, p =>
        {
            // The same outline as the face, 6 pixels lower, so it shows as a dark lower edge.
            p.FillPolygon([new(30, 36), new(98, 36), new(118, 60), new(64, 116), new(10, 60)], Palette.DiamondDark);
            p.FillPolygon([new(30, 30), new(98, 30), new(118, 54), new(64, 110), new(10, 54)], Palette.Diamond);
            p.FillPolygon([new(44, 54), new(84, 54), new(64, 110)], Colors.Lighten(Palette.Diamond, 0.3f));
            p.FillPolygon([new(30, 30), new(64, 30), new(44, 54), new(10, 54)], Colors.Lighten(Palette.Diamond, 0.5f));
            p.FillCircle(new Vector2(100, 22), 8, Colors.White);
        });
    }

    private static void DrawResearch(IPainter p, Vector4 hue, int kind)
    {
        var c = new Vector2(64, 64);
        p.FillCircle(c + new Vector2(0, 4), 58, Colors.Darken(hue, 0.35f));
        p.FillCircle(c, 58, hue);
        p.FillCircle(c, 46, Colors.Lighten(hue, 0.35f));
        var ink = Colors.Darken(hue, 0.45f);
        // Five symbols serve nine research icons; the default branch draws the tick for a
        // remainder of 4.
        switch (kind % 5)
        {
            case 0:
                p.StrokePolyline([new(34, 88), new(54, 64), new(70, 76), new(94, 44)], 12, ink);
                p.FillPolygon([new(80, 38), new(100, 38), new(100, 58)], ink);
                break;
            case 1:
                p.FillRoundRect(new Rect(38, 42, 52, 44), 10, ink, ink);
                // Uses the colour of the badge's inner disc, so the dot looks like a hole in the
                // ink; the inner diamond of case 3 works the same way.
                p.FillCircle(new Vector2(64, 64), 12, Colors.Lighten(hue, 0.35f));
                break;
            case 2:
                p.StrokeArc(c, 30, -120, 240, 10, ink);
                p.StrokePolyline([new(64, 64), new(84, 48)], 10, ink);
                break;
            case 3:
                p.FillPolygon([new(64, 28), new(94, 64), new(64, 100), new(34, 64)], ink);
                p.FillPolygon([new(64, 44), new(80, 64), new(64, 84), new(48, 64)], Colors.Lighten(hue, 0.35f));
                break;
            default:
                p.StrokePolyline([new(40, 66), new(58, 84), new(90, 44)], 14, ink);
                break;
        }

        // From index 5 on the symbols repeat, and the gold dot, together with the different hue,
        // tells the second round from the first.
        if (kind >= 5)
        {
            p.FillCircle(new Vector2(100, 28), 14, Palette.Gold);
            p.StrokeCircle(new Vector2(100, 28), 14, 4, Palette.GoldDark);
        }
    }

    private static void DrawPortrait(IPainter p, Vector4 hue, int seed)
    {
        // Skin follows the seed modulo 3, hair modulo 4, side locks modulo 2 and glasses modulo 5.
        // A pair of skin and hair comes back only after 12 seeds, so the ten portraits all differ.
        // Seed 6, for example, has the first skin, the third hair colour and side locks, but no
        // glasses.
        var skin = seed % 3 == 0 ? Colors.Hex("#C68A5E") : seed % 3 == 1 ? Colors.Hex("#F2C6A0") : Colors.Hex("#E0A877");
        var hair = seed % 4 == 0 ? Colors.Hex("#3B2A1E") : seed % 4 == 1 ? Colors.Hex("#8A4B22") : seed % 4 == 2 ? Colors.Hex("#E7C15A") : Colors.Hex("#5A5F6B");
        p.FillRoundRect(new Rect(4, 4, 120, 120), 24, Colors.Lighten(hue, 0.4f), hue);
        p.FillEllipse(new Rect(22, 86, 84, 60), Colors.Darken(hue, 0.3f));
        p.FillPolygon([new(52, 90), new(76, 90), new(64, 112)], Colors.White);
        p.FillEllipse(new Rect(34, 24, 60, 70), skin);
        // Painted after the face so that it covers the forehead; it ends at y 50, above the eyes
        // at 58.
        p.FillEllipse(new Rect(30, 16, 68, 34), hair);
        if (seed % 2 == 0)
        {
            p.FillEllipse(new Rect(26, 30, 16, 40), hair);
            p.FillEllipse(new Rect(86, 30, 16, 40), hair);
        }

        p.FillCircle(new Vector2(52, 58), 5, Palette.TextOutline);
        p.FillCircle(new Vector2(76, 58), 5, Palette.TextOutline);
        p.StrokeArc(new Vector2(64, 68), 12, 120, 120, 4, Palette.TextOutline);
        if (seed % 5 == 0)
        {
            p.StrokeCircle(new Vector2(52, 58), 10, 3, Palette.TextOutline);
            p.StrokeCircle(new Vector2(76, 58), 10, 3, Palette.TextOutline);
        }
    }

    private static void DrawBolt(IPainter p, Vector4 hue, int strength)
    {
        var c = new Vector2(64, 64);
        p.FillCircle(c + new Vector2(0, 4), 58, Colors.Darken(hue, 0.35f));
        p.FillCircle(c, 58, hue);
        Vector2[] bolt = [new(72, 14), new(34, 70), new(60, 70), new(52, 114), new(94, 52), new(66, 52), new(80, 14)];
        p.FillPolygon(bolt, Palette.TextOutline);
        Vector2[] inner = [new(71, 24), new(42, 66), new(66, 66), new(60, 100), new(86, 56), new(60, 56), new(74, 24)];
        // Strength 6 and up, which is "boost_x100" and beyond, gets the gold bolt.
        p.FillPolygon(inner, strength >= 6 ? Palette.Gold : Colors.White);
        // One dot for strengths 0 to 2, two for 3 to 5, three for 6 to 8; the cap would first take
        // effect at strength 9.
        for (int i = 0; i < Math.Min(3, strength / 3 + 1); i++)
        {
            p.FillCircle(new Vector2(22 + i * 12, 104), 5, Colors.White);
        }
    }

    private static void DrawMedal(IPainter p, int rank)
    {
        // Three ranks share a metal, and the star count below tells them apart: rank 5 is the
        // second metal with (5 - 1) % 3 + 1 = 2 stars. Ranks 10 and 11 use the diamond colour.
        var metal = rank <= 3 ? Colors.Hex("#D08A4E") : rank <= 6 ? Colors.Hex("#C9D2DC") : rank <= 9 ? Palette.Gold : Palette.Diamond;
        p.FillPolygon([new(36, 6), new(58, 6), new(70, 54), new(48, 54)], Palette.Red);
        // The mirror image of the red ribbon about x 64; the disc painted next hides the lower
        // ends of both.
        p.FillPolygon([new(92, 6), new(70, 6), new(58, 54), new(80, 54)], Palette.Blue);
        var c = new Vector2(64, 82);
        p.FillCircle(c + new Vector2(0, 4), 40, Colors.Darken(metal, 0.35f));
        p.FillCircle(c, 40, metal);
        p.FillCircle(c, 30, Colors.Lighten(metal, 0.3f));
        int stars = (rank - 1) % 3 + 1;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on x 64, 18 pixels apart: two stars land on 55 and 73. The division
            // must stay in floating point, as an integer 1 / 2 would give 0 and push the pair to
            // 64 and 82.
            float x = 64 + (i - (stars - 1) / 2f) * 18;
            Star(p, new Vector2(x, 82), 11, 5, Colors.Darken(metal, 0.4f));
        }
    }

    private static void DrawChest(IPainter p)
    {
        var wood = Colors.Hex("#A0622D");
        p.FillRoundRect(new Rect(12, 58, 104, 60), 10, Colors.Darken(wood, 0.2f), Colors.Darken(wood, 0.3f));
        p.FillRoundRect(new Rect(12, 54, 104, 56), 10, wood, Colors.Darken(wood, 0.1f));
        p.FillRoundRect(new Rect(12, 22, 104, 40), 18, Colors.Lighten(wood, 0.15f), wood);
        // The trim follows the wood because it covers the seam between lid and body, and the two
        // straps run across both.
        p.FillRoundRect(new Rect(12, 54, 104, 10), 3, Palette.Gold, Palette.GoldDark);
        p.FillRoundRect(new Rect(28, 22, 12, 96), 3, Palette.Gold, Palette.GoldDark);
        p.FillRoundRect(new Rect(88, 22, 12, 96), 3, Palette.Gold, Palette.GoldDark);
        p.FillRoundRect(new Rect(54, 50, 20, 24), 5, Palette.Gold, Palette.GoldDark);
        p.FillCircle(new Vector2(64, 62), 4, Palette.TextOutline);
    }

    private static void Star(IPainter p, Vector2 c, float outer, float inner, Vector4 color)
    {
        // Ten points 36 degrees apart, alternating between outer and inner radius, make five tips;
        // even points are tips and point 0 is straight up.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * i / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }

        p.FillPolygon(points, color);
    }
}
