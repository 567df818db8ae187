using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The game's messages that the statistics count, each turned into one figure of <see cref="StatisticsMgr"/>.</summary>
public sealed class StatisticsListeners
{
    private readonly StatisticsMgr m_stats;
    private readonly (SendType Type, BroadcastCallBack Callback)[] m_listeners;
    private bool m_listening;

    public StatisticsListeners(StatisticsMgr stats)
    {
        m_stats = stats;
        m_listeners =
        [
            (SendType.MissionValueAdd, OnMissionValueAdd),
            (SendType.AddAchievement, OnAddAchievement),
            (SendType.UnlockFloorSuccess, _ => m_stats.OnFloorBuilt()),
            (SendType.FloorUpgrade, OnFloorUpgrade),
            (SendType.FloorPrestigeUpgrade, _ => m_stats.OnPrestige()),
            (SendType.ResearchRefresh, _ => m_stats.OnResearchLevel()),
            (SendType.MissionComplete, _ => m_stats.OnMissionCompleted()),
            (SendType.ADTimeChange, _ => m_stats.OnAdCountsChanged()),
            (SendType.AchievementProfitChange, _ => m_stats.OnAchievementsChanged()),
            (SendType.ResetWorldLevelChange, _ => m_stats.OnWorldReset()),
            (SendType.GoldChange, _ => m_stats.OnCashChanged()),
            (SendType.SaveGame, _ => m_stats.SaveData()),
        ];
    }

    public void Register()
    {
        if (m_listening)
        {
            return;
        }

        m_listening = true;
        foreach (var (type, callback) in m_listeners)
        {
            Send.RegisterMsg(type, callback);
        }
    }

    public void Unregister()
    {
        if (!m_listening)
        {
            return;
        }

        m_listening = false;
        foreach (var (type, callback) in m_listeners)
        {
            Send.UnregisterMsg(type, callback);
        }
    }

    /// <summary>[type, amount, factory]: cash earned is what the missions count as earned.</summary>
    private void OnMissionValueAdd(object[] args)
    {
        if (args.Length > 1 && args[0] is MissionType.Earn && args[1] is double amount)
        {
            m_stats.OnCashEarned(amount);
        }
    }

    /// <summary>[type, product, count, research world]: one product made, counted for its factory (world − 99).</summary>
    private void OnAddAchievement(object[] args)
    {
        if (args.Length > 3 && args[0] is AchievementType.Product && args[3] is int world)
        {
            m_stats.OnProduct(world - RefWorld.WorldIdOffset);
        }
    }

    /// <summary>
    /// [factory, floor]: sent for every level of a floor of the factory in sight, and for a skipped countdown.
    /// Level 1 is the floor being built and a countdown skip leaves the level at 0, so only levels from 2 on
    /// were bought. The player only ever buys in the factory in sight (one factory per world).
    /// </summary>
    private void OnFloorUpgrade(object[] args)
    {
        if (args.Length > 1 && args[0] is int factoryID && args[1] is int floorID
            && FactoryMgr.Instance.GetFacotryInfoFromID(factoryID)?.GetFloorInfoFromID(floorID) is { Level: >= 2 })
        {
            m_stats.OnLevelBought();
        }
    }
}
