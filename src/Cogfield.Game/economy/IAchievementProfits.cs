namespace Cogfield.Game.Economy;

/// <summary>What the economy needs of the achievements: a world's profit multiplier and the world reset.</summary>
public interface IAchievementProfits
{
    /// <summary>The achievement multiplier of a world; 0 for a world without achievements.</summary>
    float GetProfit(int worldID);

    void Reset();
}
