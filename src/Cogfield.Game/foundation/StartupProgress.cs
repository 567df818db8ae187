namespace Cogfield.Game.Foundation;

/// <summary>How far the start-up has come, for the loading screen.</summary>
public static class StartupProgress
{
    public static int StepsDone { get; private set; }

    public static int StepsTotal { get; private set; } = 1;

    public static string CurrentStep { get; private set; } = string.Empty;

    /// <summary>From 0 at the start to 1 once the main state is entered.</summary>
    public static float Fraction => StepsTotal <= 0 ? 1f : Math.Clamp((float)StepsDone / StepsTotal, 0f, 1f);

    /// <summary>Nothing started yet (a fresh process state).</summary>
    internal static void Reset() => Begin(1);

    public static void Begin(int total)
    {
        StepsTotal = Math.Max(1, total);
        StepsDone = 0;
        CurrentStep = string.Empty;
    }

    public static void Step(string name)
    {
        CurrentStep = name;
        StepsDone = Math.Min(StepsDone + 1, StepsTotal);
    }
}
