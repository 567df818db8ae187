using System.Runtime.InteropServices;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.UI;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>
/// The pictures of every glyph the UI has drawn, rendered by Skia once each (white, so one picture serves every
/// colour) and packed in rows into a few shared textures, so that a changing number costs no new texture and
/// the texts of a frame go out in a handful of draw calls. When every page is full they all start over.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPages = 4;

    /// <summary>Quarter pixels the pen position is rounded to.</summary>
    public const int Phases = 4;

    private const int Gap = 2;

    private readonly Dictionary<GlyphKey, GlyphSlot> _slots = [];
    private readonly List<Texture2D> _pages = [];
    private readonly ushort[] _glyph = new ushort[1];
    private readonly float[] _width = new float[1];
    private readonly SKRect[] _bounds = new SKRect[1];
    private SKBitmap _scratch = new(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    private byte[] _upload = new byte[128 * 128 * 4];
    private int _page = -1;
    private int _x;
    private int _y;
    private int _rowHeight;

    public int Count => _slots.Count;

    /// <summary>Times the atlas was emptied because every page was full.</summary>
    public int Restarts { get; private set; }

    public Texture2D Page(int index) => _pages[index];

    /// <summary>The slot of a glyph picture, rendering it first when it is new.</summary>
    public GlyphSlot Get(in GlyphKey key)
    {
        if (_slots.TryGetValue(key, out var slot))
        {
            return slot;
        }

        slot = Render(key);
        _slots[key] = slot;
        return slot;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            RL.UnloadTexture(page);
        }

        _pages.Clear();
        _slots.Clear();
        _scratch.Dispose();
    }

    private unsafe GlyphSlot Render(in GlyphKey key)
    {
        using var font = new SKFont(key.Face, key.PixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (key.OutlinePixels > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = key.OutlinePixels * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }

        _glyph[0] = key.Glyph;
        font.GetGlyphWidths(_glyph, _width, _bounds, paint);
        var bounds = _bounds[0];
        if (bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return default;
        }

        // A pixel of room on every side for antialiasing, and the quarter-pixel shift of the pen.
        int left = (int)MathF.Floor(bounds.Left) - 1;
        int top = (int)MathF.Floor(bounds.Top) - 1;
        int width = (int)MathF.Ceiling(bounds.Right) + 2 - left;
        int height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        if (!Reserve(width, height, out int page, out int x, out int y))
        {
            return default;
        }

        EnsureScratch(width, height);
        using (var canvas = new SKCanvas(_scratch))
        {
            canvas.Clear(SKColors.Transparent);
            using var builder = new SKTextBlobBuilder();
            builder.AddRun(_glyph, font, new SKPoint(-left + key.Phase / (float)Phases, -top));
            using var blob = builder.Build();
            if (blob != null)
            {
                canvas.DrawText(blob, 0, 0, paint);
            }
        }

        Upload(page, x, y, width, height);
        return new GlyphSlot(page, x, y, width, height, left, top);
    }

    /// <summary>A free rectangle in a page: the next one along the row, the next row, the next page, or all pages anew.</summary>
    private bool Reserve(int width, int height, out int page, out int x, out int y)
    {
        page = x = y = 0;
        if (width + Gap > PageSize || height + Gap > PageSize)
        {
            Log.Warning("A glyph of " + width + "x" + height + " pixels is larger than a page of the glyph atlas; it is not drawn");
            return false;
        }

        if (_page < 0 || _x + width + Gap > PageSize)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }

        if (_page < 0 || _y + height + Gap > PageSize)
        {
            if (_page + 1 >= MaxPages)
            {
                // Every page is full: start over, and the glyphs in use are rendered again as they are drawn. What is
                // queued to draw from the old pictures goes out first.
                Rlgl.DrawRenderBatchActive();
                _slots.Clear();
                _page = -1;
                Restarts++;
                Log.Debug("The glyph atlas filled its " + MaxPages + " pages and starts over");
            }

            _page++;
            if (_page == _pages.Count)
            {
                _pages.Add(NewPage());
            }

            _x = 0;
            _y = 0;
            _rowHeight = 0;
        }

        page = _page;
        x = _x;
        y = _y;
        _x += width + Gap;
        _rowHeight = Math.Max(_rowHeight, height + Gap);
        return true;
    }

    /// <summary>
    /// A clear page. Its pixels are zero (transparent black), the same as the cleared border around every glyph
    /// picture; the memory comes zeroed from the system, which costs far less than filling four megabytes.
    /// </summary>
    private static unsafe Texture2D NewPage()
    {
        void* pixels = NativeMemory.AllocZeroed((nuint)(PageSize * PageSize * 4));
        try
        {
            return RgbaTexture.Upload(pixels, PageSize, PageSize);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private void EnsureScratch(int width, int height)
    {
        if (_scratch.Width >= width && _scratch.Height >= height)
        {
            return;
        }

        int w = Math.Max(_scratch.Width, width);
        int h = Math.Max(_scratch.Height, height);
        _scratch.Dispose();
        _scratch = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    }

    private unsafe void Upload(int page, int x, int y, int width, int height)
    {
        int bytes = width * height * 4;
        if (_upload.Length < bytes)
        {
            _upload = new byte[bytes];
        }

        var source = new ReadOnlySpan<byte>((void*)_scratch.GetPixels(), _scratch.RowBytes * _scratch.Height);
        for (int row = 0; row < height; row++)
        {
            source.Slice(row * _scratch.RowBytes, width * 4).CopyTo(_upload.AsSpan(row * width * 4));
        }

        fixed (byte* pixels = _upload)
        {
            RL.UpdateTextureRec(_pages[page], new Rectangle(x, y, width, height), pixels);
        }
    }
}
