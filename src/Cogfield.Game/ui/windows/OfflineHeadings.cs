using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// Stacks the offline window's two headings by the height of their wrapped lines: the time away from its fixed
/// top, the "while you were away" line a gap under its last line, and the amount with everything under it moved
/// down as far as a two-line heading needs. Each block in its own box, centred there, would grow into the space
/// between them when it wraps, so the gap would shrink in the languages whose lines wrap.
/// </summary>
public sealed class OfflineHeadings
{
    /// <summary>Window units between one block's last line and the next block.</summary>
    public const float Gap = 28f;

    private readonly Text _away;
    private readonly Text _heading;
    private readonly RectTransform[] _below;
    private readonly Vector2[] _belowAt;
    private readonly float _awayTop;
    private readonly float _belowTop;
    private string? _laidAway;
    private string? _laidHeading;

    /// <param name="away">The time away, the first block.</param>
    /// <param name="heading">The "while you were away" line under it.</param>
    /// <param name="below">The blocks under the headings, the first being the highest (the amount), as designed.</param>
    public OfflineHeadings(Text away, Text heading, RectTransform[] below)
    {
        _away = away;
        _heading = heading;
        _below = below;
        _belowAt = Array.ConvertAll(below, b => b.AnchoredPosition);
        _away.Alignment = TextAnchor.UpperCenter;
        _heading.Alignment = TextAnchor.UpperCenter;
        _awayTop = Top(away.RectTransform);
        _belowTop = below.Length > 0 ? Top(below[0]) : float.MinValue;
    }

    /// <summary>Where the amount block stands below its designed place (window units), after the last arrangement.</summary>
    public float Shift { get; private set; }

    /// <summary>Places the blocks for the texts they show now; does nothing while neither text has changed.</summary>
    public void Arrange()
    {
        if (ReferenceEquals(_laidAway, _away.Value) && ReferenceEquals(_laidHeading, _heading.Value))
        {
            return;
        }

        _laidAway = _away.Value;
        _laidHeading = _heading.Value;
        float headingTop = _awayTop - DrawnHeight(_away) - (_away.Value.Length > 0 ? Gap : 0f);
        SetTop(_heading.RectTransform, headingTop);
        float headingBottom = headingTop - DrawnHeight(_heading);
        Shift = MathF.Max(0f, _belowTop - (headingBottom - Gap));
        for (int i = 0; i < _below.Length; i++)
        {
            _below[i].AnchoredPosition = _belowAt[i] - new Vector2(0f, Shift);
        }
    }

    /// <summary>The height of the text's lines laid out in its box, window units.</summary>
    private static float DrawnHeight(Text text)
    {
        var size = text.RectTransform.SizeDelta;
        text.EnsureLayout(size.X, size.Y);
        return text.Value.Length == 0 ? 0f : text.LineCount * text.LineHeight;
    }

    private static float Top(RectTransform rect) => rect.AnchoredPosition.Y + rect.SizeDelta.Y * 0.5f;

    private static void SetTop(RectTransform rect, float top) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = top - rect.SizeDelta.Y * 0.5f };
}
