namespace Cogfield.Engine.Raylib.Text;

/// <summary>A line of text shaped into runs of glyphs, with its advance width (pixels at the shaped size).</summary>
internal sealed class ShapedLine(List<ShapedRun> runs, float width)
{
    public List<ShapedRun> Runs { get; } = runs;

    public float Width { get; } = width;
}
