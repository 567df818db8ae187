using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The game's messages that the statistics count, each turned into one figure of <see cref="StatisticsMgr"/>.</summary>
public sealed class StatisticsListeners
{
    private readonly StatisticsMgr m_stats;
    private readonly BroadcastCallBack m_onMission;
    private readonly BroadcastCallBack m_onProduct;
    private readonly BroadcastCallBack m_onFloorBuilt;
    private readonly BroadcastCallBack m_onFloorUpgrade;
    private readonly BroadcastCallBack m_onPrestige;
    private readonly BroadcastCallBack m_onResearch;
    private readonly BroadcastCallBack m_onMissionComplete;
    private readonly BroadcastCallBack m_onAdCounts;
    private readonly BroadcastCallBack m_onAchievements;
    private readonly BroadcastCallBack m_onWorldReset;
    private readonly BroadcastCallBack m_onGold;
    private readonly BroadcastCallBack m_onSave;
    private bool m_listening;

    public StatisticsListeners(StatisticsMgr stats)
    {
        m_stats = stats;
        m_onMission = OnMissionValueAdd;
        m_onProduct = OnAddAchievement;
        m_onFloorBuilt = _ => m_stats.OnFloorBuilt();
        m_onFloorUpgrade = OnFloorUpgrade;
        m_onPrestige = _ => m_stats.OnPrestige();
        m_onResearch = _ => m_stats.OnResearchLevel();
        m_onMissionComplete = _ => m_stats.OnMissionCompleted();
        m_onAdCounts = _ => m_stats.OnAdCountsChanged();
        m_onAchievements = _ => m_stats.OnAchievementsChanged();
        m_onWorldReset = _ => m_stats.OnWorldReset();
        m_onGold = _ => m_stats.OnCashChanged();
        m_onSave = _ => m_stats.SaveData();
    }

    public void Register()
    {
        if (m_listening)
        {
            return;
        }

        m_listening = true;
        Send.RegisterMsg(SendType.MissionValueAdd, m_onMission);
        Send.RegisterMsg(SendType.AddAchievement, m_onProduct);
        Send.RegisterMsg(SendType.UnlockFloorSuccess, m_onFloorBuilt);
        Send.RegisterMsg(SendType.FloorUpgrade, m_onFloorUpgrade);
        Send.RegisterMsg(SendType.FloorPrestigeUpgrade, m_onPrestige);
        Send.RegisterMsg(SendType.ResearchRefresh, m_onResearch);
        Send.RegisterMsg(SendType.MissionComplete, m_onMissionComplete);
        Send.RegisterMsg(SendType.ADTimeChange, m_onAdCounts);
        Send.RegisterMsg(SendType.AchievementProfitChange, m_onAchievements);
        Send.RegisterMsg(SendType.ResetWorldLevelChange, m_onWorldReset);
        Send.RegisterMsg(SendType.GoldChange, m_onGold);
        Send.RegisterMsg(SendType.SaveGame, m_onSave);
    }

    public void Unregister()
    {
        if (!m_listening)
        {
            return;
        }

        m_listening = false;
        Send.UnregisterMsg(SendType.MissionValueAdd, m_onMission);
        Send.UnregisterMsg(SendType.AddAchievement, m_onProduct);
        Send.UnregisterMsg(SendType.UnlockFloorSuccess, m_onFloorBuilt);
        Send.UnregisterMsg(SendType.FloorUpgrade, m_onFloorUpgrade);
        Send.UnregisterMsg(SendType.FloorPrestigeUpgrade, m_onPrestige);
        Send.UnregisterMsg(SendType.ResearchRefresh, m_onResearch);
        Send.UnregisterMsg(SendType.MissionComplete, m_onMissionComplete);
        Send.UnregisterMsg(SendType.ADTimeChange, m_onAdCounts);
        Send.UnregisterMsg(SendType.AchievementProfitChange, m_onAchievements);
        Send.UnregisterMsg(SendType.ResetWorldLevelChange, m_onWorldReset);
        Send.UnregisterMsg(SendType.GoldChange, m_onGold);
        Send.UnregisterMsg(SendType.SaveGame, m_onSave);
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
