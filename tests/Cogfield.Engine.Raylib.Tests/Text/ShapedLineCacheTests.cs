/*
 * Checks the cache that keeps shaped lines of text between frames. A line is looked up by its
 * characters, pixel size and font generation; EndFrame ages the entries, and those left unused
 * long enough go to a pool from which later lines are taken. The tests compare object identity to
 * tell a hit, a new line and a reused one apart. The last one runs text layout and the cache
 * together and measures that a changing number allocates nothing.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Text;
using UIText = Cogfield.Engine.UI.Text;

namespace Cogfield.Engine.Raylib.Tests.Text;

public sealed class ShapedLineCacheTests : IDisposable
{
    private readonly FontLibrary _fonts = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    private readonly TextShaper _shaper;
    private readonly ShapedLineCache _cache;

    public ShapedLineCacheTests()
    {
        _shaper = new TextShaper(_fonts);
        _cache = new ShapedLineCache(_shaper);
    }

    public void Dispose()
    {
        // The shaper was built on the font library, so it is released first.
        _shaper.Dispose();
        _fonts.Dispose();
    }

    [Fact]
    public void A_line_is_found_by_its_characters_whatever_buffer_holds_them()
    {
        char[] buffer = "1.5K".ToCharArray();
        var first = _cache.Get(buffer, 26, 0);
        // Overwriting the caller's buffer must not touch the stored line, so the cache has to keep
        // its own copy of the characters; otherwise the entry for 1.5K would turn into 2.5K.
        buffer[0] = '2';

        var second = _cache.Get(buffer, 26, 0);

        Assert.NotSame(first, second);
        Assert.Same(first, _cache.Get("1.5K", 26, 0));
        Assert.Same(second, _cache.Get("2.5K", 26, 0));
        Assert.Equal("1.5K", first.Text.ToString());
    }

    [Theory]
    [InlineData(27, 0)]
    [InlineData(26, 1)]
    public void Another_size_or_font_generation_is_another_line(int pixelSize, int generation)
    {
        // The theory changes either the size or the generation, never both, so each must be part
        // of the key by itself.
        var line = _cache.Get("Collect", 26, 0);

        Assert.NotSame(line, _cache.Get("Collect", pixelSize, generation));
        Assert.Equal(2, _cache.Count);
    }

    [Fact]
    public void A_line_left_undrawn_goes_back_to_the_pool_and_one_drawn_every_frame_stays()
    {
        var kept = _cache.Get("Cash", 26, 0);
        var dropped = _cache.Get("+41.28ak", 26, 0);
        // Eviction happens in sweeps, not on every frame; the two extra intervals make sure that
        // one falls after the undrawn line has passed its age limit.
        for (int frame = 0; frame < ShapedLineCache.EvictAfterFrames + 2 * ShapedLineCache.EvictEveryFrames; frame++)
        {
            // Asking for the line before EndFrame marks it as used in this frame; without it this
            // entry would age out too.
            _cache.Get("Cash", 26, 0);
            _cache.EndFrame();
        }

        Assert.Equal(1, _cache.Count);
        Assert.Same(kept, _cache.Get("Cash", 26, 0));
        var reused = _cache.Get("15.37al", 26, 0);
        // The pooled object comes back for other text, so its characters and width must be those
        // of the new line, with nothing left from the old one.
        Assert.Same(dropped, reused);
        Assert.Equal("15.37al", reused.Text.ToString());
        Assert.Equal(_shaper.Measure("15.37al", 26f), reused.Width);
    }

    [Fact]
    public void A_number_changing_every_frame_is_laid_out_and_shaped_without_garbage_once_warm()
    {
        var text = new UIText { FontSize = 26 };
        // Room enough: the largest number, 1799 * 7919, has eight digits.
        var digits = new char[16];
        void Frames(int from, int count)
        {
            for (int frame = from; frame < from + count; frame++)
            {
                // A counter ticking up as cash does, written into a reused buffer as the game's number texts are.
                (frame * 7919L).TryFormat(digits, out int written, provider: CultureInfo.InvariantCulture);
                text.SetValue(digits.AsSpan(0, written));
                // The lines must be laid out for the new value before they are counted and read.
                text.EnsureLayout(400, 60);
                for (int i = 0; i < text.LineCount; i++)
                {
                    _cache.Get(text.Line(i), 26, 0);
                }

                _cache.EndFrame();
            }
        }

        // Warm-up: 600 frames let the pool and buffers grow to their working size, and the next
        // 1200 numbers, none seen before, must then do with what is there.
        Frames(0, 600);
        long allocated = AllocationMeter.Measure(() => Frames(600, 1200));

        Assert.Equal(0, allocated);
        // With a new number each frame, the cache holds the lines younger than the age limit plus
        // those waiting for the next sweep.
        Assert.InRange(_cache.Count, ShapedLineCache.EvictAfterFrames, ShapedLineCache.EvictAfterFrames + ShapedLineCache.EvictEveryFrames + 1);
    }
}
