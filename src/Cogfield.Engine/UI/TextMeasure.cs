namespace Cogfield.Engine.UI;

/// <summary>The text measurer every <see cref="Text"/> lays out with; the backend installs its own at start.</summary>
public static class TextMeasure
{
    public static ITextMeasurer Current { get; set; } = new ApproximateTextMeasurer();
}
