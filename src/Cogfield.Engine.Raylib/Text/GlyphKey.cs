using SkiaSharp;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// What makes two glyph pictures the same: the face and glyph, the pixel size, the quarter pixel the pen stood at,
/// and the outline drawn round it (0: the glyph alone). Pictures are white; the colour comes when they are drawn.
/// </summary>
internal readonly record struct GlyphKey(SKTypeface Face, ushort Glyph, int PixelSize, int Phase, int OutlinePixels);
