using SkiaSharp;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>A line of text shaped into glyphs, each with its face and its pen position from the line's start (pixels); reused from line to line.</summary>
internal sealed class GlyphLine
{
    private SKTypeface[] _faces = new SKTypeface[32];
    private ushort[] _glyphs = new ushort[32];
    private float[] _x = new float[32];
    private float[] _y = new float[32];

    public int Count { get; private set; }

    /// <summary>The line's advance width, pixels at the shaped size.</summary>
    public float Width { get; set; }

    public SKTypeface Face(int i) => _faces[i];

    public ushort Glyph(int i) => _glyphs[i];

    public float X(int i) => _x[i];

    public float Y(int i) => _y[i];

    public void Clear()
    {
        Array.Clear(_faces, 0, Count);
        Count = 0;
        Width = 0f;
    }

    public void Add(SKTypeface face, ushort glyph, float x, float y)
    {
        if (Count == _glyphs.Length)
        {
            int size = Count * 2;
            Array.Resize(ref _faces, size);
            Array.Resize(ref _glyphs, size);
            Array.Resize(ref _x, size);
            Array.Resize(ref _y, size);
        }

        _faces[Count] = face;
        _glyphs[Count] = glyph;
        _x[Count] = x;
        _y[Count] = y;
        Count++;
    }
}
