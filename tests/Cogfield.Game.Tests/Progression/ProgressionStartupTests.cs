/*
 * Starts the managers over the tables shipped with the game, not over small ones written for a
 * test. The constructor loads the tables and readies the interface, StartUp initialises the
 * managers in order, and Tick stands in for the game's per-frame updates. Step records the
 * progression managers as they start and checks the log after each, so one test can compare the
 * order and the other can go on to play.
 */
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.Progression;

/// <summary>The progression managers started in the game's order over the shipped tables, then played for a while.</summary>
public sealed class ProgressionStartupTests : IDisposable
{
    private readonly GameTestContext _context = new();
    private readonly List<string> _initialised = [];

    public ProgressionStartupTests()
    {
        // Has to come before LoadAll, so that the tables are read from the text files beside the
        // program.
        Platform.Texts = FolderTextAssets.BesideProgram();
        RefDataMgr.Instance.LoadAll();

        // The main state opens the main screen, as the game's entry makes the interface ready first.
        UIStartup.Init();
    }

    public void Dispose()
    {
        _context.Dispose();
    }

    [Fact]
    public void Every_progression_manager_starts_in_order_from_the_shipped_tables_without_an_error()
    {
        StartUp();

        Assert.Equal(
            ["GradeMgr", "MissionMgr", "AchievementMgr", "ShopMgr", "SpinMgr", "RateMgr", "TipMgr", "GuideChainMgr"],
            _initialised);
        Assert.Empty(_context.Errors);
        Assert.Equal(3, MissionMgr.Instance.CurMissionList.Count(s => !s.IsEmpty));
        Assert.Equal(13, Enumerable.Range(100, 13).Count(w => AchievementMgr.Instance.infoDic.ContainsKey(w)));
        Assert.Equal(100, SpinMgr.Instance.totalProbability);
        Assert.NotEmpty(ShopMgr.Instance.GetTypeList(ItemType.TimeWarp));
        Assert.NotEmpty(ShopMgr.Instance.GetTypeList(ItemType.Boost));
        Assert.DoesNotContain(TipMgr.Instance.tipGuide.infoList, t => ((TipGuideInfo)t).refTipGuide.TipGuideType == TipGuideType.Farm);
        Assert.Equal(3, GuideChainMgr.Instance.AllGuideChain.Count);
        // Stricter than the play test below: here a warning during the start is a failure too.
        Assert.Empty(_context.LogSink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Ten_minutes_of_play_show_tips_start_the_first_chain_and_stay_free_of_errors()
    {
        StartUp();
        int tips = 0;
        // Registered after StartUp, so tips shown during the start are not counted.
        Send.RegisterMsg(SendType.ShowTip, _ => tips++);
        CurrencyMgr.Instance.Gold = 100;
        var floor = FactoryMgr.Instance.GetCurrentFactory()!.GetLastFloor(false)!;
        Assert.True(floor.TryUnlock(true, false));

        // 36,000 frames are 600 seconds at 60 frames a second. CountMinute is later asked for 9,
        // not 10, so the last minute may still be incomplete.
        for (int i = 0; i < 60 * 600; i++)
        {
            _context.Host.RunFrame();
            Tick();
        }

        Assert.True(tips >= 2);
        Assert.True(TimeMgr.Instance.CountMinute >= 9);
        // Nothing in the loop collects the coins, so the collect chain is still active at the end.
        Assert.Contains(GuideChainMgr.Instance.ActiverGuideChains, c => c is GuideCollect);
        Assert.Empty(_context.Errors);
    }

    // The order of the game's start-up, with the progression managers in their places.
    private void StartUp()
    {
        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();
        ObjectPool.Instance.Init();
        BattleMgr.Instance.Init();
        Step("GradeMgr", GradeMgr.Instance.Init);
        CurrencyMgr.Instance.Init();
        Step("MissionMgr", MissionMgr.Instance.Init);
        CEOMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        Step("AchievementMgr", () =>
        {
            AchievementMgr.Instance.InitDic();
            AchievementMgr.Instance.InitMsg();
        });
        BoostMgr.Instance.Init();
        Step("ShopMgr", ShopMgr.Instance.Init);
        Step("SpinMgr", SpinMgr.Instance.Init);
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        Step("RateMgr", RateMgr.Instance.Init);
        TimeMgr.Instance.Init();
        Step("TipMgr", TipMgr.Instance.Init);
        ResetWorldMgr.Instance.Init();
        GameStateMgr.Instance.SwitchState(GameState.Main);
        // The chains come last, after the state switch has opened the main screen.
        Step("GuideChainMgr", GuideChainMgr.Instance.Init);
    }

    // The per-frame order: factories, boosts, tips, (views, camera), guide chains, (ads), time.
    private static void Tick()
    {
        FactoryMgr.Instance.Update();
        BoostMgr.Instance.Update();
        TipMgr.Instance.Update();
        GuideChainMgr.Instance.Tick();
        TimeMgr.Instance.Update();
    }

    /// <summary>
    /// The whole log so far is searched, so an error from a manager initialised without Step shows
    /// up at the next Step. If init throws, the name is not recorded.
    /// </summary>
    private void Step(string name, Action init)
    {
        init();
        _initialised.Add(name);
        Assert.DoesNotContain(_context.LogSink.Lines, l => l.Level == LogLevel.Error);
    }
}
