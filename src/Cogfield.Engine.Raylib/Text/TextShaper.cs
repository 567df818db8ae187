using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using HBFont = HarfBuzzSharp.Font;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// Shapes text with HarfBuzz: splits it into runs that one face can draw (never splitting a grapheme cluster,
/// so Thai marks stay on their consonant), shapes each run and lines them up. One buffer serves every line, so
/// shaping allocates nothing once the faces are open.
/// </summary>
public sealed class TextShaper(FontLibrary fonts) : IDisposable
{
    /// <summary>HarfBuzz works at this many units per pixel of font size; positions are scaled down from it.</summary>
    private const int UnitsPerSize = 512;

    private readonly Dictionary<SKTypeface, HBFont> _fonts = [];
    private readonly List<IDisposable> _owned = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly GlyphLine _scratch = new();

    public FontLibrary Fonts { get; } = fonts;

    /// <summary>The advance width of a text at a pixel size.</summary>
    public float Measure(string text, float size) => Measure(text.AsSpan(), size);

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        Shape(text, size, _scratch);
        return _scratch.Width;
    }

    /// <summary>Shapes one line into <paramref name="line"/>, which is emptied first.</summary>
    internal void Shape(ReadOnlySpan<char> text, float size, GlyphLine line)
    {
        line.Clear();
        float x = 0f;
        int runStart = 0;
        SKTypeface? runFace = null;
        int i = 0;
        while (i < text.Length)
        {
            int length = Math.Max(1, StringInfo.GetNextTextElementLength(text[i..]));
            length = Math.Min(length, text.Length - i);
            var face = Fonts.FaceFor(text.Slice(i, length));
            if (runFace != null && face != runFace)
            {
                x = AddRun(line, text[runStart..i], runFace, size, x);
                runStart = i;
            }

            runFace = face;
            i += length;
        }

        if (runFace != null)
        {
            x = AddRun(line, text[runStart..], runFace, size, x);
        }

        line.Width = x;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            font.Dispose();
        }

        foreach (var owned in _owned)
        {
            owned.Dispose();
        }

        _fonts.Clear();
        _owned.Clear();
        _buffer.Dispose();
    }

    private float AddRun(GlyphLine line, ReadOnlySpan<char> text, SKTypeface face, float size, float x)
    {
        var font = FontFor(face);
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.GuessSegmentProperties();
        font.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        float scale = size / UnitsPerSize;
        float y = 0f;
        for (int g = 0; g < infos.Length; g++)
        {
            ref readonly var position = ref positions[g];
            line.Add(face, (ushort)infos[g].Codepoint, x + position.XOffset * scale, y - position.YOffset * scale);
            x += position.XAdvance * scale;
            y += position.YAdvance * scale;
        }

        return x;
    }

    private HBFont FontFor(SKTypeface face)
    {
        if (_fonts.TryGetValue(face, out var font))
        {
            return font;
        }

        var blob = face.OpenStream(out int index).ToHarfBuzzBlob();
        var hbFace = new Face(blob, index) { Index = index, UnitsPerEm = face.UnitsPerEm };
        font = new HBFont(hbFace);
        font.SetScale(UnitsPerSize, UnitsPerSize);
        font.SetFunctionsOpenType();
        _owned.Add(hbFace);
        _owned.Add(blob);
        _fonts[face] = font;
        return font;
    }
}
