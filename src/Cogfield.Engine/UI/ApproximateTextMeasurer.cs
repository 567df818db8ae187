namespace Cogfield.Engine.UI;

/// <summary>
/// A measurer for headless runs: Latin letters half an em wide, East Asian characters a full em, combining
/// marks nothing. Good enough for layout tests that do not depend on a real font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public int Generation => 0;

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length)
            {
                width += fontSize;
                i++;
                continue;
            }

            var category = char.GetUnicodeCategory(c);
            if (category is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark)
            {
                continue;
            }

            width += TextBreaks.IsWide(c) ? fontSize : fontSize * 0.5f;
        }

        return width;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
