/*
 * Checks ToolMgr's helpers for short amounts, time texts, number ranges, colours, delayed calls
 * and rotation. The constructor loads a small unit table and then clears the log, so a test can
 * assert on what its own calls logged. Where a helper has a string form and a span form, the same
 * row goes through both and must give the same text. Random numbers come from a seeded source and
 * delays run in a game context with a fixed frame time, which makes both repeatable.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

public class ToolMgrTests : RefDataTestBase
{
    public ToolMgrTests()
    {
        // Row 0 serves thousands and row 1 millions, so amounts from a billion up have no unit.
        AddTable("units", "units", "UnitsID\tPart", "0\tK", "1\tM");
        RefDataMgr.Instance.LoadGeneric(RefUnits.cacheMap);
        // Drops whatever loading the table logged, because several tests expect an empty log or a
        // single line.
        LogSink.Clear();
    }

    /// <summary>
    /// The unit is chosen before rounding: 999960 is 999.96 thousand and shows as 1000K, not 1M.
    /// The argument 3 does not cap the text at three digits: 1.234567 million keeps two decimals,
    /// 150.5 thousand keeps one, and 150.05 thousand loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(0d, false, "0")]
    [InlineData(0.5d, true, "0.5")]
    [InlineData(999d, false, "999")]
    [InlineData(999.6d, false, "1000")]
    [InlineData(1000d, false, "1K")]
    [InlineData(1500d, false, "1.5K")]
    [InlineData(12000d, false, "12K")]
    [InlineData(100000d, false, "100K")]
    [InlineData(105000d, false, "105K")]
    [InlineData(150500d, false, "150.5K")]
    [InlineData(150050d, false, "150K")]
    [InlineData(999960d, false, "1000K")]
    [InlineData(1000000d, false, "1M")]
    [InlineData(1234567d, false, "1.23M")]
    [InlineData(1e9, false, "1")] // magnitude 3 has no unit row
    public void ACNum_abbreviates_with_three_significant_digits(double amount, bool getFloat, string expected)
    {
        Span<char> buffer = stackalloc char[16];

        Assert.Equal(expected, ToolMgr.ACNum(amount, getFloat, 3));
        Assert.True(ToolMgr.TryWriteACNum(amount, buffer, out int written, getFloat, 3));
        Assert.Equal(expected, buffer[..written].ToString());
    }

    /// <summary>
    /// 1.23M takes five characters, so a room of 4 holds the number without its M and must be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(150500d, 6, true)] // "150.5K"
    [InlineData(150500d, 5, false)] // the number fits, its unit does not
    [InlineData(1234567d, 4, false)]
    [InlineData(1e300, 3, false)]
    public void Writing_an_amount_reports_a_buffer_too_small(double amount, int room, bool fits)
    {
        Span<char> buffer = stackalloc char[room];

        Assert.Equal(fits, ToolMgr.TryWriteACNum(amount, buffer, out _, false, 3));
    }

    [Fact]
    public void An_amount_longer_than_the_stack_buffer_is_still_written_whole()
    {
        string expected = 1e80.ToString("#0", System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(81, expected.Length);
        // With 100 as the last argument the amount is not shortened, so all 81 digits come out.
        Assert.Equal(expected, ToolMgr.ACNum(1e80, false, 100));
    }

    [Theory]
    [InlineData(double.PositiveInfinity, "∞")]
    [InlineData(double.NegativeInfinity, "-∞")]
    [InlineData(double.NaN, "0")]
    public void Non_finite_amounts_return_at_once_with_one_warning(double amount, string expected)
    {
        // These five calls with the same amount must leave one warning between them, not one each.
        Assert.Equal(expected, ToolMgr.ACNum(amount, false, 3));
        Assert.Equal(expected, ToolMgr.ACNum(amount, false, 3));
        Assert.Equal(expected, ToolMgr.ACNumToRound(amount, 3));
        Assert.Equal(expected, ToolMgr.ACNum_2(amount));
        Assert.Equal("", ToolMgr.GetNumToUnit(amount));

        Assert.Single(LogSink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_largest_finite_amount_ends_with_the_scaled_number_when_no_unit_is_left()
    {
        // The largest double is about 1.798e308, which is 179.8 times 1000 to the power 102. No
        // unit row exists for that magnitude, so the number stands alone and nothing is logged.
        Assert.Equal("179.8", ToolMgr.ACNum(double.MaxValue, false, 3));
        Assert.Empty(LogSink.Lines);
    }

    /// <summary>
    /// Magnitude n reads row n - 1, so 1 gives K and 2 gives M. Zero, negative and too large
    /// magnitudes give an empty text without a log line.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(2, "M")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void GetUnit_reads_the_row_below_the_magnitude(int magnitude, string expected)
    {
        Assert.Equal(expected, ToolMgr.GetUnit(magnitude));
        Assert.Empty(LogSink.Lines);
    }

    [Theory]
    [InlineData(999d, "999")]
    [InlineData(1999d, "1K")]
    [InlineData(2345678d, "2M")]
    public void ACNum_2_truncates_the_scaled_amount(double amount, string expected)
    {
        Assert.Equal(expected, ToolMgr.ACNum_2(amount));
    }

    /// <summary>
    /// 1500 is the row that tells rounding from truncation: it gives 2K here, where ACNum_2 would
    /// cut 1.5 to 1K.
    /// </summary>
    [Theory]
    [InlineData(999d, "999")]
    [InlineData(1500d, "2K")]
    [InlineData(2345678d, "2M")]
    public void ACNumToRound_rounds_the_scaled_amount(double amount, string expected)
    {
        Assert.Equal(expected, ToolMgr.ACNumToRound(amount, 3));
    }

    /// <summary>
    /// Exactly 1000 gives no unit here although ACNum writes it as 1K; the unit starts above 1000.
    /// </summary>
    [Theory]
    [InlineData(1000d, "")]
    [InlineData(1001d, "K")]
    [InlineData(2e6, "M")]
    public void GetNumToUnit_gives_only_the_unit(double amount, string expected)
    {
        Assert.Equal(expected, ToolMgr.GetNumToUnit(amount));
    }

    /// <summary>
    /// Zero shows dashes unless containZero is set, while negative and NaN times show 00:00.
    /// Fractions are cut, and minutes do not roll over into hours: 3725 s is 62 × 60 + 5. 3e9 is
    /// held at the largest int, 2147483647 s, which is 35791394 minutes and 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "--:--")]
    [InlineData(0f, true, "00:00")]
    [InlineData(59.9f, false, "00:59")]
    [InlineData(61f, false, "01:01")]
    [InlineData(599f, false, "09:59")]
    [InlineData(600f, false, "10:00")]
    [InlineData(3725f, false, "62:05")]
    [InlineData(-5f, false, "00:00")]
    [InlineData(float.NaN, false, "00:00")]
    [InlineData(3e9f, false, "35791394:07")]
    public void GetTimeDesc_shows_minutes_and_seconds(float seconds, bool containZero, string expected)
    {
        Span<char> buffer = stackalloc char[16];

        Assert.Equal(expected, ToolMgr.GetTimeDesc(seconds, containZero));
        Assert.True(ToolMgr.TryWriteTimeDesc(seconds, buffer, out int written, containZero));
        Assert.Equal(expected, buffer[..written].ToString());
    }

    [Theory]
    [InlineData(3725f, 5, true)]
    [InlineData(3725f, 4, false)]
    [InlineData(65f, 4, false)]
    public void Writing_a_time_reports_a_buffer_too_small(float seconds, int room, bool fits)
    {
        Span<char> buffer = stackalloc char[room];

        Assert.Equal(fits, ToolMgr.TryWriteTimeDesc(seconds, buffer, out _));
    }

    /// <summary>
    /// A multiple of the group gives the group itself where a plain % would give 0, so 50 in 50
    /// stays 50 and 51 starts again at 1. A negative value keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50)]
    [InlineData(51, 50, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 5, 1)]
    [InlineData(-1, 5, -1)]
    public void GetRemainder_cycles_through_one_to_group(int value, int group, int expected)
    {
        Assert.Equal(expected, ToolMgr.GetRemainder(value, group));
    }

    /// <summary>
    /// t is held between 0 and 1. The offset is truncated, not the sum: from 20 to 10 at 0.55 the
    /// offset is -5.5, cut to -5, which gives 15, whereas cutting the sum 14.5 would give 14.
    /// </summary>
    [Theory]
    [InlineData(10L, 20L, -1f, 10L)]
    [InlineData(10L, 20L, 0.55f, 15L)]
    [InlineData(10L, 20L, 2f, 20L)]
    [InlineData(20L, 10L, 0.55f, 15L)]
    public void Lerp_truncates_between_the_ends(long a, long b, float t, long expected)
    {
        Assert.Equal(expected, ToolMgr.Lerp(a, b, t));
        Assert.Equal((int)expected, ToolMgr.Lerp((int)a, (int)b, t));
    }

    [Fact]
    public void Random_helpers_stay_in_their_ranges()
    {
        // The random source is static, so the finally block puts the former one back even when an
        // assert fails.
        var previous = Cogfield.Engine.Platform.Random;
        Cogfield.Engine.Platform.Random = new Cogfield.Engine.Services.SeededRandom(7);
        try
        {
            var seen = new HashSet<int>();
            for (int i = 0; i < 200; i++)
            {
                int value = ToolMgr.RangeWithMax(1, 3);
                Assert.InRange(value, 1, 3);
                seen.Add(value);
                // Range and RandomRange leave out the upper end, unlike RangeWithMax above.
                Assert.InRange(ToolMgr.Range(1, 3), 1, 2);
                Assert.InRange(ToolMgr.RandomRange([4, 6]), 4, 5);
            }

            Assert.Equal(3, seen.Count);
            // A list with a single entry has no upper end, so the result is 0 and an error is
            // logged.
            Assert.Equal(0, ToolMgr.RandomRange([1]));
            Assert.Contains("getrandom list is null", LogSink.Messages(LogLevel.Error));
        }
        finally
        {
            Cogfield.Engine.Platform.Random = previous;
        }
    }

    /// <summary>
    /// The short forms double each digit: the 8 in #F80 becomes 88, which is 136, and the C becomes
    /// CC, which is 204. A form without alpha gives an alpha of 1.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#ff800080", 1f, 128 / 255f, 0f, 128 / 255f)]
    [InlineData("#F80", 1f, 136 / 255f, 0f, 1f)]
    [InlineData("#F80C", 1f, 136 / 255f, 0f, 204 / 255f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    public void HexToColor_reads_the_html_forms(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new System.Numerics.Vector4(r, g, b, a), ToolMgr.HexToColor(hex));
        Assert.Empty(LogSink.Lines);
    }

    [Theory]
    [InlineData("FF8000")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void HexToColor_gives_transparent_black_for_other_texts(string hex)
    {
        Assert.Equal(System.Numerics.Vector4.Zero, ToolMgr.HexToColor(hex));
        Assert.Equal(["Hex " + hex + " To Color Failed!"], LogSink.Messages(LogLevel.Error));
    }

    [Fact]
    public void ColorToHex_writes_six_upper_case_digits_and_reads_back()
    {
        var color = ToolMgr.HexToColor("#1A2B3C");

        Assert.Equal("1A2B3C", ToolMgr.ColorToHex(color));
        // Components are held between 0 and 1, so 2 gives FF, and both -1 and NaN give 00.
        Assert.Equal("FF0000", ToolMgr.ColorToHex(new System.Numerics.Vector4(2f, -1f, float.NaN, 1f)));
    }

    [Fact]
    public void DelayCallBack_waits_game_time_or_one_frame()
    {
        using var game = new GameTestContext(frameTime: 0.25f);
        int delayed = 0;
        int nextFrame = 0;

        // At 0.25 s a frame, the 1 s call must still be waiting after three frames and have run
        // once by the fifth; the call without a delay runs in the first.
        ToolMgr.DelayCallBack(() => delayed++, 1f);
        ToolMgr.DelayCallBack(() => nextFrame++);
        game.Host.RunFrame();

        Assert.Equal((0, 1), (delayed, nextFrame));
        game.Host.RunFrames(2);
        Assert.Equal(0, delayed);
        game.Host.RunFrames(2);
        Assert.Equal((1, 1), (delayed, nextFrame));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.3f, -2f, 0.5f)]
    public void SetTransRotate_points_the_forward_axis_along_the_direction(float x, float y, float z)
    {
        var obj = new Cogfield.Engine.Scene.SceneObject("probe");
        var dir = new System.Numerics.Vector3(x, y, z);

        ToolMgr.SetTransRotate(obj.Transform, dir);

        var forward = obj.Transform.Forward;
        // A direction need not have unit length, as the last row shows, so it is normalized before
        // the comparison.
        var expected = System.Numerics.Vector3.Normalize(dir);
        Assert.True(System.Numerics.Vector3.Distance(expected, forward) < 1e-4f, $"forward {forward}, wanted {expected}");
    }
}
