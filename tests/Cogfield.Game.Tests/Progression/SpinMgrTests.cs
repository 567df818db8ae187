/*
 * Tests the prize wheel: how a row is drawn by weight, what each reward kind pays, and the daily
 * limit on spins. Start loads the given spin rows and, if asked, builds floors so that there is
 * income. Draw tests swap Platform.Random for a scripted or seeded source, which makes the result
 * repeatable. The limit test also needs the ad manager and TimeMgr running, since spins go through
 * advertisements and are refilled by the day check.
 */
using Cogfield.Engine;
using Cogfield.Engine.Services;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

public sealed class SpinMgrTests : IDisposable
{
    private const string Fields = "Index RewardType Value Probability";
    private readonly ProgressionFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Weights 10, 20 and 70 add up to 10, 30 and 100. A draw takes the first row whose running
    /// total reaches the number: 10 still gives row 11, 11 gives row 12, and 31 gives row 13.
    /// ScriptedRandom also fails the test if the number lies outside the range the wheel asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(10, 11)]
    [InlineData(11, 12)]
    [InlineData(30, 12)]
    [InlineData(31, 13)]
    [InlineData(100, 13)]
    public void A_draw_walks_the_weights_in_table_order(int r, int index)
    {
        Start(false, "11 Coin 60 10", "12 Diamond 3 20", "13 Item 1 70");
        Platform.Random = new ScriptedRandom(r);

        Assert.Equal(index, SpinMgr.Instance.GetSpinIndex());
    }

    [Fact]
    public void Seeded_draws_follow_the_probability_column()
    {
        Start(false, "11 Coin 60 10", "12 Diamond 3 20", "13 Item 1 70", "14 Diamond 9 0");
        Platform.Random = new SeededRandom(42);
        var counts = new Dictionary<int, int> { [11] = 0, [12] = 0, [13] = 0, [14] = 0 };

        for (int i = 0; i < 10000; i++)
        {
            counts[SpinMgr.Instance.GetSpinIndex()]++;
        }

        // In 10000 draws, weights of 10, 20 and 70 out of 100 should give about 1000, 2000 and
        // 7000. The bands leave room for chance, while a weight of 0 must never be drawn.
        Assert.InRange(counts[11], 850, 1150);
        Assert.InRange(counts[12], 1800, 2200);
        Assert.InRange(counts[13], 6700, 7300);
        Assert.Equal(0, counts[14]);
    }

    /// <summary>
    /// The row's Value, 60, is a number of seconds of income. Without floors the income is 0, so
    /// the same formula expects 0 and the last check makes sure of it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_segment_pays_its_seconds_of_income(bool income)
    {
        Start(income, "11 Coin 60 10");
        double expected = Math.Round(FactoryMgr.Instance.FactorysPerSecondIncome * 60, MidpointRounding.ToEven);

        SpinMgr.Instance.GetSpinInfo(11)!.GetReward();

        Assert.Equal(expected, CurrencyMgr.Instance.Gold);
        Assert.Equal(income, CurrencyMgr.Instance.Gold > 0);
    }

    [Fact]
    public void A_diamond_segment_adds_exactly_its_value_and_an_item_pays_nothing()
    {
        Start(false, "12 Diamond 3 20", "13 Item 5 70");

        SpinMgr.Instance.GetSpinInfo(12)!.GetReward();
        SpinMgr.Instance.GetSpinInfo(13)!.GetReward();

        Assert.Equal(3, CurrencyMgr.Instance.Diamond);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        // An item segment reports a reward value of 1, although its row says 5.
        Assert.Equal(1, SpinMgr.Instance.GetSpinInfo(13)!.GetRewardValue());
    }

    [Fact]
    public void A_wheel_without_rows_draws_nothing()
    {
        Start(false);

        // Zero stands for no row, and Draw turns it into null without logging an error.
        Assert.Equal(0, SpinMgr.Instance.GetSpinIndex());
        Assert.Null(SpinMgr.Instance.Draw());
        Assert.Empty(_fixture.Context.Errors);
    }

    [Fact]
    public void Ten_spins_a_day_and_a_clock_moved_back_gives_no_more()
    {
        Start(false, "12 Diamond 3 20");
        var tips = new List<string>();
        KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks));
        KestAdMgr.Instance.ShowTip = tips.Add;
        KestAdMgr.Instance.Init();
        TimeMgr.Instance.Init();
        int spins = 0;

        // Eleven tries against a limit of ten: the last one gets the tip instead of a spin, and
        // ten rewards of 3 make 30 diamonds. The ad manager is ticked after each try so that a
        // spin is finished before the next is asked for.
        for (int i = 0; i < 11; i++)
        {
            SpinMgr.Instance.TrySpin(info =>
            {
                spins++;
                info!.GetReward();
            });
            KestAdMgr.Instance.Update(0.1f, 0.1f);
        }

        Assert.Equal(10, spins);
        Assert.Equal(30, CurrencyMgr.Instance.Diamond);
        Assert.Equal(["Waiting to refresh!"], tips);

        // Going back two days must not count as a new day, so the spins left stay at 0 and the
        // callback does not run. Moving on three days lands one day after the start, and only then
        // are the ten spins given back.
        _fixture.Context.Clock.Advance(TimeSpan.FromDays(-2));
        TimeMgr.Instance.DayCheck();
        SpinMgr.Instance.TrySpin(_ => spins++);
        Assert.Equal(0, SpinMgr.Instance.GetRemainingSpins());
        Assert.Contains(_fixture.Warnings, w => w.StartsWith("The clock is 2 day(s) behind", StringComparison.Ordinal));

        _fixture.Context.Clock.Advance(TimeSpan.FromDays(3));
        TimeMgr.Instance.DayCheck();
        Assert.Equal(10, SpinMgr.Instance.GetRemainingSpins());
        Assert.Equal(10, spins);
    }

    private void Start(bool income, params string[] rows)
    {
        _fixture.EconomyTables().Table("spin", Fields, rows).LoadTables();
        _fixture.StartEconomy();
        if (income)
        {
            _fixture.BuildFloors(1, 2);
        }

        // Gold that came in while the economy was set up is cleared, so a coin reward can be
        // compared with the whole balance.
        CurrencyMgr.Instance.Gold = 0;
        SpinMgr.Instance.Init();
    }
}
