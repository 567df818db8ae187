using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>
/// The game's clock: wall-clock time stamps, the calendar-day change (<see cref="SendType.DayGoby"/>) and the
/// minutes of play counted for the play-time missions. All time comes from <see cref="Platform.Clock"/>.
/// </summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public const string COUNT_MINUTE_KEY = SaveKeys.CountMinute;

    private const float SecondsPerMinute = 60f;

    /// <summary>Days a recorded day may lie ahead of the clock before it is taken for a clock error and replaced.</summary>
    public const int MaxDaysAhead = 366;

    // A backwards step of the wall clock smaller than this is jitter of the clock source, not a change.
    private const long BackwardsToleranceSeconds = 2;

    private DateTime m_lastDateTime;
    private int m_countMinute;
    private float countTime;
    private int dayInterval;
    private long m_lastSeenStamp;

    /// <summary>
    /// The total income per second of every factory. Minutes are counted only while it is above 0;
    /// the factory manager installs its reading at start-up.
    /// </summary>
    public Func<double> PerSecondIncome { get; set; } = NoIncome;

    /// <summary>The local midnight of the day on which a day change was last recorded; setting it saves it.</summary>
    public DateTime LastDateTime
    {
        get => m_lastDateTime;
        set
        {
            m_lastDateTime = value;
            LocalSave.SetDateTime(SaveKeys.LAST_DATE_TIME, value);
        }
    }

    /// <summary>Minutes of play counted so far; setting it saves it.</summary>
    public int CountMinute
    {
        get => m_countMinute;
        set
        {
            m_countMinute = value;
            LocalSave.SetInt(COUNT_MINUTE_KEY, value);
        }
    }

    /// <summary>Seconds gathered towards the next counted minute (not saved: a short session's seconds are dropped).</summary>
    public float CountTime => countTime;

    /// <summary>Whole days between today and <see cref="LastDateTime"/> at the last check.</summary>
    public int DayInterval => dayInterval;

    public void Init()
    {
        m_countMinute = LocalSave.GetInt(COUNT_MINUTE_KEY, 0);
        if (m_countMinute < 0)
        {
            Log.Warning("Saved \"" + COUNT_MINUTE_KEY + "\" is negative (" + m_countMinute.ToString(CultureInfo.InvariantCulture) + "); counting from 0");
            CountMinute = 0;
        }

        countTime = 0f;
        if (LocalSave.TryGetDateTime(SaveKeys.LAST_DATE_TIME, out var saved))
        {
            m_lastDateTime = saved.Date;
        }
        else
        {
            // First run, or a text that does not parse (already warned about): today starts the count of days.
            LastDateTime = Today();
        }

        m_lastSeenStamp = GetTimeStamp(true);
        DayCheck();
    }

    /// <summary>Forgets everything held in memory; the saved values and the income reading stay.</summary>
    public void Clear()
    {
        m_lastDateTime = default;
        m_countMinute = 0;
        countTime = 0f;
        dayInterval = 0;
        m_lastSeenStamp = 0;
    }

    /// <summary>The per-frame tick, with this frame's scaled duration from the host.</summary>
    public void Update() => Update(Time.DeltaTime);

    public void Update(float deltaTime)
    {
        WatchClock();
        if (!(PerSecondIncome() > 0) || !(deltaTime > 0))
        {
            return;
        }

        countTime += deltaTime;
        if (countTime < SecondsPerMinute)
        {
            return;
        }

        if (m_countMinute < int.MaxValue)
        {
            CountMinute = m_countMinute + 1;
        }

        countTime = 0f;
        MissionValueAddMsg.Send(MissionType.PlayTime, 1.0, 0);
        DayCheck();
    }

    /// <summary>Broadcasts <see cref="SendType.DayGoby"/> when the local calendar day moved on since the last record.</summary>
    public void DayCheck()
    {
        var today = Today();
        dayInterval = (today - m_lastDateTime).Days;
        if (dayInterval >= 1)
        {
            LastDateTime = today;
            dayInterval = 0;
            Send.SendMsg(SendType.DayGoby, MsgArgs.Empty);
        }
        else if (dayInterval < -MaxDaysAhead)
        {
            // A recorded day this far ahead came from a clock that was once badly wrong; keeping it would stop
            // the daily counts for good.
            Log.Warning("The last recorded day " + m_lastDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " is "
                + (-dayInterval).ToString(CultureInfo.InvariantCulture) + " days ahead of the clock; today is recorded instead");
            LastDateTime = today;
            dayInterval = 0;
        }
        else if (dayInterval < 0)
        {
            // The clock was set back. The recorded day stays, so setting the clock forward again to it is no
            // new day and the daily capped rewards are not refreshed twice.
            Log.Warning("The clock is " + (-dayInterval).ToString(CultureInfo.InvariantCulture) + " day(s) behind the last recorded day "
                + m_lastDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "; the recorded day is kept");
        }
    }

    /// <summary>Now, counted from 1970-01-01 00:00 UTC: whole seconds when <paramref name="bflag"/> is true, else milliseconds.</summary>
    public static long GetTimeStamp(bool bflag)
    {
        var elapsed = Platform.Clock.UtcNow - DateTime.UnixEpoch;
        return (long)Math.Round(bflag ? elapsed.TotalSeconds : elapsed.TotalMilliseconds);
    }

    /// <summary>Seconds from <paramref name="stamp"/> to now; never negative, also when the clock was set back.</summary>
    public static long SecondsSince(long stamp) => Math.Max(0L, GetTimeStamp(true) - stamp);

    /// <summary>The current local date and time as general text ("1/2/2026 3:04:05 PM").</summary>
    public static string GetTimeDesc() => LocalSave.FormatDateTime(Platform.Clock.LocalNow);

    /// <summary>Time left until the next local midnight as "hh:mm:ss".</summary>
    public static string GetNexDayIntervalDes()
    {
        var now = Platform.Clock.LocalNow;
        var left = now.Date - now.AddDays(-1);
        return left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    private static DateTime Today() => Platform.Clock.LocalNow.Date;

    private static double NoIncome() => 0;

    private void WatchClock()
    {
        long now = GetTimeStamp(true);
        if (now < m_lastSeenStamp - BackwardsToleranceSeconds)
        {
            Log.Warning("The clock moved back by " + (m_lastSeenStamp - now).ToString(CultureInfo.InvariantCulture)
                + " s since the last frame; time stamps taken before the change lie in the future");
        }

        m_lastSeenStamp = now;
    }
}
