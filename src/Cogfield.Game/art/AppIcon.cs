/*
 * Paints one picture straight onto the painter it is handed, back to front, in fixed coordinates
 * on a 256-pixel square. Draw lays the tile first, then DrawGear up and to the left, then
 * DrawCrate down and to the right, so the order of these calls is what makes the crate cover part
 * of the gear. Nothing is stored between calls.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>
/// The game's own icon (window, desktop entry, package) in the style of the interface: a gear behind a
/// wooden crate on a blue candy tile. Drawn on a square of <see cref="DesignSize"/> pixels; scale to any size.
/// </summary>
public static class AppIcon
{
    public const float DesignSize = 256f;

    public static void Draw(IPainter p)
    {
        p.FillRoundRect(new Rect(10, 14, 236, 236), 56, Palette.TextOutline, Palette.TextOutline);
        // Ends at y 240 while the dark shape beneath it ends at 250, which leaves a 10-pixel lip
        // along the bottom.
        p.FillRoundRect(new Rect(10, 8, 236, 232), 56, Colors.Lighten(Palette.Blue, 0.2f), Palette.BlueDark);
        p.StrokeRoundRect(new Rect(22, 20, 212, 208), 46, 5, Colors.White.WithAlpha(0.35f));
        DrawGear(p, new Vector2(98, 98), 74);
        DrawCrate(p, new Rect(112, 118, 108, 100));
    }

    private static void DrawGear(IPainter p, Vector2 c, float radius)
    {
        // Forty points in groups of four, two on the rim and two at 0.78 of it, give ten
        // flat-topped teeth; point 0 lies straight above the centre.
        Span<Vector2> teeth = stackalloc Vector2[40];
        for (int i = 0; i < teeth.Length; i++)
        {
            float a = MathF.PI * 2f * i / teeth.Length;
            float r = (i % 4) < 2 ? radius : radius * 0.78f;
            teeth[i] = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }

        p.FillPolygon(teeth, Palette.TextOutline);
        p.FillCircle(c, radius * 0.74f, Palette.GreyDark);
        p.FillCircle(c, radius * 0.66f, Colors.Hex("#EEF1F5"));
        p.FillCircle(c, radius * 0.3f, Palette.TextOutline);
        p.FillCircle(c, radius * 0.18f, Palette.Grey);
    }

    private static void DrawCrate(IPainter p, Rect box)
    {
        var plank = Colors.Hex("#C8812F");
        p.FillRoundRect(new Rect(box.X - 6, box.Y - 2, box.Width + 12, box.Height + 12), 16, Palette.TextOutline, Palette.TextOutline);
        p.FillRoundRect(box, 12, Palette.Gold, Palette.GoldDark);
        var inner = new Rect(box.X + 14, box.Y + 14, box.Width - 28, box.Height - 28);
        p.StrokeRoundRect(inner, 6, 7, plank);
        p.StrokePolyline([new(inner.X + 4, inner.YMax - 4), new(inner.XMax - 4, inner.Y + 4)], 11, plank);
        p.StrokePolyline([new(box.X + 10, box.Y + 8), new(box.XMax - 10, box.Y + 8)], 4, Colors.White.WithAlpha(0.45f));
    }
}
