using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// A part of an overlay panel drawn outside the panel's own box (the next floor's card names a waiting pool in a
/// pill above it). It keeps clear of what the panel keeps clear of; where it has no room it waits hidden while the
/// panel keeps its place.
/// </summary>
public sealed class OverlayOutside
{
    private readonly CanvasGroup _group;
    private readonly (Vector2 At, Vector2 Size) _full;
    private readonly (Vector2 At, Vector2 Size) _compact;

    /// <param name="part">The part, a child of the panel anchored at its top middle.</param>
    /// <param name="full">The part's centre from the panel's top middle and its size in the panel's full form, canvas units.</param>
    /// <param name="compact">The same in the compact form.</param>
    public OverlayOutside(RectTransform part, (Vector2 At, Vector2 Size) full, (Vector2 At, Vector2 Size) compact)
    {
        Part = part;
        _group = part.SceneObject.GetComponent<CanvasGroup>() ?? part.SceneObject.AddComponent<CanvasGroup>();
        _full = full;
        _compact = compact;
    }

    public RectTransform Part { get; }

    /// <summary>Its owner has something to show in it.</summary>
    public bool Wanted => Part.SceneObject.ActiveSelf;

    /// <summary>Where the part falls on the screen beside a panel at <paramref name="panel"/> (screen pixels, y down).</summary>
    public Rect On(Rect panel, bool compact, float scale)
    {
        var (at, size) = compact ? _compact : _full;
        at *= scale;
        size *= scale;
        return new Rect(panel.Center.X + at.X - size.X * 0.5f, panel.YMin - at.Y - size.Y * 0.5f, size.X, size.Y);
    }

    internal void SetShown(bool shown)
    {
        float alpha = shown ? 1f : 0f;
        if (_group.Alpha != alpha)
        {
            _group.Alpha = alpha;
            _group.BlocksRaycasts = shown;
        }
    }
}
