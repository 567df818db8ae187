namespace Cogfield.Engine.UI;

/// <summary>Measures shaped text for layout; the backend provides one that knows its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of text at a font size, in the same units as the size.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between two baselines at a font size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Changes when the fonts change, so that cached layouts are redone.</summary>
    int Generation { get; }
}
