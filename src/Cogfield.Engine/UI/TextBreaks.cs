namespace Cogfield.Engine.UI;

/// <summary>
/// Where a line of text may break: after spaces, after a path's or a hyphenated word's separator, and between East
/// Asian characters except before closing marks.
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
        if (char.IsWhiteSpace(n))
        {
            return false;
        }

        if (char.IsWhiteSpace(p))
        {
            return true;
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

    /// <summary>Han, kana and full-width forms may break on either side; Korean, like Latin, breaks at spaces.</summary>
    public static bool BreaksAnywhere(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF')
        || (c >= '\uF900' && c <= '\uFAFF')
        || (c >= '\uFF00' && c <= '\uFFEF');
}
