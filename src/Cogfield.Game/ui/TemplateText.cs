/*
 * Fills a language template into a stack buffer and hands the characters to a text element. Show
 * compares the key, language, number style, number and amounts with those of its last pass, and
 * returns early when they all match. Otherwise it remembers the new values and has TryFill build
 * the line. Reset clears the remembered key, which forces the next Show through.
 */
using System.Globalization;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI;

/// <summary>
/// A text made from a language template with a whole number in "{0}" and amounts in "{1}" and "{2}" (short
/// form, <see cref="ToolMgr.ACNum"/>), written again in place only when what it would read changes: a hint
/// whose amount grows every frame makes no new string.
/// </summary>
public sealed class TemplateText
{
    private const int MaxLength = 256;

    private readonly Text? m_text;
    private string? m_key;
    private SystemLanguage m_language;
    private NumberStyle m_style;
    private string m_template = string.Empty;
    private int m_number;
    private double m_first = double.NaN;
    private double m_second = double.NaN;

    public TemplateText(Text? text) => m_text = text;

    public void Show(string key, int number, double first, double second = double.NaN)
    {
        if (m_text == null)
        {
            return;
        }

        var language = LanguageMgr.Instance.CurLang;
        double a = NumberText.Key(first);
        double b = NumberText.Key(second);
        // The amounts are compared by their NumberText.Key values with Equals, under which NaN
        // matches NaN; with == a call that leaves out second would never match.
        if (key == m_key && language == m_language && ToolMgr.Style == m_style && number == m_number && a.Equals(m_first) && b.Equals(m_second))
        {
            return;
        }

        if (key != m_key || language != m_language)
        {
            m_template = RefLanguage.GetValue(key);
        }

        (m_key, m_language, m_style, m_number, m_first, m_second) = (key, language, ToolMgr.Style, number, a, b);
        Span<char> shown = stackalloc char[MaxLength];
        // A line longer than MaxLength is not written, and the element keeps its earlier text.
        if (TryFill(shown, number, first, second, out int length))
        {
            m_text.SetValue(shown[..length]);
        }
    }

    /// <summary>Forgets what is shown, so the next call writes whatever it is.</summary>
    public void Reset() => m_key = null;

    private bool TryFill(Span<char> into, int number, double first, double second, out int length)
    {
        length = 0;
        var template = m_template.AsSpan();
        for (int i = 0; i < template.Length; i++)
        {
            int written;
            bool ok;
            // Only a complete {0}, {1} or {2} is replaced; other braces, such as {3} or a cut-off
            // {0 at the end, are copied as they stand.
            if (template[i] == '{' && i + 2 < template.Length && template[i + 2] == '}' && template[i + 1] is >= '0' and <= '2')
            {
                var rest = into[length..];
                ok = template[i + 1] switch
                {
                    '0' => number.TryFormat(rest, out written, default, CultureInfo.InvariantCulture),
                    '1' => ToolMgr.TryWriteACNum(first, rest, out written, false, 3),
                    _ => ToolMgr.TryWriteACNum(second, rest, out written, false, 3),
                };
                // Together with the loop's own step this passes all three characters: in "{0}/{1}"
                // i goes from 0 to 3, the slash.
                i += 2;
            }
            else
            {
                ok = length < into.Length;
                written = 1;
                if (ok)
                {
                    into[length] = template[i];
                }
            }

            if (!ok)
            {
                return false;
            }

            length += written;
        }

        return true;
    }
}
