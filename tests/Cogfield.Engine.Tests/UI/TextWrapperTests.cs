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
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_where_the_script_allows(string text, float width, string[] expected)
    {
        var lines = Wrap(text, width, true);

        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData("ที่นี่น้ำกุ้งก้อนใหญ่มากมายที่สุด", 30)]
    [InlineData("ที่นี่น้ำกุ้ง ก้อนใหญ่มากมายที่สุด", 40)]
    [InlineData("Ngu\u031b\u0300o\u031b\u0300i Vie\u0302\u0323t", 20)]
    public void A_long_word_breaks_between_clusters_and_never_separates_a_mark_from_its_letter(string text, float width)
    {
        var lines = Wrap(text, width, true);

        Assert.True(lines.Count > 1);
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        foreach (var line in lines)
        {
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(line[0]));
            Assert.True(Measurer.Measure(line, 10) <= width || TextWrapper.ClusterStarts(line).Count == 1, line);
        }
    }

    [Fact]
    public void A_cluster_wider_than_the_line_still_gets_a_line_of_its_own()
    {
        var lines = Wrap("金金", 5, true);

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

        Assert.Equal(["a long line that overflows", "next"], lines);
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
}
