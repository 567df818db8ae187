/*
 * Checks the texts made for prices, multipliers, dates and numbers against two small tables set up
 * in the constructor. Both tables must be added before LoadAll, which reads them for the tests to
 * use.
 */
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.RefData;

namespace Cogfield.Game.Tests.Foundation;

public class TextUtilTests : RefDataTestBase
{
    public TextUtilTests()
    {
        // Row 0 is the unit for thousands, which turns 1500 into 1.5K.
        AddTable("units", "units", "UnitsID\tPart", "0\tK", "1\tM");
        AddTable("language", "texts", "Key\tDE", "Free\tGratis");
        RefDataMgr.Instance.LoadAll();
    }

    [Theory]
    [InlineData(0d, true, "Free")]
    [InlineData(1500d, true, "$1.5K")]
    [InlineData(1500d, false, "1.5K")]
    public void Prices_show_free_or_the_abbreviated_amount(double value, bool icon, string expected)
    {
        Assert.Equal(expected, TextUtil.PriceText(value, icon));
    }

    [Fact]
    public void Free_follows_the_language()
    {
        LanguageMgr.Instance.CurLang = SystemLanguage.German;

        Assert.Equal("Gratis", TextUtil.PriceText(0, true));
        Assert.Equal("Gratis", TextUtil.MulText(0));
    }

    [Theory]
    [InlineData(2d, "x2")]
    [InlineData(1.5d, "x1.5")]
    public void Multipliers_show_x_and_the_general_form(double value, string expected)
    {
        Assert.Equal(expected, TextUtil.MulText(value));
    }

    [Fact]
    public void Dates_and_floats_use_the_invariant_forms()
    {
        // German culture writes a quarter as 0,25, so any text that followed the current culture
        // would fail here. The finally block restores the old culture even when an assertion
        // throws, so that it does not affect later code.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");

            Assert.Equal("2024-3-7", TextUtil.DateText(new DateTime(2024, 3, 7)));
            Assert.Equal("0.25", TextUtil.FloatText(0.25f));
            Assert.Equal("1.5K", TextUtil.NumberText(1500));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
