using System.Globalization;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// Shapes text with HarfBuzz: splits it into runs that one face can draw (never splitting a grapheme
/// cluster, so Thai marks stay on their consonant), shapes each run and lines them up.
/// </summary>
public sealed class TextShaper(FontLibrary fonts) : IDisposable
{
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = [];
    private readonly Dictionary<(string, int, int), float> _widths = [];

    public FontLibrary Fonts { get; } = fonts;

    /// <summary>The advance width of a text at a pixel size.</summary>
    public float Measure(string text, float size)
    {
        if (text.Length == 0)
        {
            return 0f;
        }

        int key = (int)MathF.Round(size * 4f);
        if (_widths.TryGetValue((text, key, Fonts.Generation), out float width))
        {
            return width;
        }

        if (_widths.Count > 20000)
        {
            _widths.Clear();
        }

        width = Shape(text, size).Width;
        _widths[(text, key, Fonts.Generation)] = width;
        return width;
    }

    internal ShapedLine Shape(string text, float size)
    {
        var runs = new List<ShapedRun>();
        float x = 0f;
        int runStart = 0;
        SKTypeface? runFace = null;
        int i = 0;
        while (i < text.Length)
        {
            int length = Math.Max(1, StringInfo.GetNextTextElementLength(text, i));
            var face = Fonts.FaceFor(text.AsSpan(i, length));
            if (runFace != null && face != runFace)
            {
                x = AddRun(runs, text[runStart..i], runFace, size, x);
                runStart = i;
            }

            runFace = face;
            i += length;
        }

        if (runFace != null)
        {
            x = AddRun(runs, text[runStart..], runFace, size, x);
        }

        return new ShapedLine(runs, x);
    }

    public void Dispose()
    {
        foreach (var shaper in _shapers.Values)
        {
            shaper.Dispose();
        }

        _shapers.Clear();
    }

    private float AddRun(List<ShapedRun> runs, string text, SKTypeface face, float size, float x)
    {
        if (!_shapers.TryGetValue(face, out var shaper))
        {
            shaper = new SKShaper(face);
            _shapers[face] = shaper;
        }

        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var result = shaper.Shape(text, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var points = new SKPoint[glyphs.Length];
        for (int g = 0; g < glyphs.Length; g++)
        {
            glyphs[g] = (ushort)result.Codepoints[g];
            points[g] = new SKPoint(result.Points[g].X + x, result.Points[g].Y);
        }

        runs.Add(new ShapedRun(face, glyphs, points));
        return x + result.Width;
    }
}
