using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI;

/// <summary>
/// Arranges the panels that stand by the 3D floors, once a frame after the camera has moved: each beside or
/// at the place of its floor, in its full form where that fits and its compact form where the screen is too
/// narrow, never over another panel, over the screen's bars and icon columns, or out of the safe area. A panel
/// that fits nowhere waits hidden, and so does a part drawn outside a panel (the card's waiting pill) with no room. The next floor's card goes first, then the floors nearest the middle.
/// </summary>
public sealed class OverlayLayout : Component
{
    /// <summary>Screen pixels kept free round every panel.</summary>
    public const float Gap = 4f;

    /// <summary>
    /// The share of the screen's width at the right end of a floor's line box that a panel beside it may cover: the
    /// box bounds the whole deck, and its last few pixels are the deck's empty edge, not the line.
    /// </summary>
    public const float LineEdgeShare = 0.015f;

    /// <summary>How far, in screen pixels, a panel slides at a time looking for room beside its floor.</summary>
    public const float SlideStep = 6f;

    private static readonly List<OverlaySlot> s_slots = [];
    private static readonly List<Rect> s_keepOut = [];
    private static readonly List<Rect> s_taken = [];
    private static readonly OverlaySlot?[] s_order = new OverlaySlot?[32];
    private static readonly OverlaySlot?[] s_try = new OverlaySlot?[32];
    private static readonly (Rect Rect, bool Compact, bool Placed, Rect Outside)[] s_tried = new (Rect, bool, bool, Rect)[32];
    private static readonly OverlaySlot?[] s_chosen = new OverlaySlot?[32];
    private static readonly (Rect Rect, bool Compact, bool Placed, Rect Outside)[] s_chosenPlaces = new (Rect, bool, bool, Rect)[32];

    /// <summary>
    /// The orders to place the panels in, the arrangement showing the most panels kept: from the screen's middle
    /// outward (the usual one), from the bottom up, from the top down. Where floors stand close, a panel that
    /// slid to make room for its neighbour can leave its neighbour none; another order finds room for both.
    /// </summary>
    private const int Orders = 3;

    /// <summary>Fills the rectangles (screen pixels) the panels must keep out of and returns the safe area; set by the main screen.</summary>
    public static Func<List<Rect>, Rect>? KeepOut { get; set; }

    public static IReadOnlyList<OverlaySlot> Slots => s_slots;

    /// <summary>The safe area and keep-out rectangles of the last arrangement.</summary>
    public static Rect SafeArea { get; private set; }

    public static IReadOnlyList<Rect> KeptOut => s_keepOut;

    public static void Add(OverlaySlot slot)
    {
        if (!s_slots.Contains(slot))
        {
            s_slots.Add(slot);
        }
    }

    public static void Remove(OverlaySlot slot) => s_slots.Remove(slot);

    /// <summary>No panel, no keep-out and no arrangement yet (a fresh process state).</summary>
    internal static void Reset()
    {
        s_slots.Clear();
        s_keepOut.Clear();
        s_taken.Clear();
        Array.Clear(s_order);
        Array.Clear(s_try);
        Array.Clear(s_chosen);
        KeepOut = null;
        SafeArea = default;
    }

    protected override void OnLateUpdate() => Arrange();

    /// <summary>Places every panel for the present camera and screen.</summary>
    public static void Arrange()
    {
        var camera = Engine.Rendering.Camera.Main;
        var canvas = OverlayCanvas.Canvas;
        var screen = Engine.Rendering.Camera.ScreenSize;
        s_keepOut.Clear();
        s_taken.Clear();
        SafeArea = KeepOut?.Invoke(s_keepOut) ?? new Rect(0f, 0f, screen.X, screen.Y);
        SceneLabelCanvas.SafeArea = SafeArea;
        int count = Order(camera, screen);
        int best = -1;
        for (int order = 0; order < Orders && best < count; order++)
        {
            int shown = TryOrder(order, count, canvas.ScaleFactor);
            if (shown > best)
            {
                best = shown;
                Array.Copy(s_try, s_chosen, count);
                Array.Copy(s_tried, s_chosenPlaces, count);
            }
        }

        SceneLabelCanvas.Panels.Clear();
        for (int i = 0; i < count; i++)
        {
            var slot = s_chosen[i]!;
            var (rect, compact, placed, outside) = s_chosenPlaces[i];
            if (placed)
            {
                SceneLabelCanvas.Panels.Add(rect);
                if (outside.Width > 0f)
                {
                    SceneLabelCanvas.Panels.Add(outside);
                }

                var centre = rect.Center;
                slot.Show(rect, compact, new Vector2(centre.X - screen.X * 0.5f, screen.Y * 0.5f - centre.Y) / canvas.ScaleFactor, outside);
            }
            else
            {
                slot.Hide();
            }

            s_order[i] = null;
            s_try[i] = null;
            s_chosen[i] = null;
        }

        // Laid out again at once: the frame's layout ran before the camera moved, and a panel drawn where its
        // floor was a frame ago, or tapped there, would trail behind it.
        if (canvas.ScreenSize.X > 0f && canvas.ScreenSize.Y > 0f)
        {
            canvas.Layout(canvas.ScreenSize);
        }
    }

    private static int Order(Engine.Rendering.Camera? camera, Vector2 screen)
    {
        int count = 0;
        foreach (var slot in s_slots)
        {
            if (!slot.Wanted || !slot.Panel.SceneObject.ActiveInHierarchy || camera == null
                || !ScreenBounds.TryProject(camera, slot.BoxMin, slot.BoxMax, out var box) || count >= s_order.Length)
            {
                slot.Hide();
                continue;
            }

            slot.BoxRect = box;
            slot.PlaceRect = slot.PlaceMax != slot.PlaceMin && ScreenBounds.TryProject(camera, slot.PlaceMin, slot.PlaceMax, out var place) ? place : box;
            float key = MathF.Abs(box.Center.Y - screen.Y * 0.5f);
            slot.SortKey = slot.Mode == OverlayPlaceMode.Beside ? key : key - 1e6f;
            int at = count++;
            while (at > 0 && s_order[at - 1]!.SortKey > slot.SortKey)
            {
                s_order[at] = s_order[at - 1];
                at--;
            }

            s_order[at] = slot;
        }

        return count;
    }

    private static bool TryPlace(OverlaySlot slot, float scale, Vector2 screen, out Rect rect, out bool compact, out Rect outside)
    {
        rect = default;
        compact = false;
        outside = default;
        for (int form = 0; form < 2; form++)
        {
            compact = form == 1;
            var size = (compact ? slot.CompactSize : slot.FullSize) * scale;
            var box = slot.BoxRect;
            float middle = slot.PlaceRect.Center.Y - size.Y * 0.5f;
            switch (slot.Mode)
            {
                case OverlayPlaceMode.Beside:
                    // Against the screen's edge a panel may reach over the empty end of its line's box, no further.
                    float x = MathF.Max(LineCore(box, screen.X).XMax, MathF.Min(box.XMax + Gap, SafeArea.XMax - size.X));
                    if (!Slide(new Rect(x, middle, size.X, size.Y), slot.PlaceRect, out rect))
                    {
                        continue;
                    }

                    break;
                case OverlayPlaceMode.AtPlace:
                    // Within the width of the line to come, so the panels beside the floors keep their side.
                    rect = new Rect(box.Center.X - size.X * 0.5f, middle, size.X, size.Y);
                    if (rect.XMin < box.XMin || rect.XMax > box.XMax)
                    {
                        continue;
                    }

                    break;
                default:
                    rect = Keep(new Rect(box.Center.X - size.X * 0.5f, middle, size.X, size.Y), SafeArea);
                    break;
            }

            if (!Fits(rect))
            {
                continue;
            }

            s_taken.Add(rect);
            if (slot.Outside is { Wanted: true } part && part.On(rect, compact, scale) is var beside && Fits(beside))
            {
                s_taken.Add(beside);
                outside = beside;
            }

            return true;
        }

        return false;
    }

    /// <summary>Places the panels in the order of that number, noting where each went; returns how many found room.</summary>
    private static int TryOrder(int order, int count, float scale)
    {
        var screen = Engine.Rendering.Camera.ScreenSize;
        Array.Copy(s_order, s_try, count);
        if (order > 0)
        {
            // Insertion sort by height on the screen; the cards at a floor's place stay first, as in the usual order.
            for (int i = 1; i < count; i++)
            {
                var slot = s_try[i]!;
                int at = i;
                while (at > 0 && Before(slot, s_try[at - 1]!, bottomUp: order == 1))
                {
                    s_try[at] = s_try[at - 1];
                    at--;
                }

                s_try[at] = slot;
            }
        }

        s_taken.Clear();
        int shown = 0;
        for (int i = 0; i < count; i++)
        {
            bool placed = TryPlace(s_try[i]!, scale, screen, out var rect, out bool compact, out var outside);
            s_tried[i] = (rect, compact, placed, outside);
            shown += placed ? 1 : 0;
        }

        return shown;
    }

    private static bool Before(OverlaySlot a, OverlaySlot b, bool bottomUp)
    {
        bool aFirst = a.Mode != OverlayPlaceMode.Beside;
        bool bFirst = b.Mode != OverlayPlaceMode.Beside;
        if (aFirst != bFirst)
        {
            return aFirst;
        }

        return bottomUp ? a.BoxRect.Center.Y > b.BoxRect.Center.Y : a.BoxRect.Center.Y < b.BoxRect.Center.Y;
    }

    /// <summary>A floor's line box on the screen without the empty edge at its right end that a panel may cover.</summary>
    public static Rect LineCore(Rect box, float screenWidth) => box with { Width = MathF.Max(0f, box.Width - LineEdgeShare * screenWidth) };

    /// <summary>
    /// A panel beside its floor stands level with the floor's middle where it fits; where something else is there
    /// (a hint of the bottom bar, another panel) it slides up or down, as long as it stays level with its floor.
    /// </summary>
    private static bool Slide(Rect level, Rect floor, out Rect rect)
    {
        rect = level;
        if (Fits(rect))
        {
            return true;
        }

        float highest = MathF.Min(level.Y, floor.YMin);
        float lowest = MathF.Max(level.Y, floor.YMax - level.Height);
        for (float by = SlideStep; level.Y - by >= highest || level.Y + by <= lowest; by += SlideStep)
        {
            foreach (float y in (ReadOnlySpan<float>)[level.Y - by, level.Y + by])
            {
                rect = new Rect(level.X, y, level.Width, level.Height);
                if (y >= highest && y <= lowest && Fits(rect))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Inside the safe area and clear of everything kept out and every panel already placed.</summary>
    private static bool Fits(Rect rect)
    {
        var safe = SafeArea;
        if (rect.XMin < safe.XMin || rect.YMin < safe.YMin || rect.XMax > safe.XMax || rect.YMax > safe.YMax)
        {
            return false;
        }

        return Clear(rect, s_keepOut) && Clear(rect, s_taken);
    }

    private static bool Clear(Rect rect, List<Rect> others)
    {
        for (int i = 0; i < others.Count; i++)
        {
            if (!rect.Intersect(Grow(others[i], Gap)).IsEmpty)
            {
                return false;
            }
        }

        return true;
    }

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + by * 2f, rect.Height + by * 2f);

    private static Rect Keep(Rect rect, Rect safe)
    {
        float x = Math.Clamp(rect.X, safe.XMin, MathF.Max(safe.XMin, safe.XMax - rect.Width));
        float y = Math.Clamp(rect.Y, safe.YMin, MathF.Max(safe.YMin, safe.YMax - rect.Height));
        return new Rect(x, y, rect.Width, rect.Height);
    }
}
