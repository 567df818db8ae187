namespace Cogfield.Engine.UI;

/// <summary>A laid-out line of a text: where it starts in the text and how many characters it holds.</summary>
public readonly record struct LineRange(int Start, int Length)
{
    public ReadOnlySpan<char> Of(ReadOnlySpan<char> text) => text.Slice(Start, Length);
}
