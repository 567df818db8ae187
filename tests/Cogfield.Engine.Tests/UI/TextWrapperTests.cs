/*
 * Checks where TextWrapper breaks lines in several scripts, and how Text picks a font size so that
 * words stay whole. The wrapping tests call TextWrapper directly at size 10 and turn the returned
 * ranges back into strings through Wrap. The sizing tests go through Text instead: they set the
 * font properties, call EnsureLayout, and read LaidFontSize, WordsWhole and the lines.
 */
using System.Globalization;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

/// <summary>
/// With the approximate measurer at size 10: a Latin letter is 5 wide, an East Asian character 10, a
/// combining mark nothing.
/// </summary>
public sealed class TextWrapperTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    /// <summary>
    /// Each row is a text, a width and the lines expected. "Collect all" is 11 characters, 55 wide,
    /// so at 45 the break comes after "Collect". At 40, four East Asian characters fit, yet the
    /// opening bracket after "今日は" moves down rather than end the line. Korean breaks at its spaces
    /// even where another syllable would fit, no-break spaces hold "0 / 600" together, and a number
    /// after "factory" goes down with that word.
    /// </summary>
    public static TheoryData<string, float, string[]> Cases => new()
    {
        { "Collect all cash", 45, ["Collect", "all cash"] },
        { "Collect all cash", 1000, ["Collect all cash"] },
        { "Line one\\nLine two".Replace("\\n", "\n"), 1000, ["Line one", "Line two"] },
        { "Supercalifragilistic", 50, ["Supercalif", "ragilistic"] },
        { "收集所有的现金。", 40, ["收集所有", "的现金。"] },
        { "今日は「晴れ」です", 40, ["今日は", "「晴れ」", "です"] },
        { "모든 현금을 모으세요", 50, ["모든", "현금을", "모으세요"] },
        { "Thu thập tiền mặt", 45, ["Thu thập", "tiền mặt"] },
        { "/home/player/save", 50, ["/home/", "player/", "save"] },
        { "a well-known fact", 45, ["a well-", "known", "fact"] },
        { "Factory 4: 0\u00A0/\u00A0600", 60, ["Factory 4:", "0\u00A0/\u00A0600"] },
        { "Build floor 2 in factory 1", 125, ["Build floor 2 in", "factory 1"] },
        { "Build floor 2 in factory 10", 125, ["Build floor 2 in", "factory 10"] },

        // Thai has no spaces: a line breaks before a leading vowel or after sara a or sara am, never mid-syllable.
        { "ลดการเคลื่อนไหว", 35, ["ลดการ", "เคลื่อน", "ไหว"] },
        { "ลดการเคลื่อนไหว", 60, ["ลดการเคลื่อน", "ไหว"] },
        { "ทำงานได้ดี", 20, ["ทำ", "งาน", "ได้ดี"] },
        { "กระดาษ", 20, ["กระ", "ดาษ"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_where_the_script_allows(string text, float width, string[] expected)
    {
        var lines = Wrap(text, width, true);

        Assert.Equal(expected, lines);
    }

    /// <summary>
    /// The Vietnamese row is written with separate combining marks, so a cut between two characters
    /// could part a mark from its letter.
    /// </summary>
    [Theory]
    [InlineData("ที่นี่น้ำกุ้งก้อนใหญ่มากมายที่สุด", 30)]
    [InlineData("ที่นี่น้ำกุ้ง ก้อนใหญ่มากมายที่สุด", 40)]
    [InlineData("Ngu\u031b\u0300o\u031b\u0300i Vie\u0302\u0323t", 20)]
    public void A_long_word_breaks_between_clusters_and_never_separates_a_mark_from_its_letter(string text, float width)
    {
        var lines = Wrap(text, width, true);

        Assert.True(lines.Count > 1);
        // Spaces at a break are dropped from the lines, so both sides are compared without them;
        // other characters must survive in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        foreach (var line in lines)
        {
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(line[0]));
            // A line may be too wide if it is a single cluster, which cannot be divided further.
            Assert.True(Measurer.Measure(line, 10) <= width || TextWrapper.ClusterStarts(line).Count == 1, line);
        }
    }

    [Theory]
    [InlineData("ความ", 10)]
    [InlineData("มากๆ", 15)]
    [InlineData("สวัสดีครับ", 15)]
    public void A_thai_word_too_long_for_its_line_is_never_cut_before_a_following_vowel_or_sign(string text, float width)
    {
        var lines = Wrap(text, width, true);

        Assert.True(lines.Count > 1);
        Assert.Equal(text, string.Concat(lines));
        // These vowels and signs follow the consonant they belong to, so none may open a line: in
        // "ความ" the "า" stays with "ว". The vowels in the next check are written before their
        // consonant, so none may end one.
        Assert.All(lines, line => Assert.DoesNotContain(line[0], "ะาำๅๆฯ"));
        Assert.All(lines, line => Assert.DoesNotContain(line[^1], "เแโใไ"));
    }

    [Fact]
    public void A_cluster_wider_than_the_line_still_gets_a_line_of_its_own()
    {
        var lines = Wrap("金金", 5, true);

        // Each character is 10 wide on a line of 5. It is placed anyway, so wrapping moves forward
        // and loses no text.
        Assert.Equal(["金", "金"], lines);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 10f)]
    public void A_text_on_one_line_is_one_line_of_all_its_characters(bool wrap, float width)
    {
        var lines = new List<LineRange>();

        TextWrapper.Wrap("12.5ak", width, 10, Measurer, wrap, lines);

        Assert.Equal(new LineRange(0, 6), Assert.Single(lines));
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        var lines = Wrap("a long line that overflows\r\nnext", 10, false);

        // The width of 10 is ignored, and the carriage return before the line feed is not left on
        // the first line.
        Assert.Equal(["a long line that overflows", "next"], lines);
    }

    [Theory]
    [InlineData(false, 40, 100f, 1000f, 28)] // 7 letters at 40 are 140 wide; at 28, 98
    [InlineData(true, 48, 120f, 60f, 34)] // broken it would need two lines, 120 high; whole at 34 it is 119 wide
    public void A_word_a_little_wider_than_its_line_shrinks_the_text_instead_of_breaking(bool bestFit, int fontSize, float width, float height, int expected)
    {
        var text = new Text { Value = "Wrapped", FontSize = fontSize, BestFit = bestFit, MinFontSize = 10 };

        text.EnsureLayout(width, height);

        Assert.True(text.WordsWhole);
        Assert.Equal(expected, text.LaidFontSize);
        Assert.Equal("Wrapped", Assert.Single(LinesOf(text)));
    }

    [Fact]
    public void Best_fit_takes_a_smaller_size_with_whole_words_over_a_larger_one_that_breaks_a_word()
    {
        // At 28 "Recommence" (140 wide) breaks into two lines that fit the 100 high box; whole it fits 100 wide
        // from 20 down, still within 70% of 28.
        var text = new Text { Value = "Recommence", FontSize = 28, BestFit = true, MinFontSize = 10 };

        text.EnsureLayout(100, 100);

        Assert.True(text.WordsWhole);
        Assert.Equal(20, text.LaidFontSize);
    }

    [Theory]
    [InlineData(false, 1000f)]
    [InlineData(true, 200f)]
    public void A_word_far_wider_than_its_line_keeps_the_largest_size_that_fits_and_breaks(bool bestFit, float height)
    {
        // 20 letters are 400 wide at 40 and still 280 at 28, so no size within reach keeps the word whole.
        var text = new Text { Value = "Supercalifragilistic", FontSize = 40, BestFit = bestFit, MinFontSize = 10 };

        text.EnsureLayout(100, height);

        Assert.False(text.WordsWhole);
        // Shrinking could not save the word, so the size stays at 40. Five letters of 20 fit a
        // line, giving four lines; at 50 high each they just fill the 200 of the best-fit row.
        Assert.Equal(40, text.LaidFontSize);
        Assert.Equal("Supercalifragilistic", string.Concat(LinesOf(text)));
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_text_fits_its_box()
    {
        var text = new Text();
        text.Value = "Speed up every factory!";
        text.FontSize = 40;
        text.BestFit = true;
        text.MinFontSize = 10;

        text.EnsureLayout(200, 60);

        Assert.True(text.LaidFontSize < 40);
        Assert.True(text.LineCount * text.LineHeight <= 60);
        Assert.All(Enumerable.Range(0, text.LineCount), i => Assert.True(text.MeasureLine(i) <= 200));
    }

    private static List<string> Wrap(string text, float width, bool wrap)
    {
        var lines = new List<LineRange>();
        TextWrapper.Wrap(text, width, 10, Measurer, wrap, lines);
        return lines.ConvertAll(line => line.Of(text).ToString());
    }

    /// <summary>
    /// Reads the lines of the last layout, so EnsureLayout must have run first.
    /// </summary>
    private static List<string> LinesOf(Text text) => [.. Enumerable.Range(0, text.LineCount).Select(i => text.Line(i).ToString())];
}
