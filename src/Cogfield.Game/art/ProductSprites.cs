/*
 * Paints one picture per product and registers it as the prefix plus the product's name. The
 * s_drawings table drives both sides: AddTo walks it to fill the atlas, and Of checks it to turn a
 * product name into a picture name, falling back to the gear. A new product therefore needs only a
 * drawing method and a table entry. AddTo must have filled the atlas before a name from Of is
 * looked up there.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>A picture of each product a floor makes, by the product's template name ("Gear", "Plank", …).</summary>
public static class ProductSprites
{
    public const string Prefix = "product_";

    /// <summary>
    /// Sets the frame only. The drawings use fixed coordinates made for 160 pixels, so changing
    /// this alone would crop them or leave an empty border.
    /// </summary>
    private const int Size = 160;

    private static readonly Vector4 Wood = Colors.Hex("#C68B59");
    private static readonly Vector4 WoodDark = Colors.Hex("#8A5A32");
    private static readonly Vector4 Pink = Colors.Hex("#F472B6");
    private static readonly Vector4 PinkDark = Colors.Hex("#B83280");
    private static readonly Vector4 Apple = Colors.Hex("#E53E3E");
    private static readonly Vector4 Burlap = Colors.Hex("#E9C46A");
    private static readonly Vector4 BurlapDark = Colors.Hex("#B08A32");

    /// <summary>
    /// Keys are compared exactly, case included: "Plank" gives "product_Plank", but "plank" falls
    /// back to "product_Gear". The "Gear" entry must stay, since that fallback relies on it. A null
    /// name makes the lookup throw.
    /// </summary>
    private static readonly Dictionary<string, Action<IPainter>> s_drawings = new(StringComparer.Ordinal)
    {
        ["Gear"] = DrawGear,
        ["Plank"] = DrawPlank,
        ["Yarn"] = DrawYarn,
        ["Basket"] = DrawBasket,
        ["Crate"] = DrawCrate,
        ["Sack"] = DrawSack,
    };

    /// <summary>The picture of a product; products without one of their own share the gear.</summary>
    public static string Of(string productName) => Prefix + (s_drawings.ContainsKey(productName) ? productName : "Gear");

    public static void AddTo(SpriteAtlas atlas)
    {
        foreach (var (name, draw) in s_drawings)
        {
            // Unlike a for loop's counter, draw is a fresh variable on each pass of foreach, so
            // the lambda can capture it without a copy.
            atlas.Add(Prefix + name, Size, Size, p => draw(p));
        }
    }

    private static void DrawGear(IPainter p)
    {
        const int toothCount = 8;
        var centre = new Vector2(80, 80);
        // Four corners for each of eight teeth, 32 in all. The buffer lives on the stack and is
        // valid only until this method returns.
        Span<Vector2> rim = stackalloc Vector2[toothCount * 4];
        for (int k = 0; k < toothCount; k++)
        {
            // Each tooth: up the flank, across the top, down the other flank, then along the root to the next.
            float step = MathF.PI * 2f / toothCount;
            float a = step * k;
            // One step is 45 degrees, so a tooth is 27 degrees wide at radius 54 and 16.2 at
            // radius 72. The 18 degrees left over form the gap to the next tooth.
            rim[k * 4] = At(centre, a - step * 0.30f, 54f);
            rim[k * 4 + 1] = At(centre, a - step * 0.18f, 72f);
            rim[k * 4 + 2] = At(centre, a + step * 0.18f, 72f);
            rim[k * 4 + 3] = At(centre, a + step * 0.30f, 54f);
        }

        p.FillPolygon(rim, Palette.GoldDark);
        // Slightly larger than the root radius of 54, so it covers the straight edges between the
        // teeth and makes the gaps round.
        p.FillCircle(centre, 56, Palette.GoldDark);
        p.FillCircle(centre, 50, Palette.Gold);
        p.FillCircle(centre, 22, Palette.GoldDark);
        // The hole is painted in the paper colour, not cut out, so it stays cream on any
        // background.
        p.FillCircle(centre, 14, Palette.Paper);
    }

    /// <summary>
    /// Angles are in radians, clockwise from straight up, because y grows downward: angle 0 at
    /// radius 72 around (80, 80) gives (80, 8).
    /// </summary>
    private static Vector2 At(Vector2 centre, float angle, float radius) =>
        centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;

    private static void DrawPlank(IPainter p)
    {
        p.FillRoundRect(new Rect(14, 58, 132, 50), 10, WoodDark, WoodDark);
        p.FillRoundRect(new Rect(14, 52, 132, 48), 10, Colors.Lighten(Wood, 0.15f), Wood);
        p.StrokePolyline([new(28, 68), new(70, 64), new(120, 70)], 4, WoodDark);
        p.StrokePolyline([new(34, 84), new(90, 88), new(132, 82)], 4, WoodDark);
        p.StrokeCircle(new Vector2(96, 74), 6, 3, WoodDark);
    }

    private static void DrawYarn(IPainter p)
    {
        // A ball of wool: strands wound round it, and a loose end trailing off.
        p.FillCircle(new Vector2(76, 84), 60, PinkDark);
        p.FillCircle(new Vector2(76, 80), 58, Pink);
        p.StrokeArc(new Vector2(40, 60), 56, 60, 110, 5, PinkDark);
        p.StrokeArc(new Vector2(40, 60), 40, 70, 100, 5, PinkDark);
        // The second pair of strands is the first turned half way round the ball: each start angle
        // is 180 more, 240 for 60 and 250 for 70.
        p.StrokeArc(new Vector2(112, 104), 56, 240, 110, 5, PinkDark);
        p.StrokeArc(new Vector2(112, 104), 40, 250, 100, 5, PinkDark);
        p.FillCircle(new Vector2(58, 58), 10, Colors.Lighten(Pink, 0.35f));
        // Starts just inside the rim, so the loose end looks attached to the ball.
        p.StrokePolyline([new(124, 118), new(140, 132), new(134, 146), new(150, 152)], 6, PinkDark);
    }

    private static void DrawBasket(IPainter p)
    {
        // The fruit comes first so that the basket's front, from y 72 down, hides the lower part
        // of the front two.
        p.FillCircle(new Vector2(58, 62), 22, Apple);
        p.FillCircle(new Vector2(100, 60), 22, Apple);
        p.FillCircle(new Vector2(80, 48), 22, Colors.Lighten(Apple, 0.15f));
        p.FillPolygon([new(22, 72), new(138, 72), new(122, 140), new(38, 140)], WoodDark);
        p.FillPolygon([new(28, 76), new(132, 76), new(118, 134), new(42, 134)], Wood);
        for (int i = 0; i < 3; i++)
        {
            // Each band is 14 lower and 4 shorter at both ends, roughly following the sloping
            // sides: x 34 to 126 at y 96, then 42 to 118 at y 124.
            p.StrokePolyline([new(34 + i * 4, 96 + i * 14), new(126 - i * 4, 96 + i * 14)], 4, WoodDark);
        }
    }

    private static void DrawCrate(IPainter p)
    {
        p.FillRoundRect(new Rect(22, 30, 116, 112), 8, WoodDark, WoodDark);
        p.FillRoundRect(new Rect(28, 36, 104, 100), 6, Wood, Colors.Darken(Wood, 0.1f));
        p.StrokePolyline([new(36, 44), new(124, 128)], 10, WoodDark);
        p.StrokePolyline([new(28, 86), new(132, 86)], 8, WoodDark);
        // Painted last so that it overlaps the crate's top edge at y 30.
        p.FillCircle(new Vector2(80, 26), 16, Colors.Hex("#F6A04D"));
    }

    private static void DrawSack(IPainter p)
    {
        p.FillEllipse(new Rect(26, 52, 108, 96), BurlapDark);
        p.FillEllipse(new Rect(30, 50, 100, 92), Burlap);
        // The neck reaches y 54, below the body's top at 50, so the two merge. The dark cord then
        // crosses it at y 48.
        p.FillPolygon([new(58, 54), new(102, 54), new(92, 30), new(68, 30)], Burlap);
        p.StrokePolyline([new(60, 48), new(100, 48)], 8, BurlapDark);
        p.StrokePolyline([new(70, 30), new(62, 14)], 6, BurlapDark);
        p.StrokePolyline([new(90, 30), new(98, 14)], 6, BurlapDark);
    }
}
