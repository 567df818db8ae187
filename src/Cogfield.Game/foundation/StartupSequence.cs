using Cogfield.Game.Ads;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Foundation;

/// <summary>
/// The managers' initialisations in their fixed order. The order is load-bearing: currencies, CEOs,
/// research and boosts exist before offline earnings and the factories, the factories before the views,
/// and play starts after the factories listen for the offline time.
/// </summary>
public static class StartupSequence
{
    public static IReadOnlyList<StartupStep> Standard() =>
    [
        new("LanguageMgr", () => LanguageMgr.Instance.Init()),
        new("LineMgr", () => LineMgr.Instance.Init()),
        new("HelicopterLimeMgr", InitHelicopterLines),
        new("KestAdMgr", () => KestAdMgr.Instance.Init()),
        new("SettingsMgr", () => SettingsMgr.Instance.Init()),
        new("ObjectPool", () => ObjectPool.Instance.Init()),
        new("BattleMgr", () => BattleMgr.Instance.Init()),
        new("EconomyWindows", UiEconomyWindows.Install),
        new("ProgressionWindows", ProgressionWindowsUI.Install),
        new("GradeMgr", () => GradeMgr.Instance.Init()),
        new("CurrencyMgr", () => CurrencyMgr.Instance.Init()),
        new("MissionMgr", () => MissionMgr.Instance.Init()),
        new("CEOMgr", () => CEOMgr.Instance.Init()),
        new("UpgradeMgr", () => UpgradeMgr.Instance.Init()),
        new("AchievementMgr", () =>
        {
            AchievementMgr.Instance.InitDic();
            AchievementMgr.Instance.InitMsg();
        }),
        new("BoostMgr", () => BoostMgr.Instance.Init()),
        new("ShopMgr", () => ShopMgr.Instance.Init()),
        new("SpinMgr", () => SpinMgr.Instance.Init()),
        new("OfflineMgr", () => OfflineMgr.Instance.Init()),
        new("FactoryMgr", () => FactoryMgr.Instance.Init()),
        new("RateMgr", () => RateMgr.Instance.Init()),
        new("TimeMgr", () => TimeMgr.Instance.Init()),
        new("TipMgr", () => TipMgr.Instance.Init()),
        new("ResetWorldMgr", () => ResetWorldMgr.Instance.Init()),
        new("StatisticsMgr", () => StatisticsMgr.Instance.Init()),
        new("FactoryViewMgr", () => FactoryViewMgr.Instance.Init()),
        new("CameraMgr", () => CameraMgr.Instance.init()),
        new("GameStateMgr.Main", () => GameStateMgr.Instance.SwitchState(GameState.Main)),
        new("GuideChainMgr", () => GuideChainMgr.Instance.Init()),
        new("SaveNoticeMgr", () => SaveNoticeMgr.Instance.Init()),
    ];

    /// <summary>The helicopters' exit paths are measured once, before any farm is shown.</summary>
    private static void InitHelicopterLines()
    {
        Templates.SceneTemplates.RegisterAll();
        HelicopterLimeMgr.Instance.Init();
    }
}
