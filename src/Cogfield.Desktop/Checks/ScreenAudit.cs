using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.UI;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// Looks at the laid-out screen as the player sees it: the buttons that can be pressed now (those drawn above
/// the topmost backdrop), whether two of them overlap or one leaves the screen, whether a text is cut or
/// shrunk below 60% of its size, and whether a window's title meets its close button.
/// </summary>
public static class ScreenAudit
{
    public const float ShrinkLimit = 0.6f;

    /// <summary>Overlaps and overhangs of this many pixels or less are the rounding of the layout.</summary>
    public const float Slack = 2f;

    /// <summary>The room a text keeps under a window's title bar, in the bar's reference units (a bar is 132 high).</summary>
    public const float TitleBarRoom = 24f;

    public const float TitleBarHeight = 132f;

    private static readonly List<UIDrawItem> s_items = [];
    private static readonly List<(Selectable Control, Rect Rect)> s_controls = [];
    private static readonly List<Text> s_texts = [];

    public static void Measure(string state, LayoutFindings findings)
    {
        var screen = Engine.Rendering.Camera.ScreenSize;
        Collect();
        int from = TopBackdrop(screen) + 1;
        s_controls.Clear();
        for (int i = from; i < s_items.Count; i++)
        {
            var item = s_items[i];
            var rect = ScreenRect(item);
            if (rect.IsEmpty || item.Alpha * item.Graphic.Alpha <= 0.01f)
            {
                continue;
            }

            if (item.Graphic is Text text)
            {
                CheckText(state, text, item, rect, screen, findings);
            }

            // The flying bonus crosses the screen by design; it is a flight, not a place on the screen.
            var control = item.Graphic.SceneObject.GetComponent<Selectable>();
            if (control != null && control.Enabled && item.Raycastable && !IsBackdrop(rect, screen) && !InFlight(control.SceneObject)
                && !s_controls.Exists(c => c.Control == control))
            {
                s_controls.Add((control, rect));
                if (OutOf(rect, screen))
                {
                    findings.OffScreen(state, Name(control.SceneObject) + " leaves the screen");
                }
            }
        }

        for (int a = 0; a < s_controls.Count; a++)
        {
            for (int b = a + 1; b < s_controls.Count; b++)
            {
                var (first, firstRect) = s_controls[a];
                var (second, secondRect) = s_controls[b];
                var meet = firstRect.Intersect(secondRect);
                if (meet.Width > Slack && meet.Height > Slack && !Related(first.SceneObject, second.SceneObject))
                {
                    findings.Overlap(state, Name(first.SceneObject) + " overlaps " + Name(second.SceneObject));
                }
            }
        }

        LabelGapAudit.Measure(state, s_controls, findings);
        CheckTitles(state, findings);
    }

    /// <summary>Every item of every canvas, bottom first, as drawn.</summary>
    private static void Collect()
    {
        s_items.Clear();
        foreach (var canvas in Canvas.Live)
        {
            foreach (var item in canvas.DrawList)
            {
                s_items.Add(item);
            }
        }
    }

    /// <summary>
    /// The last backdrop drawn (a window's shade, its dimmed backdrop or its full-screen close catcher: anything
    /// that takes taps over nearly the whole screen); what lies under it cannot be pressed.
    /// </summary>
    private static int TopBackdrop(Vector2 screen)
    {
        int top = -1;
        for (int i = 0; i < s_items.Count; i++)
        {
            var item = s_items[i];
            if (item.Raycastable && IsBackdrop(ScreenRect(item), screen))
            {
                top = i;
            }
        }

        return top;
    }

    private static bool IsBackdrop(Rect rect, Vector2 screen) =>
        rect.XMin <= Slack && rect.YMin <= Slack && rect.XMax >= screen.X - Slack && rect.YMax >= screen.Y - Slack;

    private static void CheckText(string state, Text text, UIDrawItem item, Rect rect, Vector2 screen, LayoutFindings findings)
    {
        if (text.Value.Length == 0)
        {
            return;
        }

        var local = item.LocalRect;
        text.EnsureLayout(local.Width, local.Height);
        string name = Name(text.SceneObject) + " \"" + Short(text.Value) + "\"";
        if (text.BestFit && text.LaidFontSize < ShrinkLimit * text.FontSize)
        {
            findings.Shrink(state, name + " shrunk to " + text.LaidFontSize + " of " + text.FontSize);
        }

        if (!text.WordsWhole)
        {
            findings.BreakWord(state, name + " breaks a word across lines");
        }

        float height = text.LineCount * text.LineHeight;
        float widest = 0f;
        for (int i = 0; i < text.LineCount; i++)
        {
            widest = MathF.Max(widest, text.MeasureLine(i));
        }

        float scale = local.Width > 0f ? rect.Width / local.Width : 1f;
        if ((height - local.Height) * scale > Slack || (widest - local.Width) * scale > Slack)
        {
            findings.Shrink(state, name + " is cut by its box");
        }

        if (!item.Clipped && OutOf(TextExtent.Of(text, rect, local), screen))
        {
            findings.OffScreen(state, name + " leaves the screen");
        }
    }

    /// <summary>
    /// Each open window's title against its close button, and its other texts against its title bar: the texts
    /// as drawn, not their boxes. A line pressed against the bar's lower edge reads as part of the heading.
    /// </summary>
    private static void CheckTitles(string state, LayoutFindings findings)
    {
        var windows = WindowMgr.Instance;
        foreach (var name in windows.openList)
        {
            var window = windows.GetWindow(name);
            if (window == null || !window.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            CheckTitleBar(state, name, window.SceneObject, findings);
            var close = FindActive(window.SceneObject.Transform, "btnClose");
            if (close?.Transform is not RectTransform closeRect)
            {
                continue;
            }

            s_texts.Clear();
            window.SceneObject.GetComponentsInChildren(s_texts, false);
            foreach (var text in s_texts)
            {
                string own = text.SceneObject.Name;
                if (!text.SceneObject.ActiveInHierarchy || !(own.Equals("title", StringComparison.OrdinalIgnoreCase) || own == "txtTitle"))
                {
                    continue;
                }

                var meet = TextExtent.OnScreen(text).Intersect(closeRect.ScreenBounds());
                if (meet.Width > 0f && meet.Height > 0f)
                {
                    findings.Overlap(state, name + " title \"" + Short(text.Value) + "\" meets its close button");
                }
            }
        }
    }

    private static void CheckTitleBar(string state, string window, SceneObject root, LayoutFindings findings)
    {
        var bar = FindActive(root.Transform, "titleBar") ?? FindActive(root.Transform, "TitleBar");
        if (bar?.Transform is not RectTransform barRect)
        {
            return;
        }

        var under = barRect.ScreenBounds();
        float room = TitleBarRoom * under.Height / TitleBarHeight;
        s_texts.Clear();
        root.GetComponentsInChildren(s_texts, false);
        foreach (var text in s_texts)
        {
            if (!text.SceneObject.ActiveInHierarchy || text.Value.Length == 0 || IsAncestor(bar.Transform, text.Transform)
                || text.SceneObject.Name.Equals("title", StringComparison.OrdinalIgnoreCase) || Inside<Selectable>(text.Transform) || Inside<ScrollRect>(text.Transform))
            {
                continue;
            }

            var drawn = TextExtent.OnScreen(text);
            bool across = drawn.XMax > under.XMin && drawn.XMin < under.XMax;
            if (across && drawn.YMin >= under.Center.Y && drawn.YMin < under.YMax + room)
            {
                findings.Overlap(state, window + " text \"" + Short(text.Value) + "\" is pressed against its title bar");
            }
        }
    }

    /// <summary>Whether the text belongs to a button (its label) or to a scrolled list (its rows pass under the bar by design).</summary>
    private static bool Inside<T>(Transform t)
        where T : Component
    {
        for (var node = t.Parent; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<T>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static Rect ScreenRect(UIDrawItem item)
    {
        var r = item.LocalRect;
        var a = Vector2.Transform(r.Min, item.ToScreen);
        var b = Vector2.Transform(r.Max, item.ToScreen);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), item.ToScreen);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), item.ToScreen);
        var rect = Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return item.Clipped ? rect.Intersect(item.Clip) : rect;
    }

    private static bool OutOf(Rect rect, Vector2 screen) =>
        rect.XMin < -Slack || rect.YMin < -Slack || rect.XMax > screen.X + Slack || rect.YMax > screen.Y + Slack;

    private static bool InFlight(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Name == "FlyReward")
            {
                return true;
            }
        }

        return false;
    }

    private static bool Related(SceneObject a, SceneObject b) => IsAncestor(a.Transform, b.Transform) || IsAncestor(b.Transform, a.Transform);

    private static bool IsAncestor(Transform ancestor, Transform of)
    {
        for (var t = of.Parent; t != null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? FindActive(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            var found = FindActive(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object's path from its window or layer ("Win_ShopWindow/Root/BG/btnClose").</summary>
    public static string Name(SceneObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t != null && t.SceneObject.GetComponent<Canvas>() == null; t = t.Parent)
        {
            path = t.SceneObject.Name + "/" + path;
        }

        return path;
    }

    private static string Short(string text)
    {
        var flat = text.Replace('\n', ' ');
        return flat.Length <= 32 ? flat : flat[..32] + "…";
    }
}
