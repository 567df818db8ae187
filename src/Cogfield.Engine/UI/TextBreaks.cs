namespace Cogfield.Engine.UI;

/// <summary>
/// Where a line of text may break: after spaces (not no-break spaces), after a path's or a hyphenated word's separator, between East
/// Asian characters except before closing marks, and between Thai syllables where their spelling shows it.
/// </summary>
public static class TextBreaks
{
    private const string NoBreakBefore = "、。，．：；！？）」』】〕〉》〟’”ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ・…‥,.!?:;)]}%";
    private const string NoBreakAfter = "（「『【〔〈《〝‘“([{$";

    /// <summary>Han, kana, hangul and full-width forms: one character a full em wide, breakable on either side.</summary>
    public static bool IsWide(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF')
        || (c >= '\uAC00' && c <= '\uD7AF')
        || (c >= '\uF900' && c <= '\uFAFF')
        || (c >= '\uFF00' && c <= '\uFFEF')
        || (c >= '\u1100' && c <= '\u11FF');

    /// <summary>Whether a line may break between the cluster ending at <paramref name="previous"/> and the one starting at <paramref name="next"/>.</summary>
    public static bool CanBreakBetween(ReadOnlySpan<char> previous, ReadOnlySpan<char> next)
    {
        if (previous.IsEmpty || next.IsEmpty)
        {
            return false;
        }

        char p = previous[0];
        char n = next[0];
        if (IsThai(previous[^1]) && IsThai(n))
        {
            return ThaiSyllableBreak(previous[^1], n);
        }

        if (char.IsWhiteSpace(n))
        {
            return false;
        }

        if (char.IsWhiteSpace(p))
        {
            // A no-break space holds its neighbours together ("0 / 600" in a progress line).
            return !IsNoBreakSpace(p);
        }

        if (NoBreakBefore.Contains(n) || NoBreakAfter.Contains(p))
        {
            return false;
        }

        // A path or a hyphenated word may break after its separator, before the next name or word.
        if ((p == '/' || p == '\\' || p == '-') && char.IsLetter(n))
        {
            return true;
        }

        return BreaksAnywhere(p) || BreaksAnywhere(n) || char.IsSurrogate(p) || char.IsSurrogate(n);
    }

    /// <summary>
    /// Whether the rest of a paragraph is only a short number ("1", "12.", "3)"): it is never left alone on the last
    /// line, so "in factory 1" wraps as "in" and "factory 1".
    /// </summary>
    public static bool IsShortNumberTail(ReadOnlySpan<char> rest)
    {
        var tail = rest.Trim();
        if (tail.IsEmpty || tail.Length > 3 || !char.IsAsciiDigit(tail[0]))
        {
            return false;
        }

        foreach (char c in tail)
        {
            if (!char.IsAsciiDigit(c) && !char.IsPunctuation(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The no-break, narrow no-break and figure spaces: spaces a line never breaks at.</summary>
    public static bool IsNoBreakSpace(char c) => c is '\u00A0' or '\u202F' or '\u2007';

    /// <summary>
    /// Whether a word too long for its line may be cut between these clusters: never after a Thai vowel written
    /// before its consonant, nor before a vowel or mark written after one.
    /// </summary>
    public static bool CanCutBetween(ReadOnlySpan<char> previous, ReadOnlySpan<char> next) =>
        previous.IsEmpty || next.IsEmpty || !(IsThaiLeadingVowel(previous[^1]) || IsThaiTrailing(next[0]));

    /// <summary>
    /// Thai is written without spaces between words. Without a dictionary, a line breaks only where a syllable
    /// surely begins or ends: before a vowel written ahead of its consonant (เ แ โ ใ ไ), or after a syllable closed
    /// by sara a (ะ) or sara am (ำ); never after a leading vowel, nor before a vowel, a mark or a sign that
    /// belongs to the syllable before it.
    /// </summary>
    private static bool ThaiSyllableBreak(char last, char next)
    {
        if (IsThaiLeadingVowel(last) || IsThaiTrailing(next))
        {
            return false;
        }

        return IsThaiLeadingVowel(next) || last is '\u0E30' or '\u0E33';
    }

    private static bool IsThai(char c) => c >= '\u0E01' && c <= '\u0E5B';

    private static bool IsThaiLeadingVowel(char c) => c >= '\u0E40' && c <= '\u0E44';

    /// <summary>Following vowels (ะ า ำ ๅ), the repeat and abbreviation signs (ๆ ฯ), and the marks above and below.</summary>
    private static bool IsThaiTrailing(char c) =>
        c is '\u0E2F' or '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46'
        || c == '\u0E31' || (c >= '\u0E34' && c <= '\u0E3A') || (c >= '\u0E47' && c <= '\u0E4E');

    /// <summary>Han, kana and full-width forms may break on either side; Korean, like Latin, breaks at spaces.</summary>
    public static bool BreaksAnywhere(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF')
        || (c >= '\uF900' && c <= '\uFAFF')
        || (c >= '\uFF00' && c <= '\uFFEF');
}
