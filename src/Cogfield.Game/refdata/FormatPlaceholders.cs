namespace Cogfield.Game.RefData;

/// <summary>Reads the argument placeholders ({0}, {1:0.0}, {2,5}) of a format text; "{{" and "}}" are literal braces.</summary>
public static class FormatPlaceholders
{
    /// <summary>
    /// The distinct argument indices the text uses, ascending; null when a brace is stray or unmatched
    /// or a placeholder is not of the form {index[,alignment][:format]}.
    /// </summary>
    public static SortedSet<int>? Indices(string text)
    {
        var indices = new SortedSet<int>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}')
                {
                    i += 2;
                    continue;
                }

                return null;
            }

            if (c != '{')
            {
                i++;
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i += 2;
                continue;
            }

            int close = text.IndexOf('}', i + 1);
            if (close < 0 || !TryReadIndex(text.AsSpan(i + 1, close - i - 1), out int index))
            {
                return null;
            }

            indices.Add(index);
            i = close + 1;
        }

        return indices;
    }

    /// <summary>Number of distinct placeholders, or -1 when the text is not a valid format.</summary>
    public static int Count(string text) => Indices(text)?.Count ?? -1;

    private static bool TryReadIndex(ReadOnlySpan<char> inside, out int index)
    {
        index = 0;
        int end = inside.IndexOfAny(',', ':');
        var digits = (end < 0 ? inside : inside[..end]).Trim();
        if (digits.Length == 0 || digits.Length > 6 || inside.Contains('{'))
        {
            return false;
        }

        foreach (char d in digits)
        {
            if (d < '0' || d > '9')
            {
                return false;
            }

            index = index * 10 + (d - '0');
        }

        return true;
    }
}
