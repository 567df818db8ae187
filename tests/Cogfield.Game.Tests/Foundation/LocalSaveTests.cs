/*
 * Pins down how LocalSave turns values into stored preferences and back. Tests either write
 * through LocalSave and look at the raw entry in the fixture's Prefs, or plant a raw entry and
 * read it through LocalSave. Doubles have two forms: SetWholeDouble rounds to a run of digits,
 * while SetDouble keeps the exact value. Stored numbers and dates that cannot be read give the
 * caller's default and leave a warning naming the key.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Foundation;

public sealed class LocalSaveTests : IDisposable
{
    private readonly SaveFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The member's value, 1, differs from the 4 stored under it, so the key and the stored number
    /// cannot be mistaken for each other.
    /// </summary>
    private enum Sample
    {
        SignInDay = 1,
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -7.5 gives -8. -0.4 rounds
    /// to zero and must lose its minus sign. The literal ending in 678 already becomes 680 as a
    /// double, because doubles of that size are 16 apart, so no digits are lost in the writing.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(-0.4, "0")]
    [InlineData(120.0, "120")]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(-7.5, "-8")]
    [InlineData(999999999999999.0, "999999999999999")]
    [InlineData(4503599627370497.0, "4503599627370497")]
    [InlineData(123456789012345678.0, "123456789012345680")]
    [InlineData(1e20, "100000000000000000000")]
    public void Whole_numbers_are_written_as_plain_digit_runs(double value, string expected)
    {
        LocalSave.SetWholeDouble("Gold", value);

        Assert.Equal(expected, _f.Prefs.GetString("Gold"));
    }

    /// <summary>
    /// The first value is 2^53 + 1, which a double cannot hold, so the literal itself becomes
    /// 9007199254740992 and that is what must come back. The others are past the range of a long,
    /// up to the 309 digits of double.MaxValue.
    /// </summary>
    public static TheoryData<double> HugeWholeNumbers => new()
    {
        9007199254740993.0,
        1.2345678901234567e25,
        9.876543210987654e296,
        double.MaxValue,
        -double.MaxValue,
        1e300,
    };

    [Theory]
    [MemberData(nameof(HugeWholeNumbers))]
    public void Whole_numbers_far_beyond_64_bit_range_read_back_as_the_same_value(double value)
    {
        LocalSave.SetWholeDouble("Gold", value);
        string text = _f.Prefs.GetString("Gold");

        // Only digits and a leading minus are allowed, so an exponent form fails even if it would
        // read back correctly.
        Assert.Matches("^-?[0-9]+$", text);
        Assert.Equal(value, LocalSave.GetDouble("Gold"));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_non_finite_amount_is_refused_and_the_saved_value_kept(double value)
    {
        // Saves a good value first, so the test can tell a refused write from one that clears or
        // replaces the entry.
        LocalSave.SetWholeDouble("Gold", 50);

        LocalSave.SetWholeDouble("Gold", value);

        Assert.Equal("50", _f.Prefs.GetString("Gold"));
        Assert.True(_f.Logs.Contains(LogLevel.Error, "\"Gold\""));
    }

    /// <summary>The save request writes every figure every few seconds; one that has not moved makes no new text.</summary>
    [Theory]
    [InlineData("whole", 1.5e308)]
    [InlineData("whole", -123456789012345678.0)]
    [InlineData("free", 55.00000286847353)]
    [InlineData("free", -2.5e-300)]
    [InlineData("long", 1773133255.0)]
    public void An_unchanged_number_written_again_makes_no_garbage(string kind, double value)
    {
        // Called once to store the value and once under the meter, so the measured call is the one
        // that finds the number unchanged.
        void Write()
        {
            switch (kind)
            {
                case "whole":
                    LocalSave.SetWholeDouble("Gold", value);
                    break;
                case "free":
                    LocalSave.SetDouble("Gold", value);
                    break;
                default:
                    LocalSave.SetLong("Gold", (long)value);
                    break;
            }
        }

        Write();
        string written = _f.Prefs.GetString("Gold");

        long allocated = AllocationMeter.Measure(Write);

        Assert.Equal(0, allocated);
        // Compares references, not text: the very same string must still be stored, which shows
        // that no equal copy replaced it.
        Assert.Same(written, _f.Prefs.GetString("Gold"));
    }

    /// <summary>
    /// The comparison has no tolerance, so the stored text must carry enough digits to give back
    /// the same double, even for 1/3, which has no finite decimal form.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3.0)]
    [InlineData(-2.5e-300)]
    [InlineData(12345.678)]
    public void Free_doubles_round_trip_exactly(double value)
    {
        LocalSave.SetDouble("PlayTime", value);

        Assert.Equal(value, LocalSave.GetDouble("PlayTime"));
    }

    /// <summary>
    /// .NET's own parsing accepts "NaN" and reads "1e999" as infinity, so a successful parse is not
    /// enough: a result that is not finite must count as unreadable too. The error carries the
    /// stored text and the warning the key.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("NaN")]
    [InlineData("1e999")]
    public void A_stored_number_that_does_not_parse_gives_the_default_and_logs_the_text(string stored)
    {
        _f.Prefs.SetString("Gold", stored);

        Assert.Equal(0, LocalSave.GetDouble("Gold"));
        Assert.True(_f.Logs.Contains(LogLevel.Error, stored + " Error:"));
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "\"Gold\""));
    }

    /// <summary>
    /// long.MaxValue has no exact double, so this case fails if the value ever passes through one.
    /// </summary>
    [Theory]
    [InlineData("1767225600", 1767225600L)]
    [InlineData("-5", -5L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    public void Longs_are_kept_as_decimal_text(string text, long value)
    {
        LocalSave.SetLong("OfflineDate", value);
        Assert.Equal(text, _f.Prefs.GetString("OfflineDate"));
        Assert.Equal(value, LocalSave.GetLong("OfflineDate"));
    }

    /// <summary>
    /// Covers a fraction, a group separator, a number above long.MaxValue and plain words. The
    /// default is 7 so that it cannot be confused with an ordinary zero.
    /// </summary>
    [Theory]
    [InlineData("12.5")]
    [InlineData("1,000")]
    [InlineData("99999999999999999999")]
    [InlineData("soon")]
    public void A_stored_long_that_does_not_parse_gives_the_default_with_a_warning_naming_the_key(string stored)
    {
        _f.Prefs.SetString("FLOOR_UNLOCK_TIME_3_1", stored);

        Assert.Equal(7, LocalSave.GetLong("FLOOR_UNLOCK_TIME_3_1", 7));
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "\"FLOOR_UNLOCK_TIME_3_1\""));
    }

    /// <summary>
    /// A missing key is normal in a new save, so unlike unreadable text it must log nothing.
    /// </summary>
    [Fact]
    public void An_absent_long_gives_the_default_silently()
    {
        Assert.Equal(0, LocalSave.GetLong("OfflineDate"));
        Assert.Empty(_f.Logs.Lines);
    }

    /// <summary>
    /// The default passed is true, so each false result must come from the stored number and not
    /// from falling back.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_bool_is_true_only_for_a_stored_one(int stored, bool expected)
    {
        _f.Prefs.SetInt("OpenSound", stored);

        Assert.Equal(expected, LocalSave.GetBool("OpenSound", true));
    }

    [Fact]
    public void Bools_are_stored_as_one_and_zero_and_absent_ones_give_the_default()
    {
        Assert.True(LocalSave.GetBool("OpenMusic", true));
        LocalSave.SetBool("OpenMusic", false);
        // The raw default of -1 would show up if the key had not been written at all.
        Assert.Equal(0, _f.Prefs.GetInt("OpenMusic", -1));
        LocalSave.SetBool("OpenMusic", true);
        Assert.Equal(1, _f.Prefs.GetInt("OpenMusic", -1));
    }

    [Fact]
    public void An_enumeration_member_as_key_is_its_name()
    {
        LocalSave.SetInt(Sample.SignInDay, 4);

        Assert.Equal(4, LocalSave.GetInt("SignInDay", 0));
        Assert.Equal(4, LocalSave.GetInt((object)Sample.SignInDay, 0));
    }

    /// <summary>
    /// The form is month first, without leading zeros and on a twelve-hour clock, so 15:04:05 is
    /// stored as 3:04:05 PM with an ordinary space before PM.
    /// </summary>
    [Fact]
    public void Date_times_are_kept_in_the_en_us_general_form_and_read_back()
    {
        var moment = new DateTime(2026, 12, 31, 15, 4, 5);

        LocalSave.SetDateTime("LAST_DATE_TIME", moment);

        Assert.Equal("12/31/2026 3:04:05 PM", _f.Prefs.GetString("LAST_DATE_TIME"));
        Assert.Equal(moment, LocalSave.GetDateTime("LAST_DATE_TIME", default));
    }

    /// <summary>
    /// The first text has a narrow no-break space (U+202F) before AM, which some runtimes write in
    /// place of the ordinary space. The last is an ISO date with no time. All three mean midnight
    /// on the same day, with the month read first.
    /// </summary>
    [Theory]
    [InlineData("1/2/2026 12:00:00\u202FAM")]
    [InlineData("1/2/2026 12:00:00 AM")]
    [InlineData("2026-01-02")]
    public void Date_texts_written_by_other_runtimes_are_read(string stored)
    {
        _f.Prefs.SetString("LastSignedTime", stored);

        Assert.Equal(new DateTime(2026, 1, 2), LocalSave.GetDateTime("LastSignedTime", default));
    }

    [Fact]
    public void A_date_text_that_does_not_parse_gives_the_default_with_a_warning_naming_the_key()
    {
        // Fails as a month-first date because there is no month 31, and the hour 25 does not exist
        // either.
        _f.Prefs.SetString("LastSignedTime", "31.12.2026 25:00");
        var fallback = new DateTime(2000, 1, 1);

        Assert.Equal(fallback, LocalSave.GetDateTime("LastSignedTime", fallback));
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "\"LastSignedTime\""));
    }

    [Fact]
    public void A_list_is_kept_as_a_json_object_with_one_member_target()
    {
        LocalSave.SetList("L", new List<int> { 3, 1, 2 });

        Assert.Equal("""{"target":[3,1,2]}""", _f.Prefs.GetString("L"));
        Assert.Equal([3, 1, 2], LocalSave.GetList<int>("L"));
    }

    /// <summary>
    /// Null here means the key is never written. All three cases must give a list the caller can
    /// use, not null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{broken")]
    public void An_absent_empty_or_unreadable_list_is_a_new_empty_list(string? stored)
    {
        if (stored != null)
        {
            _f.Prefs.SetString("L", stored);
        }

        Assert.Empty(LocalSave.GetList<string>("L"));
    }

    /// <summary>
    /// The third key has no value, so "c" is dropped and the other two pairs are kept.
    /// </summary>
    [Fact]
    public void A_dictionary_pairs_its_two_arrays_up_to_the_shorter()
    {
        var read = System.Text.Json.JsonSerializer.Deserialize<Serialization<string, int>>(
            """{"keys":["a","b","c"],"values":[1,2]}""")!;

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, read.ToDictionary());
    }
}
