using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The game's messages that the statistics count, each turned into one figure of <see cref="StatisticsMgr"/>.</summary>
public sealed class StatisticsListeners
{
    private readonly StatisticsMgr m_stats;
    private readonly MsgListeners m_messages;

    public StatisticsListeners(StatisticsMgr stats)
    {
        m_stats = stats;
        m_messages = new MsgListeners()
            .On(SendType.MissionValueAdd, OnMissionValueAdd)
            .On(SendType.AddAchievement, OnAddAchievement)
            .On(SendType.UnlockFloorSuccess, _ => m_stats.OnFloorBuilt())
            .On(SendType.FloorUpgrade, OnFloorUpgrade)
            .On(SendType.FloorPrestigeUpgrade, _ => m_stats.OnPrestige())
            .On(SendType.ResearchRefresh, _ => m_stats.OnResearchLevel())
            .On(SendType.MissionComplete, _ => m_stats.OnMissionCompleted())
            .On(SendType.ADTimeChange, _ => m_stats.OnAdCountsChanged())
            .On(SendType.AchievementProfitChange, _ => m_stats.OnAchievementsChanged())
            .On(SendType.ResetWorldLevelChange, _ => m_stats.OnWorldReset())
            .On(SendType.GoldChange, _ => m_stats.OnCashChanged())
            .On(SendType.SaveGame, _ => m_stats.SaveData());
    }

    public void Register() => m_messages.Listen();

    public void Unregister() => m_messages.Forget();

    /// <summary>Cash earned is what the missions count as earned.</summary>
    private void OnMissionValueAdd(object[] args)
    {
        if (MissionValueAddMsg.Type(args) == MissionType.Earn)
        {
            m_stats.OnCashEarned(MissionValueAddMsg.Amount(args));
        }
    }

    /// <summary>One product made, counted for its factory (the research world − 99).</summary>
    private void OnAddAchievement(object[] args)
    {
        if (AddAchievementMsg.Type(args) == AchievementType.Product)
        {
            m_stats.OnProduct(AddAchievementMsg.WorldID(args) - RefWorld.WorldIdOffset);
        }
    }

    /// <summary>
    /// Sent for every level of a floor of the factory in sight, and for a skipped countdown.
    /// Level 1 is the floor being built and a countdown skip leaves the level at 0, so only levels from 2 on
    /// were bought. The player only ever buys in the factory in sight (one factory per world).
    /// </summary>
    private void OnFloorUpgrade(object[] args)
    {
        var factory = FactoryMgr.Instance.GetFacotryInfoFromID(FloorUpgradeMsg.FactoryID(args));
        if (factory?.GetFloorInfoFromID(FloorUpgradeMsg.FloorID(args)) is { Level: >= 2 })
        {
            m_stats.OnLevelBought();
        }
    }
}
