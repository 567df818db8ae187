using SkiaSharp;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>Glyphs of one face, positioned from the start of their line (pixels).</summary>
internal sealed class ShapedRun(SKTypeface face, ushort[] glyphs, SKPoint[] positions)
{
    public SKTypeface Face { get; } = face;

    public ushort[] Glyphs { get; } = glyphs;

    public SKPoint[] Positions { get; } = positions;
}
