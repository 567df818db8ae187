using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// Keeps a window's title clear of its close button, in every language: while the button stands level with the
/// title, the title's box narrows evenly on both sides to end a margin short of the button, and the text wraps
/// or shrinks within it. Added to every window that has both when the window is made.
/// </summary>
public sealed class TitleClearance : Component
{
    /// <summary>Room left between the title and the button, reference units.</summary>
    public const float Margin = 14f;

    /// <summary>The smallest share of its size a title shrinks to.</summary>
    public const float MinShare = 0.6f;

    private RectTransform? _title;
    private RectTransform? _close;
    private float _designedWidth;

    public RectTransform? Title => _title;

    /// <summary>Looks for the window's title ("title" or "txtTitle") and its close button ("btnClose") and follows them.</summary>
    public static TitleClearance? Attach(SceneObject window)
    {
        var title = FindNamed(window.Transform, "title", "txtTitle");
        var close = FindNamed(window.Transform, "btnClose", "btnClose");
        if (title is not RectTransform titleRect || close is not RectTransform closeRect || titleRect.SceneObject.GetComponent<Text>() == null)
        {
            return null;
        }

        // A title too long for the narrowed box shrinks to fit, to no less than three fifths of its size.
        var text = titleRect.SceneObject.GetComponent<Text>()!;
        text.BestFit = true;
        text.MinFontSize = Math.Max(text.MinFontSize, (int)MathF.Ceiling(text.FontSize * MinShare));
        var clearance = window.GetComponent<TitleClearance>() ?? window.AddComponent<TitleClearance>();
        clearance._title = titleRect;
        clearance._close = closeRect;
        clearance._designedWidth = titleRect.SizeDelta.X;
        return clearance;
    }

    protected override void OnLateUpdate() => Fit();

    /// <summary>Narrows (or gives back) the title's box for where the close button stands after the last layout.</summary>
    public void Fit()
    {
        if (_title == null || _close == null || _title.AnchorMin != _title.AnchorMax)
        {
            return;
        }

        float width = _designedWidth;
        var title = _title.ScreenBounds();
        var close = _close.ScreenBounds();
        float scale = _title.LayoutRect.Width > 0f ? title.Width / _title.LayoutRect.Width : 0f;
        bool level = close.YMin < title.YMax && close.YMax > title.YMin;
        if (_close.SceneObject.ActiveInHierarchy && level && scale > 0f)
        {
            float centre = title.Center.X;
            float room = close.Center.X >= centre ? close.XMin - centre : centre - close.XMax;
            width = Math.Clamp((room / scale - Margin) * 2f, 0f, _designedWidth);
        }

        if (_title.SizeDelta.X != width)
        {
            _title.SizeDelta = _title.SizeDelta with { X = width };
        }
    }

    private static Transform? FindNamed(Transform parent, string name, string other)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name || child.SceneObject.Name == other)
            {
                return child;
            }

            var found = FindNamed(child, name, other);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
