/*
 * Checks how ToolMgr writes amounts in the number style chosen in SettingsMgr: unit letters,
 * scientific or engineering. The letters come from a units table that the constructor loads before
 * each test. Tests set the style on the shared settings and then format, so the order of those two
 * steps matters. The last test covers saving the choice itself.
 */
using System.Globalization;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.RefData;

namespace Cogfield.Game.Tests.Foundation;

public sealed class NumberStyleTests : RefDataTestBase
{
    /// <summary>
    /// Each row is one step of a thousand, from K for 10^3 to ab for 10^18, so 3.56e19 shows as
    /// 35.6ab. Amounts past the last row have no letters to use.
    /// </summary>
    public NumberStyleTests()
    {
        AddTable("units", "units", "UnitsID\tPart", "0\tK", "1\tM", "2\tB", "3\tT", "4\taa", "5\tab");
        RefDataMgr.Instance.LoadGeneric(RefUnits.cacheMap);
    }

    /// <summary>Amount, then what the letters, the scientific and the engineering styles show.</summary>
    public static TheoryData<double, string, string, string> Amounts => new()
    {
        { 0, "0", "0", "0" },
        { 999, "999", "999", "999" },
        { 999.6, "1000", "1000", "1000" },
        { 1000, "1K", "1e3", "1e3" },
        { 1500, "1.5K", "1.5e3", "1.5e3" },
        { 12345, "12.35K", "1.23e4", "12.3e3" },
        { 55000, "55K", "5.5e4", "55e3" },
        { 100000, "100K", "1e5", "100e3" },
        { 999960, "1000K", "1e6", "1e6" },
        { 1234567, "1.23M", "1.23e6", "1.23e6" },
        { 1.2345e14, "123.5T", "1.23e14", "123e12" },
        { 1.234e15, "1.23aa", "1.23e15", "1.23e15" },
        { 3.56e19, "35.6ab", "3.56e19", "35.6e18" },
        { 1e100, "10", "1e100", "10e99" },
        { 1e300, "1000", "1e300", "1e300" },
        { double.MaxValue, "179.8", "1.8e308", "180e306" },
        { -5, "-5", "-5", "-5" },
        { -999, "-999", "-999", "-999" },
        { -1500, "-1500", "-1.5e3", "-1.5e3" },
        { -1.2345e14, "-123450000000000", "-1.23e14", "-123e12" },
    };

    /// <summary>
    /// The table holds the edges. 999960 stays 1000K in letters, where the unit is picked before
    /// rounding, but carries to 1e6 in the other two styles. Engineering keeps the exponent a
    /// multiple of three, so 12345 is 12.3e3 and not 1.23e4. Negative amounts are scaled only in
    /// the two exponent styles; letters write -1500 in full.
    /// </summary>
    [Theory]
    [MemberData(nameof(Amounts))]
    public void Every_style_writes_the_amount_its_own_way(double amount, string letters, string scientific, string engineering)
    {
        Assert.Equal(letters, Shown(amount, NumberStyle.Letters));
        Assert.Equal(scientific, Shown(amount, NumberStyle.Scientific));
        Assert.Equal(engineering, Shown(amount, NumberStyle.Engineering));
    }

    /// <summary>
    /// No unit or exponent appears below a thousand. ACNum keeps the fraction of 0.5, while the
    /// other two forms round to whole numbers: 999.4 gives 999 and 12.4 gives 12.
    /// </summary>
    [Theory]
    [InlineData(NumberStyle.Letters)]
    [InlineData(NumberStyle.Scientific)]
    [InlineData(NumberStyle.Engineering)]
    public void Below_a_thousand_every_style_writes_the_plain_number(NumberStyle style)
    {
        SettingsMgr.Instance.NumberStyle = style;

        Assert.Equal("0.5", ToolMgr.ACNum(0.5, true, 3));
        Assert.Equal("999", ToolMgr.ACNum_2(999.4));
        Assert.Equal("12", ToolMgr.ACNumToRound(12.4, 3));
    }

    /// <summary>
    /// In letters these two forms drop the fraction, so 2345678 is 2M, but in scientific style they
    /// keep three digits.
    /// </summary>
    [Fact]
    public void The_round_and_short_forms_follow_the_style_too()
    {
        SettingsMgr.Instance.NumberStyle = NumberStyle.Scientific;

        Assert.Equal("2.35e6", ToolMgr.ACNumToRound(2345678, 3));
        Assert.Equal("2.35e6", ToolMgr.ACNum_2(2345678));

        SettingsMgr.Instance.NumberStyle = NumberStyle.Letters;

        Assert.Equal("2M", ToolMgr.ACNumToRound(2345678, 3));
        Assert.Equal("2M", ToolMgr.ACNum_2(2345678));
    }

    /// <summary>
    /// Three digits are at their coarsest just above 1.00, where rounding by 0.005 is half a
    /// percent, hence the limits. The mantissa 9.999 forces a carry: 9999 must become 1e4 in
    /// scientific style, not 10e3.
    /// </summary>
    [Theory]
    [InlineData(NumberStyle.Scientific)]
    [InlineData(NumberStyle.Engineering)]
    public void Every_magnitude_up_to_ten_to_the_300_reads_back_within_half_a_percent(NumberStyle style)
    {
        SettingsMgr.Instance.NumberStyle = style;
        for (int power = 3; power <= 300; power++)
        {
            foreach (double mantissa in new[] { 1, 2.345, 9.999 })
            {
                double amount = mantissa * Math.Pow(10, power);
                string text = ToolMgr.ACNum(amount, false, 3);
                string[] parts = text.Split('e');
                double mant = double.Parse(parts[0], CultureInfo.InvariantCulture);
                int exponent = int.Parse(parts[1], CultureInfo.InvariantCulture);

                Assert.InRange(double.Parse(text, CultureInfo.InvariantCulture) / amount, 0.995, 1.005);
                Assert.InRange(mant, 1, style == NumberStyle.Scientific ? 9.99 : 999);
                Assert.True(style == NumberStyle.Scientific || exponent % 3 == 0, text);
                // Counts digits without the decimal point, so 1.23, 12.3 and 123 are all at the
                // limit of three.
                Assert.True(parts[0].Replace(".", "", StringComparison.Ordinal).Length <= 3, text);
            }
        }
    }

    [Fact]
    public void The_choice_is_saved_and_an_unknown_saved_style_gives_the_letters()
    {
        SettingsMgr.Instance.NumberStyle = NumberStyle.Engineering;
        Assert.Equal((int)NumberStyle.Engineering, Prefs.GetInt(SettingsMgr.NUMBER_STYLE_KEY));

        // Dropping the instance makes Init read the style from the preferences again, and 9
        // matches no known style.
        SettingsMgr.ResetInstance();
        Prefs.SetInt(SettingsMgr.NUMBER_STYLE_KEY, 9);
        SettingsMgr.Instance.Init();

        Assert.Equal(NumberStyle.Letters, SettingsMgr.Instance.NumberStyle);
        Assert.Single(Warnings, w => w.Contains(SettingsMgr.NUMBER_STYLE_KEY, StringComparison.Ordinal));
    }

    /// <summary>
    /// Leaves the chosen style set afterwards. It also formats the amount into a buffer and
    /// requires the same text, so every row of the table checks both ToolMgr methods.
    /// </summary>
    private static string Shown(double amount, NumberStyle style)
    {
        SettingsMgr.Instance.NumberStyle = style;
        Span<char> buffer = stackalloc char[64];
        string text = ToolMgr.ACNum(amount, false, 3);
        Assert.True(ToolMgr.TryWriteACNum(amount, buffer, out int written, false, 3));
        Assert.Equal(text, buffer[..written].ToString());
        return text;
    }
}
