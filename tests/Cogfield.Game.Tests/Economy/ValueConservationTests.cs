using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Economy;

/// <summary>
/// Every operation that moves value between saved places, then a kill: the process stops after the frame's
/// flush without the quit save, and the next start reads the files. What it finds is the state after the
/// operation (nothing given back, nothing lost), never a mix of before and after.
/// </summary>
public sealed class ValueConservationTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cogfield-kill-" + Guid.NewGuid().ToString("N"));
    private JsonPreferencesStore? _store;
    private GameTestContext? _context;

    public ValueConservationTests()
    {
        // An advanced game: cash, diamonds, five running floors, a countdown floor, pools in two worlds, items.
        using var seed = new JsonPreferencesStore(_dir, new ManualClock());
        seed.SetString("Gold", "1000000000000");
        seed.SetString("Diamond", "5000");
        for (int floor = 1; floor <= 5; floor++)
        {
            seed.SetInt("FLOOR_LEVEL_" + floor + "_1", 10);
        }

        seed.SetString("Factory_FACTORY_COIN_KEY1", "777777");
        seed.SetString("Factory_FACTORY_COIN_KEY2", "5555");
        seed.SetString("Factory_FACTORY_COIN_KEY4", "31");
        seed.SetInt("BoostBackpack_1", 2);
        seed.SetInt("Grade", 3);
        seed.Save();
    }

    public static TheoryData<string> Operations() =>
    [
        "collect", "collect all", "auto-collect", "floor build", "floor upgrade", "countdown skip", "common research",
        "epic research", "CEO hire", "CEO upgrade", "shop boost", "time warp", "boost from the backpack", "spin prize",
        "treasure", "offline reward for diamonds", "world reset",
    ];

    public void Dispose()
    {
        Kill();
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_kill_after_the_operation_leaves_the_state_after_it(string operation)
    {
        Start();
        Prepare(operation);
        _context!.Host.RunFrames(1);
        Time.TimeScale = 0f; // the floors stop selling, so the pools change only by the operation
        var before = Value.Now();

        Apply(operation);
        _context.Host.RunFrames(1);
        var after = Value.Now();
        var state = Comparable(EconomySnapshot.Of());

        Kill();
        Start();

        Assert.NotEqual(before, after);
        Assert.Equal(after, Value.Now());
        if (operation != "world reset")
        {
            // After a reset the floors keep their raised achievement multipliers in memory until the next start.
            Assert.Equal(state, Comparable(EconomySnapshot.Of()));
        }
    }

    [Fact]
    public void A_kill_after_offline_pay_keeps_the_pay_exactly_once()
    {
        Start();
        long quit = OfflineMgr.Instance.OfflineDate;
        Kill();

        // Two minutes away: the start pays them into the pools, and the kill follows its first flush.
        Start(away: 120);
        var paid = Value.Now();
        long stamp = OfflineMgr.Instance.OfflineDate;
        Assert.True(stamp >= quit + 120);
        Assert.True(paid.Pools > 777777 + 5555 + 31, "the start paid the absence");
        Kill();

        Start(at: stamp);
        Assert.Equal(paid, Value.Now());
    }

    [Fact]
    public void A_kill_between_two_save_requests_loses_at_most_their_seconds_of_sales_and_pays_no_played_time()
    {
        Start();
        FactoryMgr.Instance.GetCurrentFactory()!.CollectCoin();
        _context!.Host.RunSeconds(63);
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        double pools = Value.Now().Pools;
        long now = TimeMgr.GetTimeStamp(true);
        Kill();

        // The next start comes at once: it pays the few seconds since the last save request as offline time.
        Start(at: now);
        double lost = pools - Value.Now().Pools;
        Assert.InRange(lost, -income * AutoSave.IntervalSeconds * 0.1, income * AutoSave.IntervalSeconds * 1.5);
    }

    private static List<string> Comparable(List<string> lines) =>
        lines.Where(l => !l.StartsWith("offline:", StringComparison.Ordinal) && !l.StartsWith("timer ", StringComparison.Ordinal)).ToList();

    /// <summary>Starts the game on the files; <paramref name="at"/> puts the clock at a time stamp, so a start pays no offline time.</summary>
    private void Start(long? at = null, double away = 0)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        Platform.Clock = clock;
        _store = new JsonPreferencesStore(_dir, new PlatformClock());
        if (at != null)
        {
            clock.Set(DateTime.UnixEpoch.AddSeconds(at.Value));
        }
        else if (_store.HasKey("OfflineDate"))
        {
            clock.Set(DateTime.UnixEpoch.AddSeconds(double.Parse(_store.GetString("OfflineDate"), CultureInfo.InvariantCulture) + away));
        }

        Time.TimeScale = 1f;
        _context = RealGame.Start(_store, now: clock.UtcNow);
        Assert.Equal(PreferencesLoadOutcome.Loaded, _store.Outcome);
    }

    /// <summary>The process dies: no quit, no save; the lock goes with it.</summary>
    private void Kill()
    {
        Time.TimeScale = 1f;
        _context?.Dispose();
        _store?.Dispose();
        _context = null;
        _store = null;
    }

    private static void Prepare(string operation)
    {
        var floor6 = FactoryMgr.Instance.GetFacotryInfoFromID(1)!.GetFloorInfoFromID(6)!;
        switch (operation)
        {
            case "countdown skip":
                floor6.TryUnlock(false, false);
                break;
            case "CEO upgrade":
                CEOMgr.Instance.RandomHire(false);
                break;
        }
    }

    private static void Apply(string operation)
    {
        var factories = FactoryMgr.Instance;
        var factory = factories.GetCurrentFactory()!;
        switch (operation)
        {
            case "collect":
                factory.CollectCoin();
                break;
            case "collect all":
                factories.TotalCollect();
                break;
            case "auto-collect":
                factories.OpenAutoCollect();
                break;
            case "floor build":
                Assert.False(factory.GetFloorInfoFromID(6)!.TryUnlock(false, false)); // pays and starts the countdown
                break;
            case "floor upgrade":
                Assert.True(factory.GetFloorInfoFromID(3)!.TryUpgrade());
                break;
            case "countdown skip":
                Assert.True(factory.GetFloorInfoFromID(6)!.TrySkipUnlockTime(UnLockType.Diamond));
                break;
            case "common research":
                UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, factories.CurWorldID)[0].Upgrade(false);
                break;
            case "epic research":
                UpgradeMgr.Instance.GetTypeList(UpgradeType.Epic, 0)[0].Upgrade(false);
                break;
            case "CEO hire":
                CEOMgr.Instance.RandomHire(false);
                break;
            case "CEO upgrade":
                CEOMgr.Instance.infoList.First(c => c.Lv > 0).Upgrade(false);
                break;
            case "shop boost":
                Assert.True(ShopMgr.Instance.GetTypeList(ItemType.Boost)[0].TryUnLock());
                break;
            case "time warp":
                Assert.True(ShopMgr.Instance.GetTypeList(ItemType.TimeWarp)[0].TryUnLock());
                break;
            case "boost from the backpack":
                BoostMgr.Instance.GetInfo(1)!.Use(1);
                break;
            case "spin prize":
                SpinMgr.Instance.Draw()!.GetReward();
                break;
            case "treasure":
                var gift = TipMgr.Instance.tipGift.GetGiftTip(TipGiftType.Cash);
                Assert.True(TipGiftReward.Open(gift)!.CollectReward(1f));
                break;
            case "offline reward for diamonds":
                Assert.True(new OfflineRewardOffer(1234, OfflineRewardOffer.DefaultDiamondCost, _ => { }).TryPayDiamonds());
                break;
            case "world reset":
                ResetWorldMgr.Instance.Reset();
                break;
        }
    }

    /// <summary>The value a kill could give back or take: both currencies, every pool, and what was bought with them.</summary>
    private sealed record Value(double Cash, double Diamonds, double Pools, string Items)
    {
        public static Value Now()
        {
            double pools = FactoryMgr.Instance.Factories.Sum(f => f.Coin);
            var items = string.Join(" ", FactoryMgr.Instance.Factories.SelectMany(f => f.Floors).Select(f => f.Level + "/" + f.PrestigeLv + "/" + f.UnlockTime))
                + " ceo " + string.Join(",", CEOMgr.Instance.infoList.Select(c => c.Lv)) + " hires " + CEOMgr.Instance.HireCount
                + " boosts " + string.Join(",", BoostMgr.Instance.infoList.Select(b => b.BoostBackpack))
                + " ends " + string.Join(",", BoostMgr.Instance.timerList.Select(t => t.TotalTime))
                + " research " + string.Join(",", UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID)
                    .Concat(UpgradeMgr.Instance.GetTypeList(UpgradeType.Epic, 0)).Select(u => u.Lv))
                + " resets " + ResetWorldMgr.Instance.ResetWorldLevel;
            return new Value(CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond, pools, items);
        }
    }
}
