using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>
/// The placement of a UI element: anchors inside the parent's rectangle, a pivot, an anchored position and a
/// size delta, in the canvas's reference units with y pointing up. The inherited local position, rotation
/// (about Z) and scale apply on top, about the pivot, so window code can slide and scale whole panels.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the anchored position places, from (0,0) bottom-left to (1,1) top-right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Changed();
        }
    }

    /// <summary>
    /// Shrinks the element evenly, about its pivot, when it is wider or taller than its parent, so a panel made for
    /// the reference screen stays whole on a smaller canvas (a small window, a large UI scale).
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Room kept free on every side of its parent when a <see cref="ShrinkToFit"/> element is shrunk (for parts that stick out, like a close button).</summary>
    public float FitMargin { get; set; }

    /// <summary>An extra scale about the pivot that only the toolkit sets (a button's press).</summary>
    public float EffectScale { get; set; } = 1f;

    /// <summary>Increases whenever anchors, pivot, position or size change.</summary>
    public int RectVersion { get; private set; }

    /// <summary>The rectangle relative to the pivot, in this element's own units (reference units under the canvas).</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize(ParentRect());
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>Placement in screen pixels (y down) from the last layout pass.</summary>
    public Matrix3x2 LocalToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The rectangle of the last layout pass, relative to the pivot.</summary>
    public Rect LayoutRect { get; internal set; }

    /// <summary>Sets both anchors to stretch over the whole parent with no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Changed();
    }

    /// <summary>Fixes the size along one axis (0 = width, 1 = height) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect();
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - parent.Width * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parent.Height * (_anchorMax.Y - _anchorMin.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>The pivot's position in the parent's rectangle space (the parent's pivot at the origin), before the local position.</summary>
    public Vector2 PivotInParent(Rect parent)
    {
        var min = parent.Min + parent.Size * _anchorMin;
        var max = parent.Min + parent.Size * _anchorMax;
        return min + (max - min) * _pivot + _anchoredPosition;
    }

    public Vector2 ComputeSize(Rect parent) =>
        new(parent.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X, parent.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);

    /// <summary>The local 2D placement relative to the parent's rectangle space.</summary>
    public Matrix3x2 LocalMatrix(Rect parent)
    {
        var at = PivotInParent(parent) + new Vector2(LocalPosition.X, LocalPosition.Y);
        var scale = new Vector2(LocalScale.X, LocalScale.Y) * (EffectScale * FitScale(parent));
        float angle = LocalEulerAngles.Z * (MathF.PI / 180f);
        var matrix = Matrix3x2.CreateScale(scale);
        if (angle != 0f)
        {
            matrix *= Matrix3x2.CreateRotation(angle);
        }

        return matrix * Matrix3x2.CreateTranslation(at);
    }

    /// <summary>1, or the share of its size that lets a <see cref="ShrinkToFit"/> element fit in <paramref name="parent"/>.</summary>
    public float FitScale(Rect parent)
    {
        if (!ShrinkToFit)
        {
            return 1f;
        }

        var size = ComputeSize(parent);
        float width = parent.Width - 2f * FitMargin;
        float height = parent.Height - 2f * FitMargin;
        float fit = 1f;
        if (size.X > width && size.X > 0f)
        {
            fit = width / size.X;
        }

        if (size.Y > height && size.Y > 0f)
        {
            fit = MathF.Min(fit, height / size.Y);
        }

        return MathF.Max(fit, 0f);
    }

    /// <summary>A screen point (pixels, y down) in this element's rectangle space, by the last layout pass.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>Whether a screen point falls inside the rectangle of the last layout pass.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && LayoutRect.Contains(local);

    /// <summary>The screen-space bounds of the rectangle of the last layout pass.</summary>
    public Rect ScreenBounds()
    {
        var r = LayoutRect;
        var a = Vector2.Transform(r.Min, LocalToScreen);
        var b = Vector2.Transform(r.Max, LocalToScreen);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), LocalToScreen);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), LocalToScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The root canvas's own rectangle is given by its canvas; other elements follow their parent.</summary>
    internal Rect? OverrideRect { get; set; }

    private Rect ParentRect()
    {
        if (OverrideRect is Rect own)
        {
            // A root canvas: its size is fixed by the screen, and "the parent" is a rectangle of that size.
            return new Rect(-own.Width * 0.5f, -own.Height * 0.5f, own.Width, own.Height);
        }

        return Parent is RectTransform parent ? parent.Rect : new Rect(0, 0, 0, 0);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Changed();
    }

    private void Changed() => RectVersion++;
}
