using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// Positions of the fly effects: points in the space of the system canvas (reference units, origin in the
/// middle of the screen, y up), so a flight can start on one window and end on another.
/// </summary>
public static class UIPoint
{
    /// <summary>The middle of an element, by the last layout pass; the screen's middle before any layout.</summary>
    public static Vector3 Center(RectTransform? rect)
    {
        var canvas = UIRootTwoD.Instance.systemCanvas;
        if (rect == null || canvas == null)
        {
            return Vector3.Zero;
        }

        var screen = rect.LocalToScreenPoint(rect.LayoutRect.Center);
        return canvas.RectTransform.ScreenToLocal(screen, out var local) ? new Vector3(local, 0f) : Vector3.Zero;
    }

    /// <summary>The middle of a UI element's transform, or the screen's middle for anything else.</summary>
    public static Vector3 Center(Engine.Scene.Transform? transform) => Center(transform as RectTransform);
}
