/*
 * Turns lines of text into GPU textures and reuses them by key, so shaping and rasterising happen
 * only when a key is not held. Get looks a key up, renders it on a miss and stamps it with the
 * current frame; EndFrame advances that frame counter and now and then frees entries whose stamp
 * is too old. The cache owns its textures, so a caller should ask again each frame instead of
 * keeping one, since it may have been unloaded. Loading and unloading go through raylib and so
 * need its window to be open.
 */
using Cogfield.Engine.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// Lines of text rendered with Skia at the pixel size they are drawn at, kept as textures while they are
/// used; a picture unused for a few seconds is freed.
/// </summary>
public sealed class TextTextureCache(TextShaper shaper) : IDisposable
{
    private const int EvictAfterFrames = 300;

    private readonly Dictionary<TextKey, TextTexture> _cache = [];
    /// <summary>
    /// Filled and emptied within one sweep, and kept as a field so that sweeps reuse its storage.
    /// </summary>
    private readonly List<TextKey> _evict = [];
    private long _frame;

    public int Count => _cache.Count;

    internal TextTexture Get(in TextKey key)
    {
        if (!_cache.TryGetValue(key, out var texture))
        {
            texture = Render(key);
            _cache[key] = texture;
        }

        // Stamped on hits and misses alike, since the age EndFrame measures starts from here.
        texture.LastUsedFrame = _frame;
        return texture;
    }

    /// <summary>Once per frame: frees pictures nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        // Sweeping only each 60th frame means an entry goes 301 to 360 frames after its last use:
        // one last drawn at frame 59 is freed at 360, one drawn at frame 60 is exactly 300 old
        // then and stays until 420.
        if (_frame % 60 != 0)
        {
            return;
        }

        _evict.Clear();
        foreach (var pair in _cache)
        {
            if (_frame - pair.Value.LastUsedFrame > EvictAfterFrames)
            {
                _evict.Add(pair.Key);
            }
        }

        foreach (var key in _evict)
        {
            RL.UnloadTexture(_cache[key].Texture);
            _cache.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _cache.Values)
        {
            RL.UnloadTexture(texture.Texture);
        }

        _cache.Clear();
    }

    private unsafe TextTexture Render(in TextKey key)
    {
        float size = key.PixelSize;
        var line = shaper.Shape(key.Text, size);
        float shadowReach = Math.Max(Math.Abs(key.ShadowX), Math.Abs(key.ShadowY));
        // One margin serves all four sides, so it takes the larger shadow offset. At size 20 with
        // an outline of 1 and a shadow of (2, 2) it is 2 + 1 + 2 + 1.6, rounded up to 7.
        float padding = MathF.Ceiling(2 + key.OutlinePixels + shadowReach + size * 0.08f);
        int width = Math.Max(1, (int)MathF.Ceiling(line.Width + padding * 2));
        float lineHeight = size * SkiaTextMeasurer.LineFactor;
        int height = Math.Max(1, (int)MathF.Ceiling(lineHeight + padding * 2));

        using var font = new SKFont(shaper.Fonts.Latin, size);
        font.GetFontMetrics(out var metrics);
        float ascent = -metrics.Ascent;
        float descent = metrics.Descent;
        // Skia gives the ascent as a negative number, hence the sign change above. The glyph
        // height is centred in the line: padding 7, line height 24, ascent 18 and descent 5 give 7
        // + 0.5 + 18 = 25.5.
        float baseline = padding + (lineHeight - (ascent + descent)) * 0.5f + ascent;

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var blob = BuildBlob(line, size);
            if (blob != null)
            {
                if ((key.Shadow & 0xFF) != 0 && (key.ShadowX != 0 || key.ShadowY != 0))
                {
                    using var shadow = new SKPaint { IsAntialias = true, Color = ToSk(key.Shadow) };
                    // With an outline the shadow is widened by the same stroke, so it matches the
                    // outlined shape and not the bare glyphs.
                    if (key.OutlinePixels > 0)
                    {
                        shadow.Style = SKPaintStyle.StrokeAndFill;
                        shadow.StrokeWidth = key.OutlinePixels * 2;
                        shadow.StrokeJoin = SKStrokeJoin.Round;
                    }

                    canvas.DrawText(blob, padding + key.ShadowX, baseline + key.ShadowY, shadow);
                }

                if (key.OutlinePixels > 0 && (key.Outline & 0xFF) != 0)
                {
                    // A stroke is centred on the glyph's contour, so twice the width leaves
                    // OutlinePixels outside it. The fill is drawn afterwards to cover the inner
                    // half.
                    using var outline = new SKPaint
                    {
                        IsAntialias = true,
                        Color = ToSk(key.Outline),
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = key.OutlinePixels * 2,
                        StrokeJoin = SKStrokeJoin.Round,
                    };
                    canvas.DrawText(blob, padding, baseline, outline);
                }

                using var fill = new SKPaint { IsAntialias = true, Color = ToSk(key.Color) };
                canvas.DrawText(blob, padding, baseline, fill);
            }
        }

        // Borrows the bitmap's memory, so the upload must happen before the bitmap is disposed,
        // and the image must not be unloaded through raylib.
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = RL.LoadTextureFromImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (texture.Id == 0)
        {
            Log.Warning("Could not upload the text picture of \"" + key.Text + "\"");
        }

        return new TextTexture(texture, padding, line.Width);
    }

    /// <summary>
    /// Joins the runs, each with its own face, into one blob that can be drawn several times.
    /// Positions count from the blob's origin, so a run's must already include its offset along the
    /// line. Null means no run had glyphs, and the picture then stays transparent.
    /// </summary>
    private static SKTextBlob? BuildBlob(ShapedLine line, float size)
    {
        using var builder = new SKTextBlobBuilder();
        bool any = false;
        foreach (var run in line.Runs)
        {
            if (run.Glyphs.Length == 0)
            {
                continue;
            }

            using var font = new SKFont(run.Face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
            any = true;
        }

        return any ? builder.Build() : null;
    }

    /// <summary>
    /// Red is the highest byte and alpha the lowest: 0xFF800040 is red 255, green 128, blue 0,
    /// alpha 64.
    /// </summary>
    private static SKColor ToSk(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
