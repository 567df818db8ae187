namespace Cogfield.Game.Economy;

/// <summary>A game state without achievements or missions.</summary>
public sealed class NoProgression : IAchievementProfits, IMissionReset
{
    public static readonly NoProgression Instance = new();

    public float GetProfit(int worldID) => 0f;

    public void Reset()
    {
    }
}
