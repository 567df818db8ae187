/*
 * Checks how TimeMgr keeps the recorded day, counts minutes of play and turns the clock into
 * stamps and texts. Tests preset the saved keys and the clock of a SaveFixture before they call
 * Init, which reads both, and then drive Update or DayCheck by hand. The handlers registered in
 * the constructor collect the day changes and mission messages that the asserts read.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Foundation;

public sealed class TimeMgrTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the fixture is in place when the
    /// handlers are registered.
    /// </summary>
    private readonly SaveFixture _f = new();
    private readonly List<object[]> _missionMessages = [];
    private int _dayGoby;

    public TimeMgrTests()
    {
        Send.RegisterMsg(SendType.DayGoby, _ => _dayGoby++);
        // The array is cloned so that a later change to the sent array cannot alter a message
        // already recorded.
        Send.RegisterMsg(SendType.MissionValueAdd, objs => _missionMessages.Add((object[])objs.Clone()));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each use, so that a test that calls ResetInstance goes on with the new
    /// instance.
    /// </summary>
    private static TimeMgr Time => TimeMgr.Instance;

    /// <summary>
    /// The value is set as UTC and equals local time only while the clock's offset is zero.
    /// </summary>
    private void SetLocal(int year, int month, int day, int hour, int minute = 0, int second = 0) =>
        _f.Clock.Set(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc));

    /// <summary>
    /// Play counts only with an income above zero, so tests of counting set one right after Init.
    /// </summary>
    private void StartWithIncome(double income = 5)
    {
        Time.Init();
        Time.PerSecondIncome = () => income;
    }

    /// <summary>Plays <paramref name="seconds"/> of frames of 0.5 s, moving the wall clock along.</summary>
    private void Play(double seconds)
    {
        // 0.5 is exact in binary, so the sum has no rounding error: Play(59.5) runs 119 frames and
        // Play(0.5) runs one.
        for (double t = 0; t < seconds; t += 0.5)
        {
            // The clock moves first, so the Update that completes a minute already sees the time
            // at the end of its frame.
            _f.Clock.AdvanceSeconds(0.5);
            Time.Update(0.5f);
        }
    }

    [Fact]
    public void The_first_run_records_today_at_midnight_without_a_day_change()
    {
        SetLocal(2026, 3, 10, 15, 30);

        Time.Init();

        Assert.Equal("3/10/2026 12:00:00 AM", _f.Prefs.GetString(SaveKeys.LAST_DATE_TIME));
        Assert.Equal(0, _dayGoby);
    }

    [Fact]
    public void Starting_on_a_later_day_changes_the_day_once()
    {
        _f.Prefs.SetString(SaveKeys.LAST_DATE_TIME, "3/8/2026 12:00:00 AM");
        SetLocal(2026, 3, 10, 9);

        Time.Init();
        // Two days have passed but only one change is reported, and this extra check finds the day
        // already recorded.
        Time.DayCheck();

        Assert.Equal(1, _dayGoby);
        Assert.Equal(new DateTime(2026, 3, 10), Time.LastDateTime);
        Assert.Equal("3/10/2026 12:00:00 AM", _f.Prefs.GetString(SaveKeys.LAST_DATE_TIME));
    }

    [Fact]
    public void Playing_across_midnight_changes_the_day_at_the_first_counted_minute_after_it()
    {
        SetLocal(2026, 3, 10, 23, 59, 30);
        StartWithIncome();

        Play(59.5); // the wall clock passes midnight, but no minute has been counted yet
        Assert.Equal(0, _dayGoby);

        // The 120th half-second frame completes 60 s, and the day is checked with that minute, at
        // 00:00:30.
        Play(0.5);
        Assert.Equal(1, Time.CountMinute);
        Assert.Equal(1, _dayGoby);
        Assert.Equal(new DateTime(2026, 3, 11), Time.LastDateTime);
    }

    [Fact]
    public void Each_sixty_seconds_of_play_count_a_minute_saved_and_sent_to_the_missions()
    {
        _f.Prefs.SetInt(SaveKeys.CountMinute, 4);
        StartWithIncome();

        // 150 s give two whole minutes on top of the saved 4, and the remaining 30 s stay in
        // CountTime.
        Play(150);

        Assert.Equal(6, Time.CountMinute);
        Assert.Equal(6, _f.Prefs.GetInt(SaveKeys.CountMinute));
        Assert.Equal(30f, Time.CountTime);
        Assert.Equal(2, _missionMessages.Count);
        Assert.Equal([MissionType.PlayTime, 1.0, 0], _missionMessages[0]);
    }

    [Fact]
    public void The_excess_over_a_minute_in_one_long_frame_is_dropped()
    {
        StartWithIncome();

        // The 90 s frame counts one minute and leaves 0 s, not 30. If the rest were kept, the next
        // 40 s would make 70 and count a second minute.
        Time.Update(90f);
        Time.Update(40f);

        Assert.Equal(1, Time.CountMinute);
        Assert.Equal(40f, Time.CountTime);
    }

    [Theory]
    [InlineData(0.0, 1f)]
    [InlineData(5.0, 0f)]
    [InlineData(5.0, -3f)]
    [InlineData(5.0, float.NaN)]
    public void Without_income_or_without_a_forward_frame_nothing_is_counted(double income, float frame)
    {
        StartWithIncome(income);

        // 100 frames of 1 s would pass a minute if they counted, so the row without income would
        // fail.
        for (int i = 0; i < 100; i++)
        {
            Time.Update(frame);
        }

        Assert.Equal(0, Time.CountMinute);
        Assert.Equal(0f, Time.CountTime);
        Assert.Empty(_missionMessages);
    }

    [Fact]
    public void Fifty_nine_seconds_of_play_are_not_carried_into_the_next_run()
    {
        StartWithIncome();
        Play(59);

        // A new instance over the same preferences acts as a restart. 59 s and 59 s would pass a
        // minute if the unfinished part were saved.
        TimeMgr.ResetInstance();
        StartWithIncome();
        Play(59);

        Assert.Equal(0, Time.CountMinute);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_recorded_day_and_going_forward_to_it_is_no_new_day()
    {
        _f.Prefs.SetString(SaveKeys.LAST_DATE_TIME, "3/20/2026 12:00:00 AM");
        SetLocal(2026, 3, 10, 12);

        Time.Init();

        Assert.Equal(0, _dayGoby);
        Assert.Equal(new DateTime(2026, 3, 20), Time.LastDateTime);
        Assert.Equal("3/20/2026 12:00:00 AM", _f.Prefs.GetString(SaveKeys.LAST_DATE_TIME));
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "10 day(s) behind"));

        // The clock is set right again: the recorded day itself is no day change, the one after it is.
        SetLocal(2026, 3, 20, 18);
        Time.DayCheck();
        Assert.Equal(0, _dayGoby);
        // Only about six hours after the last check, yet a new day: calendar dates are compared,
        // not spans of 24 hours.
        SetLocal(2026, 3, 21, 0, 0, 1);
        Time.DayCheck();
        Assert.Equal(1, _dayGoby);
        Assert.Equal("3/21/2026 12:00:00 AM", _f.Prefs.GetString(SaveKeys.LAST_DATE_TIME));
    }

    [Fact]
    public void A_recorded_day_more_than_a_year_ahead_is_taken_for_a_clock_error_and_replaced_by_today()
    {
        // Keeping a day this far ahead would hold back day changes until the clock reached it.
        _f.Prefs.SetString(SaveKeys.LAST_DATE_TIME, "1/1/2099 12:00:00 AM");
        SetLocal(2026, 3, 10, 12);

        Time.Init();

        Assert.Equal(new DateTime(2026, 3, 10), Time.LastDateTime);
        Assert.Equal(0, _dayGoby);
    }

    [Fact]
    public void A_clock_set_back_during_play_warns_and_counting_goes_on_without_negative_minutes()
    {
        SetLocal(2026, 3, 10, 12);
        StartWithIncome();
        Play(30);

        _f.Clock.AdvanceSeconds(-3600);
        // 30 s before and 30 s after the step back still make one minute, because counting adds up
        // frame times and not clock differences.
        Play(30);

        // Only the first digit is matched, since the first frame after the step has already moved
        // the clock on by 0.5 s.
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "The clock moved back by 3"));
        Assert.Equal(1, Time.CountMinute);
        Assert.Equal(0, _dayGoby);
        // A stamp one hour in the future gives 0 seconds, not -3600.
        Assert.Equal(0, TimeMgr.SecondsSince(TimeMgr.GetTimeStamp(true) + 3600));
    }

    /// <summary>
    /// The first text is no date at all; the second has the shape of one, but its month, day and
    /// hour are out of range.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("13/45/2026 99:00:00 XM")]
    public void A_damaged_last_day_text_is_replaced_by_today_with_a_warning(string stored)
    {
        _f.Prefs.SetString(SaveKeys.LAST_DATE_TIME, stored);
        SetLocal(2026, 3, 10, 12);

        Time.Init();

        Assert.Equal(0, _dayGoby);
        Assert.Equal("3/10/2026 12:00:00 AM", _f.Prefs.GetString(SaveKeys.LAST_DATE_TIME));
        Assert.True(_f.Logs.Contains(LogLevel.Warning, "\"LAST_DATE_TIME\""));
    }

    [Fact]
    public void A_negative_saved_minute_count_starts_from_zero()
    {
        _f.Prefs.SetInt(SaveKeys.CountMinute, -12);

        Time.Init();

        Assert.Equal(0, Time.CountMinute);
        // Init also writes the corrected count back, and the default of -1 would show if it had
        // not stored anything.
        Assert.Equal(0, _f.Prefs.GetInt(SaveKeys.CountMinute, -1));
    }

    /// <summary>
    /// From 1970 to 2026 there are 56 years with 14 leap days, so 20454 days of 86400 s make
    /// 1767225600.
    /// </summary>
    [Theory]
    [InlineData(1970, 1, 1, 0, 0, 0, 0L)]
    [InlineData(2026, 1, 1, 0, 0, 0, 1767225600L)]
    public void Time_stamps_are_seconds_since_1970_utc(int y, int mo, int d, int h, int mi, int s, long expected)
    {
        _f.Clock.Set(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc));

        Assert.Equal(expected, TimeMgr.GetTimeStamp(true));
        Assert.Equal(expected * 1000, TimeMgr.GetTimeStamp(false));
    }

    [Fact]
    public void A_time_stamp_rounds_to_the_nearest_second()
    {
        // 600 ms round up to the next whole second in the first form, while the millisecond form
        // keeps them.
        _f.Clock.Set(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(600));

        Assert.Equal(1767225601L, TimeMgr.GetTimeStamp(true));
        Assert.Equal(1767225600600L, TimeMgr.GetTimeStamp(false));
    }

    [Theory]
    [InlineData(15, 0, 0, "09:00:00")]
    [InlineData(23, 59, 59, "00:00:01")]
    [InlineData(0, 0, 1, "23:59:59")]
    public void The_time_left_until_midnight_is_hours_minutes_seconds(int hour, int minute, int second, string expected)
    {
        SetLocal(2026, 3, 10, hour, minute, second);

        Assert.Equal(expected, TimeMgr.GetNexDayIntervalDes());
    }

    [Fact]
    public void Local_time_follows_the_clock_offset_for_the_day_change()
    {
        // 23:30 UTC is already the next day two hours east.
        _f.Prefs.SetString(SaveKeys.LAST_DATE_TIME, "3/10/2026 12:00:00 AM");
        SetLocal(2026, 3, 10, 23, 30);
        _f.Clock.LocalOffset = TimeSpan.FromHours(2);

        Time.Init();

        Assert.Equal(1, _dayGoby);
        Assert.Equal("3/11/2026 1:30:00 AM", TimeMgr.GetTimeDesc());
    }
}
