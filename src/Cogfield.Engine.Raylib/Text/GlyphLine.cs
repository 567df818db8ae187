using SkiaSharp;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>A line of text shaped into glyphs, each with its face and its pen position from the line's start (pixels); reused from line to line.</summary>
internal sealed class GlyphLine
{
    private SKTypeface[] _faces = new SKTypeface[32];
    private ushort[] _glyphs = new ushort[32];
    private float[] _x = new float[32];
    private float[] _y = new float[32];
    private char[] _text = new char[16];
    private int _textLength;

    public int Count { get; private set; }

    /// <summary>The line's advance width, pixels at the shaped size.</summary>
    public float Width { get; set; }

    /// <summary>The characters this line was shaped from, as the shaped-line cache names it.</summary>
    public ReadOnlySpan<char> Text => _text.AsSpan(0, _textLength);

    /// <summary>The pixel size it was shaped at.</summary>
    public int PixelSize { get; private set; }

    /// <summary>The font generation it was shaped with.</summary>
    public int Generation { get; private set; }

    /// <summary>The frame the shaped-line cache last handed it out in.</summary>
    public long LastUsed { get; set; }

    /// <summary>Names the line by what it was shaped from, copying the characters into its own buffer.</summary>
    public void Name(ReadOnlySpan<char> text, int pixelSize, int generation)
    {
        if (_text.Length < text.Length)
        {
            _text = new char[Math.Max(text.Length, 2 * _text.Length)];
        }

        text.CopyTo(_text);
        _textLength = text.Length;
        PixelSize = pixelSize;
        Generation = generation;
    }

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
