namespace Cogfield.Engine.Raylib.Text;

/// <summary>What a shaped line is looked up by, without a string: its characters, pixel size and font generation.</summary>
internal readonly ref struct ShapedLineKey(ReadOnlySpan<char> text, int pixelSize, int generation)
{
    public ReadOnlySpan<char> Text { get; } = text;

    public int PixelSize { get; } = pixelSize;

    public int Generation { get; } = generation;
}
