/*
 * Plays the real game with a scripted player and compares StatisticsMgr with the player's own
 * tally. Step acts every ten seconds and records each action in _did, while OnGoldChange adds up
 * the cash earned. The game can be stopped and started again during a test: Start always uses the
 * same _store, so saved figures must survive, and _context is replaced each time. Figures turns
 * the statistics into text so that the values before and after a restart can be compared at once.
 */
using System.Globalization;
using Cogfield.Engine.Storage;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Progression;

/// <summary>The statistics on the real start-up and the shipped tables, counted against what a scripted player did.</summary>
public sealed class StatisticsMgrTests : IDisposable
{
    /// <summary>Long frames keep an hour of play quick; the model does not depend on the frame rate.</summary>
    private const float FrameTime = 0.25f;

    /// <summary>
    /// Shared by each game started in a test; a restart can find the earlier save only because this
    /// object stays the same.
    /// </summary>
    private readonly MemoryPreferences _store = new();
    /// <summary>
    /// Lives outside the game, so its counts run on across restarts and do not depend on the code
    /// being tested.
    /// </summary>
    private readonly Script _did = new();
    private GameTestContext _context;

    public StatisticsMgrTests() => _context = Start();

    public void Dispose() => Stop();

    [Fact]
    public void A_scripted_hour_is_counted_and_restarts_into_the_same_figures()
    {
        // 360 steps of ten seconds make the hour. Each step acts first and then lets the game run.
        for (int second = 0; second < 3600; second += 10)
        {
            Step(second);
            _context.Host.RunSeconds(10);
        }

        var stats = StatisticsMgr.Instance;
        // Guards against an empty pass: had the script bought or finished nothing, the comparisons
        // below would hold trivially as zero against zero. The tally is printed if this fails.
        Assert.True(_did.Achievements > 0 && _did.Levels > 50 && _did.Prestiges > 0 && _did.Research > 0 && _did.Missions > 0 && _did.Spins == 2, _did.ToString());
        Assert.Equal(_did.Floors, stats.FloorsBuilt);
        Assert.Equal(_did.Levels, stats.LevelsBought);
        Assert.Equal(_did.Prestiges, stats.Prestiges);
        Assert.Equal(_did.Research, stats.ResearchLevels);
        Assert.Equal(_did.Missions, stats.MissionsCompleted);
        Assert.Equal(_did.Achievements, stats.AchievementsCompleted);
        Assert.Equal(_did.Spins, stats.WheelSpins);
        Assert.Equal(_did.Offline, stats.OfflineCash);
        Assert.True(_did.Offline > 0);
        // Compared to six decimals because both sides are long sums of doubles, which may differ
        // in their last digits.
        Assert.Equal(_did.Earned, stats.CashEarned, 6);
        Assert.Equal(stats.CashEarned, stats.CashEarnedSinceReset);
        // Only played time counts. The hour away at step 1800 would bring the figure to about 7200
        // if it were included.
        Assert.InRange(stats.PlaySeconds, 3600, 3630);
        Assert.Equal(stats.PlaySeconds, stats.WorldPlaySeconds(FactoryMgr.StartWorld));
        Assert.True(stats.BestIncome >= FactoryMgr.Instance.FactorysPerSecondIncome && stats.BestIncome > 0);
        Assert.True(stats.Products(1) > 1000);
        // Quit comes before the figures are taken, so they are compared as they stand at the end
        // of the run, when the store holds its final state.
        _context.Host.Quit();
        var before = Figures();

        Stop();
        _context = Start();

        Assert.Equal(before, Figures());
        Assert.Empty(_context.Errors);
    }

    [Fact]
    public void A_world_reset_keeps_the_lifetime_figures_and_starts_the_run_figures_again()
    {
        for (int second = 0; second < 300; second += 10)
        {
            Step(second);
            _context.Host.RunSeconds(10);
        }

        var stats = StatisticsMgr.Instance;
        // Copied as values before the reset, because stats reads live figures that would otherwise
        // be compared with themselves.
        var lifetime = (stats.PlaySeconds, stats.CashEarned, stats.FloorsBuilt, stats.LevelsBought, stats.Products(1));
        Assert.True(stats.CashEarnedSinceReset > 0 && stats.WorldPlaySeconds(FactoryMgr.StartWorld) > 0);

        ResetWorldMgr.Instance.Reset();

        Assert.Equal(lifetime, (stats.PlaySeconds, stats.CashEarned, stats.FloorsBuilt, stats.LevelsBought, stats.Products(1)));
        Assert.Equal(0, stats.CashEarnedSinceReset);
        Assert.Equal(0, stats.WorldPlaySeconds(FactoryMgr.StartWorld));
    }

    [Fact]
    public void Play_time_is_counted_in_the_world_in_sight()
    {
        FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!.TryUnlock(false, false);
        _context.Host.RunSeconds(20);
        // The world is switched after 20 seconds, so the next 30 must go to the second world
        // alone, and the two worlds together must match the total play time.
        FactoryMgr.Instance.CurWorldID = FactoryMgr.StartWorld + 1;
        _context.Host.RunSeconds(30);

        var stats = StatisticsMgr.Instance;
        Assert.InRange(stats.WorldPlaySeconds(FactoryMgr.StartWorld + 1), 29.9, 30.1);
        Assert.InRange(stats.WorldPlaySeconds(FactoryMgr.StartWorld) + stats.WorldPlaySeconds(FactoryMgr.StartWorld + 1), stats.PlaySeconds - 0.01, stats.PlaySeconds + 0.01);
    }

    /// <summary>Every ten seconds the player collects, builds, buys, restarts finished floors and claims; a few things once, a quit among them.</summary>
    private void Step(int second)
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        factory.CollectCoin();
        var next = factory.GetLastFloor(false);
        // TryUnlock stands last because it acts: it runs only for a floor that is locked or has
        // finished its countdown, and the floor is counted only if the unlock succeeds.
        if (next != null && next.State is FloorState.Lock or FloorState.CompleteCutDown && next.TryUnlock(false, false))
        {
            _did.Floors++;
        }

        foreach (var floor in factory.Floors)
        {
            // The prestige comes before the purchase, so a floor restarted here can buy levels
            // again in the same step. TryBuy returns how many levels it bought, which may be 0.
            if (floor.IsMax() && !floor.IsPrestigeMax())
            {
                floor.PrestigeUpgrade();
                _did.Prestiges++;
            }

            _did.Levels += FloorBulkBuy.TryBuy(floor, BuyAmount.Max);
        }

        foreach (var research in UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID))
        {
            // Research is bought only on whole minutes, that is on every sixth step, which leaves
            // cash for floors in between.
            if (research.CanUpgrade() && second % 60 == 0)
            {
                research.Upgrade(false);
                _did.Research++;
            }
        }

        foreach (var mission in MissionMgr.Instance.CurMissionList)
        {
            if (mission.CanComplete())
            {
                mission.CompleteMission();
                _did.Missions++;
            }
        }

        foreach (var achievement in AchievementMgr.Instance.GetDataList())
        {
            if (achievement.CanComplete())
            {
                achievement.Complete();
                _did.Achievements++;
            }
        }

        // Just two spins in the hour, well under the daily limit, so each one is counted as soon
        // as it is asked for.
        if (second is 600 or 1200)
        {
            SpinMgr.Instance.TrySpin(info => info?.GetReward());
            _did.Spins++;
        }

        // Placed at the end of the step because the restart replaces the running game; nothing
        // read above is used after it.
        if (second == 1800)
        {
            // The player quits for an hour: on the next start the offline window offers its reward, taken by closing.
            _context.Host.Quit();
            // The time is read from the old context before Stop disposes it, then handed to the
            // new one as its starting clock.
            var away = _context.Clock.UtcNow.AddHours(1);
            Stop();
            _context = Start(away);
            var offer = OfflineMgr.Instance.PendingOffer!;
            offer.Close();
            _did.Offline += offer.Reward;
        }
    }

    private static List<string> Figures()
    {
        var s = StatisticsMgr.Instance;
        var lines = new List<string>
        {
            Line(s.PlaySeconds, s.CashEarned, s.CashEarnedSinceReset, s.BestIncome, s.OfflineCash),
            Line(s.FloorsBuilt, s.LevelsBought, s.Prestiges, s.ResearchLevels, s.WheelSpins, s.MissionsCompleted, s.AchievementsCompleted),
        };
        // Adds one line per world, so time or products credited to the wrong world show up as a
        // difference. Products are looked up by the world number less WorldIdOffset.
        for (int world = FactoryMgr.StartWorld; world <= FactoryMgr.EndWorld; world++)
        {
            lines.Add(Line(world, s.WorldPlaySeconds(world), s.Products(world - RefWorld.WorldIdOffset)));
        }

        return lines;
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the machine's number format.
    /// </summary>
    private static string Line(params object[] values) =>
        string.Join(" | ", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    private GameTestContext Start(DateTime? now = null)
    {
        var context = RealGame.Start(_store, FrameTime, now, static () => KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks)));
        // Registered once the game is up and again after each restart, so that the tally hears the
        // gold changes of the new run too.
        Send.RegisterMsg(SendType.GoldChange, OnGoldChange);
        return context;
    }

    private void OnGoldChange(object[] args)
    {
        // Spending arrives as a negative change and is left out, since CashEarned is compared with
        // income alone.
        if (args[0] is double delta && delta > 0)
        {
            _did.Earned += delta;
        }
    }

    private void Stop()
    {
        _context.Dispose();
    }

    /// <summary>
    /// Being a record, it prints all its counts through ToString, which the first test uses as its
    /// failure message.
    /// </summary>
    private sealed record Script
    {
        public int Floors { get; set; }

        public int Levels { get; set; }

        public int Prestiges { get; set; }

        public int Research { get; set; }

        public int Missions { get; set; }

        public int Achievements { get; set; }

        public int Spins { get; set; }

        public double Offline { get; set; }

        public double Earned { get; set; }
    }
}
