namespace Cogfield.Game.Economy;

/// <summary>
/// Where the achievement and mission managers plug into the economy; the economy talks to them only here
/// and over the bus. Until they are installed, no world has achievements and a reset has no missions to clear.
/// </summary>
public static class ProgressionLinks
{
    public static IAchievementProfits Achievements { get; set; } = NoProgression.Instance;

    public static IMissionReset Missions { get; set; } = NoProgression.Instance;

    /// <summary>Back to no achievements and no missions (tests, a fresh process state).</summary>
    public static void Reset()
    {
        Achievements = NoProgression.Instance;
        Missions = NoProgression.Instance;
    }
}
