using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI;

/// <summary>
/// A text showing an amount in the short form (<see cref="ToolMgr.ACNum"/>), formatted again only when the
/// amount changes in its first four significant digits or the number style changes, and then written into the
/// text in place: cash that grows every frame makes no new string.
/// </summary>
public sealed class NumberText
{
    private readonly Text? m_text;
    private readonly string m_suffix;
    private double m_key = double.NaN;
    private NumberStyle m_style;

    /// <summary>A text for amounts, each followed by <paramref name="suffix"/> ("/s" for an income).</summary>
    public NumberText(Text? text, string suffix = "")
    {
        m_text = text;
        m_suffix = suffix;
    }

    public Text? Text => m_text;

    public void Show(double value)
    {
        if (m_text == null)
        {
            return;
        }

        double key = Key(value);
        if (key.Equals(m_key) && m_style == ToolMgr.Style)
        {
            return;
        }

        m_key = key;
        m_style = ToolMgr.Style;

        // Written in place: an amount that reads differently with every payment makes no string here.
        Span<char> shown = stackalloc char[64];
        if (ToolMgr.TryWriteACNum(value, shown, out int written, false, 3) && m_suffix.AsSpan().TryCopyTo(shown[written..]))
        {
            m_text.SetValue(shown[..(written + m_suffix.Length)]);
        }
        else
        {
            m_text.Value = ToolMgr.ACNum(value, false, 3) + m_suffix;
        }
    }

    /// <summary>Forgets what is shown, so the next amount is written whatever it is (another language, a new record).</summary>
    public void Reset() => m_key = double.NaN;

    /// <summary>The amount rounded to four significant digits (whole numbers below ten thousand).</summary>
    public static double Key(double value)
    {
        if (!double.IsFinite(value) || Math.Abs(value) < 10000)
        {
            return Math.Round(value, MidpointRounding.ToEven);
        }

        double step = Math.Pow(10, Math.Floor(Math.Log10(Math.Abs(value))) - 3);
        return Math.Round(value / step, MidpointRounding.ToEven) * step;
    }
}
