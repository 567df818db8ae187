using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Rendering;

/// <summary>The screen rectangle (pixels, y down) a box of the world takes in a camera's view: the box's eight corners projected.</summary>
public static class ScreenBounds
{
    /// <summary>False when a corner lies behind the camera, where a projected rectangle means nothing.</summary>
    public static bool TryProject(Camera camera, Vector3 min, Vector3 max, out Rect rect)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var screen = camera.WorldToScreenPoint(corner);
            if (screen.Z <= 0f)
            {
                rect = default;
                return false;
            }

            lo = Vector2.Min(lo, new Vector2(screen.X, screen.Y));
            hi = Vector2.Max(hi, new Vector2(screen.X, screen.Y));
        }

        rect = Rect.FromMinMax(lo, hi);
        return true;
    }

    public static bool TryProject(Camera camera, Bounds bounds, out Rect rect) => TryProject(camera, bounds.Min, bounds.Max, out rect);
}
