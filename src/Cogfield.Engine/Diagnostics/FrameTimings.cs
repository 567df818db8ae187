namespace Cogfield.Engine.Diagnostics;

/// <summary>
/// Time spent in each part of the frame, summed until it is taken. Off (and free) until a clock is installed;
/// the desktop program installs one for its performance figures. A wait installed beside the clock runs at every
/// section boundary, so that work queued for the graphics device is counted in the section that queued it.
/// </summary>
public static class FrameTimings
{
    /// <summary>How many sections there are; <see cref="FrameSection.Present"/> is the last.</summary>
    public const int SectionCount = (int)FrameSection.Present + 1;

    private static readonly long[] s_started = new long[SectionCount];
    private static readonly long[] s_total = new long[SectionCount];
    private static Func<long>? s_clock;
    private static Action? s_wait;

    public static bool Enabled => s_clock != null;

    /// <summary>Clock ticks per second of the installed clock.</summary>
    public static long TicksPerSecond { get; private set; } = 1;

    /// <summary>Installs the clock (ticks) and an optional wait for the graphics device; null turns the timings off.</summary>
    public static void Install(Func<long>? clock, long ticksPerSecond, Action? wait = null)
    {
        s_clock = clock;
        s_wait = wait;
        TicksPerSecond = Math.Max(1, ticksPerSecond);
        Array.Clear(s_total);
    }

    public static void Begin(FrameSection section)
    {
        if (s_clock == null)
        {
            return;
        }

        s_wait?.Invoke();
        s_started[(int)section] = s_clock();
    }

    public static void End(FrameSection section)
    {
        if (s_clock == null)
        {
            return;
        }

        s_wait?.Invoke();
        s_total[(int)section] += s_clock() - s_started[(int)section];
    }

    /// <summary>The milliseconds summed in a section since it was last taken, and starts it again from zero.</summary>
    public static double Take(FrameSection section)
    {
        long ticks = s_total[(int)section];
        s_total[(int)section] = 0;
        return ticks * 1000.0 / TicksPerSecond;
    }
}
