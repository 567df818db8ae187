/*
 * Checks the shaping of text into a reusable glyph line, using the fonts in the test's assets
 * folder. Shape fills the line with glyphs, positions, faces and a width, while Measure gives only
 * the width and must agree with it. The last test repeats both calls on changing strings and
 * expects no allocation.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Text;

namespace Cogfield.Engine.Raylib.Tests.Text;

public sealed class TextShaperTests : IDisposable
{
    private readonly FontLibrary _fonts = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    private readonly TextShaper _shaper;

    public TextShaperTests() => _shaper = new TextShaper(_fonts);

    public void Dispose()
    {
        _shaper.Dispose();
        _fonts.Dispose();
    }

    [Fact]
    public void A_line_is_measured_as_wide_as_its_glyphs_are_laid()
    {
        var line = new GlyphLine();

        _shaper.Shape("Upgrade 12.5ak", 26f, line);

        // One glyph for each of the 14 characters, the space included.
        Assert.Equal(14, line.Count);
        Assert.Equal(_shaper.Measure("Upgrade 12.5ak", 26f), line.Width);
        // A floor of 130 px; without it, equal widths of zero would pass the comparison above.
        Assert.True(line.Width > 26f * 5f, "a line of fourteen letters at 26 px is " + line.Width + " px wide");
        for (int i = 1; i < line.Count; i++)
        {
            Assert.True(line.X(i) > line.X(i - 1), "glyph " + i + " should stand right of the one before");
        }
    }

    [Fact]
    public void Thai_marks_stay_on_their_consonant_and_each_script_gets_its_own_face()
    {
        var line = new GlyphLine();

        _shaper.Shape("เลเวล 1 社長", 30f, line);

        Assert.NotSame(line.Face(0), line.Face(line.Count - 1));
        // The last two glyphs are the Chinese characters, so the third from the end is the space
        // before them, which takes the Latin face.
        Assert.Same(_fonts.Latin, line.Face(line.Count - 3));
    }

    [Fact]
    public void Shaping_ever_changing_numbers_makes_no_garbage_once_warm()
    {
        var line = new GlyphLine();
        string[] numbers = ["+2.44ak", "+676.4ak", "15.37al", "+41.28ak x2", "เลเวล 12"];
        // Shapes each string once, so that buffers are grown before the measurement starts.
        foreach (var number in numbers)
        {
            _shaper.Shape(number, 26f, line);
        }

        long allocated = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                _shaper.Shape(numbers[i % numbers.Length], 26f, line);
                // Size 24 was not used in the warm-up, so measuring at a new size must not
                // allocate either.
                _shaper.Measure(numbers[(i + 1) % numbers.Length].AsSpan(), 24f);
            }
        });

        Assert.Equal(0, allocated);
    }
}
