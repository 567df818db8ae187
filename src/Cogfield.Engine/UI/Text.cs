using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>
/// A label: text in a size, colour and alignment, wrapped to its rectangle's width, optionally shrunk to fit,
/// with an optional outline and shadow. The lines are laid out again only when something they depend on changes.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>How far below its own size a text may shrink so that no word is broken across lines.</summary>
    private const float SmallestShareToKeepWordsWhole = 0.7f;

    private readonly List<LineRange> _lines = [];
    private string _value = string.Empty;
    private char[] _pending = [];
    private int _pendingLength = -1;
    private char[] _laid = [];
    private int _laidLength;
    private float _laidWidth = -1f;
    private float _laidHeight = -1f;
    private int _laidSize;
    private int _laidMin;
    private bool _laidWrap;
    private bool _laidBestFit;
    private int _laidGeneration = -1;
    private float _laidSpacing;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown; line feeds start new lines.</summary>
    public string Value
    {
        get
        {
            if (_pendingLength >= 0)
            {
                _value = new string(_pending, 0, _pendingLength);
                _pendingLength = -1;
            }

            return _value;
        }

        set
        {
            _value = value ?? string.Empty;
            _pendingLength = -1;
        }
    }

    /// <summary>The characters shown, read without making a string of them.</summary>
    public ReadOnlySpan<char> Chars => _pendingLength >= 0 ? _pending.AsSpan(0, _pendingLength) : _value.AsSpan();

    /// <summary>
    /// Shows the characters of a reused buffer, such as a number formatted in place: nothing is done when they
    /// read as the text already shown, and the string is only made when the text is next read or laid out.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars))
        {
            return;
        }

        if (_pending.Length < chars.Length)
        {
            _pending = new char[Math.Max(chars.Length, 16)];
        }

        chars.CopyTo(_pending);
        _pendingLength = chars.Length;
    }

    /// <summary>Font size in reference units (the canvas scale turns it into pixels).</summary>
    public int FontSize { get; set; } = 40;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wraps lines at the rectangle's width; otherwise only line feeds break lines.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public int MinFontSize { get; set; } = 12;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Vector4 OutlineColor { get; set; } = Colors.Clear;

    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Vector4 ShadowColor { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>Shadow offset in reference units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>How many lines the last layout made.</summary>
    public int LineCount => _lines.Count;

    /// <summary>The characters of a line of the last layout (they stay as laid out when the text changes later).</summary>
    public ReadOnlySpan<char> Line(int index) => _lines[index].Of(Laid);

    /// <summary>Whether the last layout broke no word across lines (false when a word is wider than its line at every size tried).</summary>
    public bool WordsWhole { get; private set; } = true;

    /// <summary>The size the last layout settled on (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public int LaidFontSize { get; private set; }

    public float LineHeight => TextMeasure.Current.LineHeight(LaidFontSize) * LineSpacing;

    /// <summary>Lays the text out for a rectangle size unless nothing changed since the last time.</summary>
    public void EnsureLayout(float width, float height)
    {
        var measurer = TextMeasure.Current;
        var chars = Chars;
        if (_laidWidth == width && _laidHeight == height && _laidSize == FontSize && _laidMin == MinFontSize && _laidWrap == Wrap
            && _laidBestFit == BestFit && _laidGeneration == measurer.Generation && _laidSpacing == LineSpacing
            && chars.SequenceEqual(Laid))
        {
            return;
        }

        KeepLaid(chars);
        _laidWidth = width;
        _laidHeight = height;
        _laidSize = FontSize;
        _laidMin = MinFontSize;
        _laidWrap = Wrap;
        _laidBestFit = BestFit;
        _laidGeneration = measurer.Generation;
        _laidSpacing = LineSpacing;

        (LaidFontSize, WordsWhole) = ChooseSize(width, height, measurer);
    }

    /// <summary>
    /// The largest size, from <see cref="FontSize"/> down, at which the text fits (when <see cref="BestFit"/>) with
    /// every word whole; a word broken across two lines ("Бесплатн" over "о") reads as two words. Below
    /// <see cref="SmallestShareToKeepWordsWhole"/> of its size a text rather keeps a broken word, at the largest size
    /// that fits. Leaves the lines laid out at the chosen size.
    /// </summary>
    private (int Size, bool WordsWhole) ChooseSize(float width, float height, ITextMeasurer measurer)
    {
        int size = Math.Max(1, FontSize);
        int min = Math.Clamp(MinFontSize, 1, size);
        int wordFloor = Math.Max(min, (int)MathF.Ceiling(size * SmallestShareToKeepWordsWhole));
        int lowest = BestFit ? min : wordFloor;
        int fitting = -1;
        int laid = -1;
        bool whole = false;
        for (int tried = size; tried >= lowest; tried--)
        {
            laid = tried;
            whole = TextWrapper.Wrap(Laid, width, tried, measurer, Wrap, _lines);
            bool fits = !BestFit || Fits(tried, width, height, measurer);
            if (fits && (whole || tried < wordFloor))
            {
                return (tried, whole);
            }

            if (fits && fitting < 0)
            {
                fitting = tried;
            }

            if (fitting >= 0 && tried <= wordFloor)
            {
                break;
            }
        }

        int chosen = fitting >= 0 ? fitting : laid;
        if (chosen != laid)
        {
            whole = TextWrapper.Wrap(Laid, width, chosen, measurer, Wrap, _lines);
        }

        return (chosen, whole);
    }

    /// <summary>Width of a line at the laid size.</summary>
    public float MeasureLine(int index) => TextMeasure.Current.Measure(Line(index), LaidFontSize);

    /// <summary>The height the text needs at its own size for a width.</summary>
    public float PreferredHeight(float width)
    {
        EnsureLayout(width, float.MaxValue);
        return _lines.Count * LineHeight;
    }

    /// <summary>The characters the lines were laid out from, kept in a buffer of the text's own.</summary>
    private ReadOnlySpan<char> Laid => _laid.AsSpan(0, _laidLength);

    private void KeepLaid(ReadOnlySpan<char> chars)
    {
        if (_laid.Length < chars.Length)
        {
            _laid = new char[Math.Max(Math.Max(chars.Length, 16), 2 * _laid.Length)];
        }

        chars.CopyTo(_laid);
        _laidLength = chars.Length;
    }

    private bool Fits(int size, float width, float height, ITextMeasurer measurer)
    {
        if (_lines.Count * measurer.LineHeight(size) * LineSpacing > height)
        {
            return false;
        }

        for (int i = 0; i < _lines.Count; i++)
        {
            if (measurer.Measure(Line(i), size) > width)
            {
                return false;
            }
        }

        return true;
    }
}
