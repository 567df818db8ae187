namespace Cogfield.Engine.UI;

/// <summary>The text measurer every <see cref="Text"/> lays out with; the backend installs its own at start.</summary>
public static class TextMeasure
{
    public static ITextMeasurer Current { get; set; } = new ApproximateTextMeasurer();

    /// <summary>
    /// The language texts are shown in ("en", "ja", "ko", "zh-Hans", "zh-Hant", "th" ...): the backend lets it
    /// choose the forms of East Asian characters.
    /// </summary>
    public static string Locale { get; set; } = "en";
}
