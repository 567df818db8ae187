/*
 * Collects text and numbers in one fixed array that Clear rewinds for reuse, and each Append
 * returns the buffer so that calls chain. When space runs out, text is cut to what fits, while a
 * number that does not fit whole is left out.
 */
using System.Globalization;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>A reusable line buffer for figures: numbers are formatted into it without making strings.</summary>
public sealed class FigureText
{
    private readonly char[] _chars = new char[2048];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the live buffer, not a copy: appending after a Clear overwrites what an older span
    /// shows.
    /// </summary>
    public ReadOnlySpan<char> Span => _chars.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public FigureText Append(string text)
    {
        int n = Math.Min(text.Length, _chars.Length - Length);
        text.AsSpan(0, n).CopyTo(_chars.AsSpan(Length));
        Length += n;
        return this;
    }

    public FigureText Append(char c)
    {
        if (Length < _chars.Length)
        {
            _chars[Length++] = c;
        }

        return this;
    }

    public FigureText Append(long value)
    {
        // TryFormat returns false when the rest of the array is too short, and Length then stays
        // put.
        if (value.TryFormat(_chars.AsSpan(Length), out int written, default, CultureInfo.InvariantCulture))
        {
            Length += written;
        }

        return this;
    }

    /// <summary>Milliseconds and other measures with one decimal.</summary>
    public FigureText Append(double value)
    {
        if (value.TryFormat(_chars.AsSpan(Length), out int written, "0.0", CultureInfo.InvariantCulture))
        {
            Length += written;
        }

        return this;
    }

    public override string ToString() => new(Span);
}
