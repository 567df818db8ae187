using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>One graphic to draw, as the layout pass placed it.</summary>
public readonly struct UIDrawItem(Graphic graphic, Matrix3x2 toScreen, Rect localRect, Rect clip, bool clipped, float alpha, bool raycastable)
{
    public Graphic Graphic { get; } = graphic;

    /// <summary>From the element's rectangle space (y up) to screen pixels (y down).</summary>
    public Matrix3x2 ToScreen { get; } = toScreen;

    public Rect LocalRect { get; } = localRect;

    /// <summary>The screen rectangle the graphic is clipped to, when <see cref="Clipped"/>.</summary>
    public Rect Clip { get; } = clip;

    public bool Clipped { get; } = clipped;

    /// <summary>The product of the alphas of every canvas group above.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>A ray-cast target that no canvas group above blocks.</summary>
    public bool Raycastable { get; } = raycastable;
}
