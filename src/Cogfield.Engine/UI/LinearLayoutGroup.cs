using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>The shared work of the vertical and horizontal layout groups: children one after another along an axis.</summary>
public abstract class LinearLayoutGroup : Component, ILayoutGroup
{
    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Stretches every child across the other axis.</summary>
    public bool ControlChildCrossSize { get; set; } = true;

    /// <summary>Fits the element's length along the axis to hold every child.</summary>
    public bool FitLength { get; set; }

    /// <summary>0 places the row at the start of the cross axis, 0.5 centres it, 1 at the end.</summary>
    public float CrossAlignment { get; set; } = 0.5f;

    protected abstract bool Vertical { get; }

    public void ArrangeChildren(RectTransform self, Rect rect)
    {
        float cross = Vertical ? rect.Width - Padding.Left - Padding.Right : rect.Height - Padding.Top - Padding.Bottom;
        float along = Vertical ? Padding.Top : Padding.Left;
        bool first = true;
        for (int i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (!first)
            {
                along += Spacing;
            }

            first = false;
            var size = child.ComputeSize(rect);
            float length = Vertical ? size.Y : size.X;
            float thickness = ControlChildCrossSize ? cross : (Vertical ? size.X : size.Y);
            float offset = (cross - thickness) * CrossAlignment;
            if (Vertical)
            {
                LayoutPlacement.PlaceTopLeft(child, Padding.Left + offset, along, thickness, length);
            }
            else
            {
                LayoutPlacement.PlaceTopLeft(child, along, Padding.Top + offset, length, thickness);
            }

            along += length;
        }

        if (FitLength)
        {
            along += Vertical ? Padding.Bottom : Padding.Right;
            self.SetSizeWithCurrentAnchors(Vertical ? 1 : 0, along);
        }
    }
}
