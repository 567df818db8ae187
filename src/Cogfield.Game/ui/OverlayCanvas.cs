using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI;

/// <summary>
/// The layer of the panels that stand over the 3D floors: above the scene's floating labels (income popups),
/// so a popup never hides a button, and below every window.
/// </summary>
public static class OverlayCanvas
{
    public const int SortingOrder = SceneLabelCanvas.SortingOrder + 10;

    private static Canvas? s_canvas;

    /// <summary>Forgets the layer (a fresh process state); the next use builds it again.</summary>
    internal static void Forget() => s_canvas = null;

    public static Canvas Canvas
    {
        get
        {
            if (s_canvas == null || s_canvas.SceneObject.IsDestroyed)
            {
                var root = SceneObject.Create<RectTransform>("FloorOverlays", null);
                root.DontDestroyOnLoad();
                s_canvas = root.AddComponent<Canvas>();
                s_canvas.SortingOrder = SortingOrder;

                // Scaled as the windows are, so a panel is as big beside its floor as the buttons round it.
                s_canvas.ScaleMode = CanvasScaleMode.Expand;
                root.AddComponent<OverlayLayout>();
                Canvas.Resort();
            }

            return s_canvas;
        }
    }
}
