using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>Places a child of a layout group by its top-left corner, measured down from the parent's top-left.</summary>
internal static class LayoutPlacement
{
    public static void PlaceTopLeft(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, -(y + (1f - child.Pivot.Y) * height));
    }

    /// <summary>The number of active rectangle children.</summary>
    public static int ActiveChildren(RectTransform self)
    {
        int count = 0;
        for (int i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is RectTransform && self.GetChild(i).SceneObject.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }
}
