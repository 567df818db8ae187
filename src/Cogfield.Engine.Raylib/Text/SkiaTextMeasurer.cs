using Cogfield.Engine.UI;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>Measures text for the UI layout with the real fonts and shaping, the same shaping the text is drawn with.</summary>
public sealed class SkiaTextMeasurer(TextShaper shaper) : ITextMeasurer
{
    /// <summary>Baseline-to-baseline distance per unit of font size; room for Thai marks above and below.</summary>
    public const float LineFactor = 1.36f;

    public int Generation => shaper.Fonts.Generation;

    public float Measure(ReadOnlySpan<char> text, float fontSize) => shaper.Measure(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * LineFactor;
}
