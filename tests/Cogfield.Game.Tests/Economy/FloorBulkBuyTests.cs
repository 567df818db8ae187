using System.Globalization;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Economy;

/// <summary>
/// A bulk buy against the same levels bought one press at a time, each on the real start-up and the shipped
/// tables from the same saved game: the same price, the same messages and the same saved values after.
/// </summary>
public sealed class FloorBulkBuyTests : IDisposable
{
    private GameTestContext? _context;

    public void Dispose() => Stop();

    /// <summary>
    /// Floor, level, prestige, level of the CEO who cheapens floors 1-5, the cash as levels it pays for (2.5: the next
    /// two and half of the third; <see cref="ToTheTop"/>: every level to the top), amount; then the levels expected.
    /// </summary>
    public static TheoryData<int, int, int, int, double, BuyAmount, int> Cases => new()
    {
        { 1, 1, 0, 0, ToTheTop, BuyAmount.One, 1 },
        { 1, 1, 0, 0, ToTheTop, BuyAmount.Ten, 10 },
        { 1, 3, 0, 0, ToTheTop, BuyAmount.NextStar, 2 },
        { 1, 24, 0, 0, ToTheTop, BuyAmount.Ten, 1 },
        { 2, 12, 0, 0, 2.5, BuyAmount.Max, 2 },
        { 2, 15, 0, 0, ToTheTop, BuyAmount.NextStar, 10 },
        { 2, 1, 1, 0, ToTheTop, BuyAmount.Max, 24 },
        { 3, 7, 0, 3, ToTheTop, BuyAmount.Ten, 10 },
        { 3, 7, 0, 3, 8.5, BuyAmount.Max, 8 },
        { 12, 5, 2, 0, 4.5, BuyAmount.Max, 4 },
        { 1, 1, 0, 0, 9.5, BuyAmount.Ten, 0 },
        { 2, 12, 0, 0, 0.5, BuyAmount.Max, 0 },
    };

    /// <summary>Cash for every level up to the top.</summary>
    private const double ToTheTop = FactoryInfo.MAX_FLOOR_LEVEL;

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bulk_buy_is_the_levels_bought_one_by_one(int floorID, int level, int prestige, int ceoLevel, double levelsPaid, BuyAmount amount, int levels)
    {
        double cash = CashFor(floorID, level, prestige, ceoLevel, levelsPaid);
        var saved = SavedGame(floorID, level, prestige, ceoLevel, cash);

        var bulk = Play(saved, floorID, floor =>
        {
            var step = FloorBulkBuy.GetStep(floor, amount);
            Assert.Equal(levels, FloorBulkBuy.TryBuy(floor, amount));
            return step;
        });
        var single = Play(saved, floorID, floor =>
        {
            int bought = 0;
            double sum = 0;
            while (bought < levels)
            {
                sum += floor.GetUpgradeCost();
                Assert.True(floor.TryUpgrade());
                bought++;
            }

            return new BulkStep(bought, sum, floor.Level, true);
        });

        if (levels > 0)
        {
            Assert.Equal(single.Step.Cost, bulk.Step.Cost);
            Assert.Equal(single.Step.TargetLevel, bulk.Step.TargetLevel);
            Assert.True(bulk.Step.Affordable);
        }
        else
        {
            // Refused: the step costs more than the cash, and nothing was spent.
            Assert.True(bulk.Step.Cost > cash && !bulk.Step.Affordable && !bulk.Step.IsEmpty);
            Assert.Equal(saved().Entries["Gold"], bulk.Store["Gold"]);
        }

        Assert.Equal(single.Messages, bulk.Messages);
        Assert.Equal(single.Store, bulk.Store);
        Assert.Equal(single.Snapshot, bulk.Snapshot);
    }

    [Theory]
    [InlineData(1, 1, 6600, 10)]
    [InlineData(1, 1, 6599, 9)]
    [InlineData(1, 20, 1e9, 5)]
    public void Max_takes_the_levels_the_cash_pays_for_up_to_the_top(int floorID, int level, double cash, int levels)
    {
        Boot(SavedGame(floorID, level, 0, 0, cash));
        var floor = FloorOf(floorID);

        var step = FloorBulkBuy.GetStep(floor, BuyAmount.Max);

        Assert.Equal((levels, level + levels, true), (step.Levels, step.TargetLevel, step.Affordable));
        Assert.Equal(levels, FloorBulkBuy.TryBuy(floor, BuyAmount.Max));
        Assert.True(floor.IsMax() || !floor.CanUpgrade());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 10)]
    [InlineData(14, 15)]
    [InlineData(15, 25)]
    [InlineData(24, 25)]
    public void The_next_star_is_the_first_level_with_one_more_star(int level, int next) =>
        Assert.Equal(next, FloorBulkBuy.NextStarLevel(level));

    [Fact]
    public void A_floor_at_its_top_level_or_not_built_has_nothing_to_buy()
    {
        Boot(SavedGame(1, 25, 0, 0, 1e9));

        Assert.True(FloorBulkBuy.GetStep(FloorOf(1), BuyAmount.Ten).IsEmpty);
        Assert.True(FloorBulkBuy.GetStep(FloorOf(2), BuyAmount.One).IsEmpty);
        Assert.Equal(0, FloorBulkBuy.TryBuy(FloorOf(2), BuyAmount.Max));
    }

    /// <summary>The price of the next whole levels of <paramref name="levelsPaid"/> and its share of the level after, read off the floor itself.</summary>
    private double CashFor(int floorID, int level, int prestige, int ceoLevel, double levelsPaid)
    {
        Boot(SavedGame(floorID, level, prestige, ceoLevel, 0));
        var floor = FloorOf(floorID);
        CurrencyMgr.Instance.Gold = double.MaxValue / 4;
        double cash = 0;
        for (int i = 0; i < (int)levelsPaid && !floor.IsMax(); i++)
        {
            cash += floor.GetUpgradeCost();
            Assert.True(floor.TryUpgrade());
        }

        if (!floor.IsMax())
        {
            cash += Math.Floor((levelsPaid - Math.Floor(levelsPaid)) * floor.GetUpgradeCost());
        }

        Stop();
        return cash;
    }

    /// <summary>A saved game with floor 1 built, the floor at its level and prestige, the CEO hired and the cash.</summary>
    private static Func<MemoryPreferences> SavedGame(int floorID, int level, int prestige, int ceoLevel, double cash) => () =>
    {
        var prefs = new MemoryPreferences();
        int factory = (floorID - 1) / 10 + 1;
        prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        prefs.SetInt(string.Create(CultureInfo.InvariantCulture, $"FLOOR_LEVEL_{floorID}_{factory}"), level);
        prefs.SetInt(string.Create(CultureInfo.InvariantCulture, $"FLOOR_PRESTIGE_LEVEL_{floorID}_{factory}"), prestige);
        prefs.SetInt("CEOLv_3", ceoLevel);
        prefs.SetString("Gold", cash.ToString("0", CultureInfo.InvariantCulture));
        return prefs;
    };

    private Played Play(Func<MemoryPreferences> saved, int floorID, Func<BaseFloorInfo, BulkStep> buy)
    {
        var prefs = Boot(saved);
        var messages = new List<SendType>();
        foreach (var type in Enum.GetValues<SendType>())
        {
            Send.RegisterMsg(type, _ => messages.Add(type));
        }

        var step = buy(FloorOf(floorID));
        _context!.Host.RunFrames(2);
        var played = new Played(step, messages, EconomySnapshot.Store(prefs), EconomySnapshot.Of());
        Stop();
        return played;
    }

    private MemoryPreferences Boot(Func<MemoryPreferences> saved)
    {
        Stop();
        var prefs = saved();
        _context = RealGame.Start(prefs);
        return prefs;
    }

    private static BaseFloorInfo FloorOf(int floorID) =>
        FactoryMgr.Instance.FactoryDic[(floorID - 1) / 10 + 1].FloorDic[floorID];

    private void Stop()
    {
        _context?.Dispose();
        _context = null;
    }

    private sealed record Played(BulkStep Step, List<SendType> Messages, Dictionary<string, PrefValue> Store, List<string> Snapshot);
}
