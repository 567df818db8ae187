namespace Cogfield.Engine.Hosting;

/// <summary>Frame time as the host measured it; game code reads delta times only from here.</summary>
public static class Time
{
    /// <summary>Longest scaled step a single frame may take, so a stall does not leap the game forward.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of scaled time since the host started.</summary>
    public static double TotalTime { get; private set; }

    /// <summary>Seconds of unscaled time since the host started.</summary>
    public static double UnscaledTotalTime { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Length of one fixed physics step, seconds of scaled time.</summary>
    public static float FixedDeltaTime { get; set; } = 1f / 60f;

    internal static void BeginFrame(float unscaledDeltaTime)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDeltaTime);
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * Math.Max(0f, TimeScale);
        TotalTime += DeltaTime;
        UnscaledTotalTime += UnscaledDeltaTime;
        FrameCount++;
    }

    /// <summary>Back to the first frame (a new host, a test).</summary>
    public static void Reset()
    {
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        TotalTime = 0;
        UnscaledTotalTime = 0;
        FrameCount = 0;
        FixedDeltaTime = 1f / 60f;
    }
}
