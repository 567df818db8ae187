using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// One panel of the overlay layer and what it needs to stand by its floor: the world box of that floor, how it
/// stands against it, its two forms, and where the last arrangement put it.
/// </summary>
public sealed class OverlaySlot(RectTransform panel, CanvasGroup group, Vector2 fullSize, Vector2 compactSize, Action<bool> setCompact)
{
    public RectTransform Panel { get; } = panel;

    public CanvasGroup Group { get; } = group;

    public Vector2 FullSize { get; } = fullSize;

    public Vector2 CompactSize { get; } = compactSize;

    /// <summary>The owner has something to show.</summary>
    public bool Wanted { get; set; }

    public OverlayPlaceMode Mode { get; set; }

    /// <summary>The world box the panel must not cover when beside it (a floor's line), and stands over otherwise.</summary>
    public Vector3 BoxMin { get; set; }

    public Vector3 BoxMax { get; set; }

    /// <summary>The world box a panel beside its floor is centred on from top to bottom (the whole floor).</summary>
    public Vector3 PlaceMin { get; set; }

    public Vector3 PlaceMax { get; set; }

    /// <summary>The last arrangement showed the panel, at <see cref="ScreenRect"/>, in its compact form or not.</summary>
    public bool Shown { get; private set; }

    public bool Compact { get; private set; }

    public Rect ScreenRect { get; private set; }

    /// <summary>A part of the panel drawn outside its box, placed with it; null when it has none.</summary>
    public OverlayOutside? Outside { get; init; }

    /// <summary>Where the last arrangement showed <see cref="Outside"/>; empty while it waits hidden.</summary>
    public Rect OutsideRect { get; private set; }

    /// <summary>Where the floor's box and place fell on the screen at the last arrangement.</summary>
    public Rect BoxRect { get; internal set; }

    public Rect PlaceRect { get; internal set; }

    internal float SortKey { get; set; }

    internal void Show(Rect screen, bool compact, Vector2 anchored, Rect outside)
    {
        if (Compact != compact || !Shown)
        {
            setCompact(compact);
            Panel.SizeDelta = compact ? CompactSize : FullSize;
        }

        Compact = compact;
        ScreenRect = screen;
        OutsideRect = outside;
        Outside?.SetShown(outside.Width > 0f);
        Shown = true;
        if (Panel.AnchoredPosition != anchored)
        {
            Panel.AnchoredPosition = anchored;
        }

        SetVisible(true);
    }

    internal void Hide()
    {
        Shown = false;
        SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        float alpha = visible ? 1f : 0f;
        if (Group.Alpha != alpha)
        {
            Group.Alpha = alpha;
            Group.BlocksRaycasts = visible;
        }
    }
}
