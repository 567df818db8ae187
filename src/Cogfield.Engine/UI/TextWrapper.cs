using System.Globalization;

namespace Cogfield.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width: at spaces, between East Asian characters, between Thai syllables,
/// and, for a word longer than the line, between grapheme clusters. A cluster (a Thai consonant with its vowel and
/// tone marks, a Vietnamese letter with stacked accents) is never split, nor a Thai vowel parted from its syllable.
/// Lines are ranges of the text, so laying out a changing number makes no strings.
/// </summary>
public static class TextWrapper
{
    [ThreadStatic]
    private static List<int>? s_clusters;

    /// <summary>
    /// Fills <paramref name="lines"/>; without <paramref name="wrap"/> only line feeds break lines. Returns false
    /// when a word longer than the line had to be broken inside.
    /// </summary>
    public static bool Wrap(ReadOnlySpan<char> text, float maxWidth, float fontSize, ITextMeasurer measurer, bool wrap, List<LineRange> lines)
    {
        lines.Clear();
        if (IsOneLine(text, maxWidth, fontSize, measurer, wrap))
        {
            // The usual case, a label or a number that fits: the whole text is its line.
            lines.Add(new LineRange(0, text.Length));
            return true;
        }

        bool wordsWhole = true;
        int start = 0;
        while (true)
        {
            int feed = text[start..].IndexOf('\n');
            int end = feed < 0 ? text.Length : start + feed;
            var paragraph = text[start..end].TrimEnd('\r');
            if (!wrap || paragraph.IsEmpty)
            {
                lines.Add(new LineRange(start, paragraph.Length));
            }
            else
            {
                wordsWhole &= WrapParagraph(paragraph, start, maxWidth, fontSize, measurer, lines);
            }

            if (feed < 0)
            {
                break;
            }

            start = end + 1;
        }

        return wordsWhole;
    }

    /// <summary>The start index of every grapheme cluster.</summary>
    public static List<int> ClusterStarts(ReadOnlySpan<char> text)
    {
        var starts = new List<int>(text.Length);
        FindClusterStarts(text, starts);
        return starts;
    }

    private static bool IsOneLine(ReadOnlySpan<char> text, float maxWidth, float fontSize, ITextMeasurer measurer, bool wrap)
    {
        if (text.IsEmpty || text.Contains('\n') || text[^1] == '\r')
        {
            return false;
        }

        if (!wrap)
        {
            return true;
        }

        return !char.IsWhiteSpace(text[^1]) && measurer.Measure(text, fontSize) <= maxWidth;
    }

    /// <summary>Breaks one paragraph, which starts at <paramref name="offset"/> in the text, into lines.</summary>
    private static bool WrapParagraph(ReadOnlySpan<char> paragraph, int offset, float maxWidth, float fontSize, ITextMeasurer measurer, List<LineRange> lines)
    {
        var clusters = s_clusters ??= [];
        FindClusterStarts(paragraph, clusters);
        bool wordsWhole = true;
        int lineStart = 0;
        int lastBreak = -1;
        int c = 0;
        while (c < clusters.Count)
        {
            int clusterEnd = c + 1 < clusters.Count ? clusters[c + 1] : paragraph.Length;
            var candidate = paragraph[lineStart..clusterEnd].TrimEnd();
            if (clusters[c] > lineStart && measurer.Measure(candidate, fontSize) > maxWidth)
            {
                bool atBreak = lastBreak > lineStart;
                wordsWhole &= atBreak;
                int breakAt = atBreak ? lastBreak : CutPoint(paragraph, clusters, c, lineStart);
                lines.Add(Line(paragraph, offset, lineStart, breakAt));
                lineStart = breakAt;
                while (lineStart < paragraph.Length && char.IsWhiteSpace(paragraph[lineStart]))
                {
                    lineStart++;
                }

                lastBreak = -1;
                c = clusters.BinarySearch(lineStart);
                if (c < 0)
                {
                    c = ~c;
                }

                continue;
            }

            if (c + 1 < clusters.Count)
            {
                int next = clusters[c + 1];
                if (TextBreaks.CanBreakBetween(paragraph[clusters[c]..next], paragraph[next..]) && !TextBreaks.IsShortNumberTail(paragraph[next..]))
                {
                    lastBreak = next;
                }
            }

            c++;
        }

        if (lineStart < paragraph.Length)
        {
            lines.Add(Line(paragraph, offset, lineStart, paragraph.Length));
        }

        return wordsWhole;
    }

    /// <summary>
    /// Where a word too long for its line is cut: before cluster <paramref name="c"/>, the first that does not fit,
    /// or a cluster or two earlier where a cut there would part a Thai vowel from its syllable.
    /// </summary>
    private static int CutPoint(ReadOnlySpan<char> paragraph, List<int> clusters, int c, int lineStart)
    {
        for (int k = c; k > 0 && clusters[k] > lineStart; k--)
        {
            var before = paragraph[clusters[k - 1]..clusters[k]];
            if (TextBreaks.CanCutBetween(before, paragraph[clusters[k]..]))
            {
                return clusters[k];
            }
        }

        return clusters[c];
    }

    /// <summary>The characters from <paramref name="start"/> to <paramref name="end"/> of a paragraph, trailing spaces left out.</summary>
    private static LineRange Line(ReadOnlySpan<char> paragraph, int offset, int start, int end) =>
        new(offset + start, paragraph[start..end].TrimEnd().Length);

    private static void FindClusterStarts(ReadOnlySpan<char> text, List<int> starts)
    {
        starts.Clear();
        int i = 0;
        while (i < text.Length)
        {
            starts.Add(i);
            int length = StringInfo.GetNextTextElementLength(text[i..]);
            i += Math.Max(1, length);
        }
    }
}
