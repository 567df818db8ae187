/*
 * Reduces an item's local rectangle and transform to a corner, a size and a turn in degrees; local
 * y points up, so the top-left corner is (XMin, YMax).
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>An element's rectangle on screen: its top-left corner, size, scale and turn.</summary>
internal readonly record struct ScreenBox(Vector2 TopLeft, float Width, float Height, float ScaleX, float ScaleY, float Angle)
{
    public static ScreenBox From(in UIDrawItem item)
    {
        var m = item.ToScreen;
        var r = item.LocalRect;
        var topLeft = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        // Snaps rounding noise to exactly zero, which lets UIImageDrawer.Quad take its unturned
        // path.
        if (MathF.Abs(angle) < 0.01f)
        {
            angle = 0f;
        }

        return new ScreenBox(topLeft, r.Width * sx, r.Height * sy, sx, sy, angle);
    }
}
