using System.Globalization;

namespace Cogfield.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width: at spaces, between East Asian characters, and, for a word
/// longer than the line, between grapheme clusters. A cluster (a Thai consonant with its vowel and tone
/// marks, a Vietnamese letter with stacked accents) is never split.
/// </summary>
public static class TextWrapper
{
    /// <summary>
    /// Fills <paramref name="lines"/>; without <paramref name="wrap"/> only line feeds break lines. Returns false
    /// when a word longer than the line had to be broken inside.
    /// </summary>
    public static bool Wrap(string text, float maxWidth, float fontSize, ITextMeasurer measurer, bool wrap, List<string> lines)
    {
        lines.Clear();
        if (IsOneLine(text, maxWidth, fontSize, measurer, wrap))
        {
            // The usual case, a label or a number that fits: the text is its own line, and no string is made.
            lines.Add(text);
            return true;
        }

        bool wordsWhole = true;
        int start = 0;
        while (true)
        {
            int feed = text.IndexOf('\n', start);
            int end = feed < 0 ? text.Length : feed;
            var paragraph = text.AsSpan(start, end - start).TrimEnd('\r');
            if (!wrap || paragraph.IsEmpty)
            {
                lines.Add(paragraph.ToString());
            }
            else
            {
                wordsWhole &= WrapParagraph(paragraph.ToString(), maxWidth, fontSize, measurer, lines);
            }

            if (feed < 0)
            {
                break;
            }

            start = feed + 1;
        }

        return wordsWhole;
    }

    private static bool IsOneLine(string text, float maxWidth, float fontSize, ITextMeasurer measurer, bool wrap)
    {
        if (text.Length == 0 || text.Contains('\n') || text[^1] == '\r')
        {
            return false;
        }

        if (!wrap)
        {
            return true;
        }

        return !char.IsWhiteSpace(text[^1]) && measurer.Measure(text, fontSize) <= maxWidth;
    }

    private static bool WrapParagraph(string paragraph, float maxWidth, float fontSize, ITextMeasurer measurer, List<string> lines)
    {
        var clusters = ClusterStarts(paragraph);
        bool wordsWhole = true;
        int lineStart = 0;
        int lastBreak = -1;
        int c = 0;
        while (c < clusters.Count)
        {
            int clusterEnd = c + 1 < clusters.Count ? clusters[c + 1] : paragraph.Length;
            var candidate = paragraph.AsSpan(lineStart, clusterEnd - lineStart).TrimEnd();
            if (clusters[c] > lineStart && measurer.Measure(candidate, fontSize) > maxWidth)
            {
                bool atBreak = lastBreak > lineStart;
                wordsWhole &= atBreak;
                int breakAt = atBreak ? lastBreak : clusters[c];
                lines.Add(paragraph[lineStart..breakAt].TrimEnd());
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
                if (TextBreaks.CanBreakBetween(paragraph.AsSpan(clusters[c], next - clusters[c]), paragraph.AsSpan(next)))
                {
                    lastBreak = next;
                }
            }

            c++;
        }

        if (lineStart < paragraph.Length)
        {
            lines.Add(paragraph[lineStart..].TrimEnd());
        }

        return wordsWhole;
    }

    /// <summary>The start index of every grapheme cluster.</summary>
    public static List<int> ClusterStarts(string text)
    {
        var starts = new List<int>(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            starts.Add(i);
            int length = StringInfo.GetNextTextElementLength(text, i);
            i += Math.Max(1, length);
        }

        return starts;
    }
}
