/*
 * Rebuilds a canvas's draw list by a depth-first walk, so parents precede their children in it.
 * Visit stores each element's rectangle and matrix, lists its graphic, then lets its layout groups
 * arrange the children before sizing and visiting them. Alpha, ray-cast blocking and clip travel
 * as by-value arguments, so a change reaches descendants but not siblings.
 */
using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>Walks one canvas's tree: places every element, runs layout groups, and collects the draw list.</summary>
internal static class UILayoutPass
{
    public static void Run(Canvas canvas, Matrix3x2 rootToScreen)
    {
        var list = canvas.DrawItems;
        list.Clear();
        var rt = canvas.RectTransform;
        var rect = rt.Rect;
        Visit(rt, rect, rootToScreen, default, false, 1f, true, list);
    }

    private static void Visit(RectTransform rt, Rect rect, Matrix3x2 toScreen, Rect clip, bool clipped, float alpha, bool raycasts, List<UIDrawItem> list)
    {
        rt.LayoutRect = rect;
        rt.LocalToScreen = toScreen;
        var obj = rt.SceneObject;
        var components = obj.Components;
        Graphic? graphic = null;
        bool masks = false;
        bool showMaskGraphic = true;
        // Reads the components before listing the graphic, so a canvas group or mask counts even
        // when it comes after the graphic.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.Enabled:
                    alpha *= group.Alpha;
                    raycasts &= group.BlocksRaycasts;
                    break;
                case Graphic g when g.Enabled && graphic == null:
                    graphic = g;
                    break;
                case Mask mask when mask.Enabled:
                    masks = true;
                    showMaskGraphic = mask.ShowMaskGraphic;
                    break;
            }
        }

        if (graphic != null)
        {
            bool hit = raycasts && graphic.RaycastTarget;
            float shown = masks && !showMaskGraphic ? 0f : alpha;
            // A graphic with zero alpha is still listed if it can be hit, so hiding it does not
            // stop ray casts.
            if (shown > 0f || hit)
            {
                list.Add(new UIDrawItem(graphic, toScreen, rect, clip, clipped, shown, hit));
            }
        }

        // Runs after the element's own graphic is listed, so a mask clips its descendants, not
        // itself; nested masks narrow the clip to their overlap.
        if (masks)
        {
            var bounds = rt.ScreenBounds();
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutGroup layout && components[i].Enabled)
            {
                layout.ArrangeChildren(rt, rect);
            }
        }

        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            var size = child.ComputeSize(rect);
            // Puts the origin at the pivot: a 100 by 40 child with pivot (0.5, 0.5) starts at
            // (-50, -20).
            var childRect = new Rect(-child.Pivot.X * size.X, -child.Pivot.Y * size.Y, size.X, size.Y);
            var childToScreen = child.LocalMatrix(rect) * toScreen;
            Visit(child, childRect, childToScreen, clip, clipped, alpha, raycasts, list);
        }
    }
}
