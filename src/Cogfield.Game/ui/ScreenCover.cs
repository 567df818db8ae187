using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// Stretches an element out past its parent until it covers the whole of a screen-wide element, whatever the
/// parent's size and shrink: a shade drawn inside a window's panel then darkens the screen edge to edge in a wide
/// window too, and catches the touches meant for what lies under it.
/// </summary>
public sealed class ScreenCover : Component
{
    /// <summary>Extra reach past the screen's edges, in the parent's units, so no hairline is left at a rounding.</summary>
    public const float Margin = 8f;

    private RectTransform? _element;
    private RectTransform? _screen;

    /// <summary>Makes <paramref name="element"/> (stretched over its parent) reach the edges of <paramref name="screen"/>.</summary>
    public static ScreenCover Attach(RectTransform element, RectTransform screen)
    {
        var cover = element.SceneObject.GetComponent<ScreenCover>() ?? element.SceneObject.AddComponent<ScreenCover>();
        cover._element = element;
        cover._screen = screen;
        return cover;
    }

    protected override void OnLateUpdate() => Fit();

    /// <summary>Sets the element's reach from where its parent and the screen stood in the last layout.</summary>
    public void Fit()
    {
        if (_element?.Parent is not RectTransform parent || _screen == null || parent.LayoutRect.Width <= 0f)
        {
            return;
        }

        var inner = parent.ScreenBounds();
        var outer = _screen.ScreenBounds();
        float scale = inner.Width / parent.LayoutRect.Width;
        if (scale <= 0f)
        {
            return;
        }

        // Screen y runs down, the element's offsets up: the screen's top edge is the element's upper reach.
        var min = new System.Numerics.Vector2(-Reach(inner.XMin - outer.XMin, scale), -Reach(outer.YMax - inner.YMax, scale));
        var max = new System.Numerics.Vector2(Reach(outer.XMax - inner.XMax, scale), Reach(inner.YMin - outer.YMin, scale));
        if (System.Numerics.Vector2.Distance(_element.OffsetMin, min) > 0.5f || System.Numerics.Vector2.Distance(_element.OffsetMax, max) > 0.5f)
        {
            _element.OffsetMin = min;
            _element.OffsetMax = max;
        }
    }

    private static float Reach(float pixels, float scale) => MathF.Max(pixels, 0f) / scale + Margin;
}
