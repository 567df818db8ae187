using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>Places active children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int ConstraintCount { get; set; }

    /// <summary>Grows or shrinks the element's height to hold every row (a scroll list's content).</summary>
    public bool FitHeight { get; set; }

    public int ColumnsFor(float width)
    {
        if (ConstraintCount > 0)
        {
            return ConstraintCount;
        }

        float usable = width - Padding.Left - Padding.Right + Spacing.X;
        return Math.Max(1, (int)(usable / (CellSize.X + Spacing.X)));
    }

    public float HeightFor(int count, float width)
    {
        int columns = ColumnsFor(width);
        int rows = (count + columns - 1) / columns;
        return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    public void ArrangeChildren(RectTransform self, Rect rect)
    {
        int columns = ColumnsFor(rect.Width);
        int index = 0;
        for (int i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            int row = index / columns;
            int column = index % columns;
            LayoutPlacement.PlaceTopLeft(
                child,
                Padding.Left + column * (CellSize.X + Spacing.X),
                Padding.Top + row * (CellSize.Y + Spacing.Y),
                CellSize.X,
                CellSize.Y);
            index++;
        }

        if (FitHeight)
        {
            self.SetSizeWithCurrentAnchors(1, HeightFor(index, rect.Width));
        }
    }
}
