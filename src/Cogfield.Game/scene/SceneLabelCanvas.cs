using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Scene;

/// <summary>
/// The screen layer under every window where labels that follow points of the 3D scene are drawn (income
/// popups). Made on first use and kept for the whole run.
/// </summary>
public static class SceneLabelCanvas
{
    /// <summary>Below the windows' canvases, so a window always covers the scene's labels.</summary>
    public const int SortingOrder = -100;

    /// <summary>The fields' labels draw over the income popups, so a passing popup never hides a label.</summary>
    public const int LabelSortingOrder = SortingOrder + 5;

    private static Canvas? s_canvas;
    private static Canvas? s_labels;

    /// <summary>The layer of the fields' labels, just over the popups' and under the panels' and the windows'.</summary>
    public static Canvas Labels
    {
        get
        {
            if (s_labels == null || s_labels.SceneObject.IsDestroyed)
            {
                var root = SceneObject.Create<RectTransform>("FieldLabels", null);
                root.DontDestroyOnLoad();
                s_labels = root.AddComponent<Canvas>();
                s_labels.SortingOrder = LabelSortingOrder;
                s_labels.ScaleMode = CanvasScaleMode.Expand;
                Engine.UI.Canvas.Resort();
            }

            return s_labels;
        }
    }

    /// <summary>Forgets the layer and its safe area (a fresh process state); the next use builds it again.</summary>
    internal static void Forget()
    {
        s_canvas = null;
        SafeArea = default;
        Panels.Clear();
    }

    public static Canvas Canvas
    {
        get
        {
            if (s_canvas == null || s_canvas.SceneObject.IsDestroyed)
            {
                var root = SceneObject.Create<RectTransform>("SceneLabels", null);
                root.DontDestroyOnLoad();
                s_canvas = root.AddComponent<Canvas>();
                s_canvas.SortingOrder = SortingOrder;
                s_canvas.ScaleMode = CanvasScaleMode.Expand;
                Engine.UI.Canvas.Resort();
            }

            return s_canvas;
        }
    }

    /// <summary>
    /// The part of the screen (pixels, y down) the labels may show in: below the currency bar and above the bottom
    /// bar, as the main screen's overlay layout last found it; the whole screen until then.
    /// </summary>
    public static Rect SafeArea { get; set; }

    /// <summary>Where the floors' panels stood at the last arrangement (screen pixels, y down): the labels keep clear of them.</summary>
    public static List<Rect> Panels { get; } = [];

    /// <summary>Whether a rectangle of the canvas (centre origin, y up, canvas units) lies wholly in the safe area.</summary>
    public static bool InSafeArea(Vector2 centre, Vector2 size)
    {
        var screen = Engine.Rendering.Camera.ScreenSize;
        var safe = SafeArea.IsEmpty ? new Rect(0f, 0f, screen.X, screen.Y) : SafeArea;
        var r = ScreenRect(centre, size, Canvas.ScaleFactor);
        return r.XMin >= safe.XMin && r.YMin >= safe.YMin && r.XMax <= safe.XMax && r.YMax <= safe.YMax;
    }

    /// <summary>
    /// How far (canvas units) a rectangle of the canvas (centre origin, y up) must go down to stand clear of every
    /// panel above it with <paramref name="gap"/> pixels between: 0 when it meets none. A label rising toward a panel above it
    /// so stops under the panel instead of passing behind it.
    /// </summary>
    public static float DropUnderPanels(Vector2 centre, Vector2 size, float gap)
    {
        float scale = Canvas.ScaleFactor;
        if (scale <= 0f || Panels.Count == 0)
        {
            return 0f;
        }

        var r = ScreenRect(centre, size, scale);
        float x = r.XMin;
        float top = r.YMin;
        float width = r.Width;
        float height = r.Height;
        float drop = 0f;

        // Going down under one panel may meet another below it: repeat until the rectangle meets none.
        for (int pass = 0; pass <= Panels.Count; pass++)
        {
            bool moved = false;
            foreach (var panel in Panels)
            {
                // Only a panel standing above the label's top: one beside it is its own floor's and left alone.
                bool across = x < panel.XMax + gap && x + width > panel.XMin - gap && panel.YMin < top;
                float y = top + drop;
                if (across && y < panel.YMax + gap && y + height > panel.YMin - gap)
                {
                    drop = panel.YMax + gap - top;
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return drop / scale;
    }

    /// <summary>A rectangle of the canvas (centre origin, y up, canvas units) in screen pixels (y down).</summary>
    private static Rect ScreenRect(Vector2 centre, Vector2 size, float scale)
    {
        var screen = Engine.Rendering.Camera.ScreenSize;
        float x = screen.X * 0.5f + (centre.X - size.X * 0.5f) * scale;
        float y = screen.Y * 0.5f - (centre.Y + size.Y * 0.5f) * scale;
        return new Rect(x, y, size.X * scale, size.Y * scale);
    }

    /// <summary>
    /// The canvas position (centre origin, y up) of a world point seen by the main camera; false when there is no
    /// camera or the point is behind it.
    /// </summary>
    public static bool TryCanvasPoint(Vector3 world, out Vector2 point)
    {
        point = default;
        var camera = Engine.Rendering.Camera.Main;
        var canvas = Canvas;
        if (camera == null || canvas.ScaleFactor <= 0f)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
        {
            return false;
        }

        // Screen points count from the top left, y down; the canvas from its centre, y up.
        var size = Engine.Rendering.Camera.ScreenSize;
        point = new Vector2(screen.X - size.X * 0.5f, size.Y * 0.5f - screen.Y) / canvas.ScaleFactor;
        return true;
    }
}
