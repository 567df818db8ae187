using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// What the panels over the 3D floors must keep clear of on the main screen: the currency bar above and the
/// bottom bar below bound the safe area; the icon columns, the new-floor button and whatever of the bottom bar
/// stands above its plate are kept out of it. The flying bonus crosses the screen over the panels and is not. All in screen pixels, from the last layout.
/// </summary>
public static class MainScreenKeepOut
{
    private static readonly string[] s_columns = ["Root/Top/LeftPanel", "Root/Top/RightAD"];
    private static readonly string[] s_singles = ["Root/Top/btnNewFloor"];

    public static Rect Collect(List<Rect> keepOut)
    {
        var screen = Engine.Rendering.Camera.ScreenSize;
        float top = 0f;
        float bottom = screen.Y;
        // Asked only of open windows: asking a window's instance makes the window.
        var windows = WindowMgr.Instance;
        var bar = windows.IsOpen(nameof(TopDataWindow)) ? TopDataWindow.Instance : null;
        if (bar != null && bar.SceneObject.Find("Root/up")?.Transform is RectTransform up)
        {
            top = MathF.Max(top, up.ScreenBounds().YMax);
            AddHanging(up, top, keepOut);
        }

        var main = windows.IsOpen(nameof(MainWindow)) ? MainWindow.Instance : null;
        if (main != null)
        {
            if (main.SceneObject.Find("Root/Bottom/plate") is { ActiveInHierarchy: true } plate)
            {
                bottom = MathF.Min(bottom, ((RectTransform)plate.Transform).ScreenBounds().YMin);
            }

            foreach (var path in s_columns)
            {
                var column = main.SceneObject.Find(path);
                if (column == null || !column.ActiveInHierarchy)
                {
                    continue;
                }

                for (int i = 0; i < column.Transform.ChildCount; i++)
                {
                    AddShown(column.Transform.GetChild(i).SceneObject, keepOut);
                }
            }

            foreach (var path in s_singles)
            {
                AddShown(main.SceneObject.Find(path), keepOut);
            }

            // Everything of the bottom bar that stands above its plate: the collect button, the world arrows and
            // their hints, an open floor panel.
            if (main.SceneObject.Find("Root/Bottom") is { } bottomBar)
            {
                for (int i = 0; i < bottomBar.Transform.ChildCount; i++)
                {
                    var child = bottomBar.Transform.GetChild(i).SceneObject;
                    if (child.Name != "plate")
                    {
                        AddShown(child, keepOut);
                    }
                }
            }
        }

        return new Rect(0f, top, screen.X, MathF.Max(0f, bottom - top));
    }

    /// <summary>Parts of the currency bar that hang below it (the income per second) are kept out too.</summary>
    private static void AddHanging(Transform parent, float below, List<Rect> keepOut)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child is not RectTransform rect)
            {
                continue;
            }

            var bounds = rect.ScreenBounds();
            if (bounds.YMax > below + 1f && child.SceneObject.GetComponent<Graphic>() != null)
            {
                keepOut.Add(bounds);
            }

            AddHanging(child, below, keepOut);
        }
    }

    /// <summary>The item's box together with the drawn texts that hang outside it (the wheel's two-line name under its button).</summary>
    private static void AddShown(SceneObject? item, List<Rect> keepOut)
    {
        if (item != null && item.ActiveInHierarchy && item.Transform is RectTransform rect)
        {
            var bounds = WithHanging(rect, rect.ScreenBounds());
            if (!bounds.IsEmpty)
            {
                keepOut.Add(bounds);
            }
        }
    }

    private static Rect WithHanging(Transform parent, Rect bounds)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child is not RectTransform)
            {
                continue;
            }

            if (child.SceneObject.GetComponent<Text>() is { } text && text.Chars.Length > 0)
            {
                var label = TextExtent.OnScreen(text);
                bounds = bounds.IsEmpty ? label : Rect.FromMinMax(System.Numerics.Vector2.Min(bounds.Min, label.Min), System.Numerics.Vector2.Max(bounds.Max, label.Max));
            }

            bounds = WithHanging(child, bounds);
        }

        return bounds;
    }
}
