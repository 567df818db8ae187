namespace Cogfield.Engine.UI;

/// <summary>A component that places the children of its element during the layout pass.</summary>
public interface ILayoutGroup
{
    /// <summary>Sets the children's anchors, positions and sizes; the element's own rectangle is already known.</summary>
    void ArrangeChildren(RectTransform self, Rect rect);
}
