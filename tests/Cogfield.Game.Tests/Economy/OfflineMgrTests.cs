/*
 * Covers what the game pays for time spent away, whether paused or quit. Tests prepare the saved
 * values, call Start to boot and attach the recorders, then pause, move the clock and resume.
 * Short absences go straight into the factory pools at a tenth of the income, while long ones
 * create an offer that pays into the cash balance once it is closed, doubled by an advert or
 * tripled for diamonds. The recorded messages hold counted seconds, not money.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Economy;

public sealed class OfflineMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private readonly RecordingWindows _windows = new();
    private readonly List<long> _gains = [];

    /// <summary>
    /// Runs before the boot, so floor 1 is already earning when a test calls Start. Tests can still
    /// add their own saved values in between.
    /// </summary>
    public OfflineMgrTests()
    {
        // Floor 1 at level 1 earns 10 a second.
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
    }

    public void Dispose() => _game.Dispose();

    private void Start()
    {
        _game.Boot();
        EconomyWindows.Current = _windows;
        // Registered after the boot, so the list holds what is sent from then on.
        Send.RegisterMsg(SendType.OfflineTimeGain, a => _gains.Add((long)a[0]));
    }

    private void AwayAndBack(double seconds)
    {
        // The pause marks the moment of leaving and the resume settles the time, so the clock must
        // move between the two.
        OfflineMgr.Instance.OnPause(true);
        _game.Away(seconds);
        OfflineMgr.Instance.OnPause(false);
    }

    [Fact]
    public void The_first_run_ever_credits_nothing()
    {
        Start();

        Assert.Equal(0, _game.Factory(1).Coin);
        Assert.Equal(0, OfflineMgr.Instance.CountOffTime());
    }

    [Fact]
    public void A_short_absence_credits_a_tenth_of_the_income_to_the_pools_and_opens_no_window()
    {
        Start();

        AwayAndBack(30);

        // The first 30 is seconds counted; the second is money: 30 s × 10 × 0.1.
        Assert.Equal([30L], _gains);
        Assert.Equal(30, _game.Factory(1).Coin);
        Assert.Empty(_windows.Offers);
    }

    /// <summary>
    /// The base limit is 300 s, and one level of the away-time CEO adds 3600, giving 3900. A clock
    /// set back counts as 0 seconds, and that 0 is still announced.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000, 300)]
    [InlineData(1, 100_000, 3900)]
    [InlineData(0, -5000, 0)]
    public void The_counted_absence_is_capped_and_never_negative(int awayCeoLevel, int seconds, long counted)
    {
        _game.Prefs.SetInt("CEOLv_2", awayCeoLevel);
        Start();

        AwayAndBack(seconds);

        Assert.Equal([counted], _gains);
        Assert.True(_game.Factory(1).Coin >= 0);
    }

    [Fact]
    public void A_long_absence_offers_the_income_of_the_time_away_once()
    {
        Start();

        AwayAndBack(3600);

        var offer = Assert.Single(_windows.Offers);
        // Of the 3600 s away 300 are counted, and the offer pays them at the full rate: 300 × 10.
        // Close reports whether it paid, so the second call returns false.
        Assert.Equal(3000, offer.Reward);
        Assert.True(offer.Close());
        Assert.False(offer.Close());
        Assert.Equal(3000, _game.Currency.Gold);
    }

    /// <summary>
    /// Both rows start from the plain reward of 3000: the advert doubles it, and diamonds triple it
    /// for a price of 50 out of the 60 held.
    /// </summary>
    [Theory]
    [InlineData("ad", 6000, 0)]
    [InlineData("diamonds", 9000, 10)]
    public void Each_way_out_of_the_offline_window_pays_exactly_once(string way, double cash, double diamondsLeft)
    {
        _game.Prefs.SetString("Diamond", "60");
        Start();
        AwayAndBack(3600);
        var offer = _windows.Offers[0];
        if (way == "ad")
        {
            offer.OnAdSuccess();
            _game.Currency.Diamond = 0;
        }
        else
        {
            Assert.True(offer.TryPayDiamonds());
        }

        // The offer is settled by now, so going through the other ways out must change neither
        // balance.
        offer.Close();
        offer.OnAdSuccess();
        Assert.False(offer.TryPayDiamonds());

        Assert.Equal((cash, diamondsLeft), (_game.Currency.Gold, _game.Currency.Diamond));
        Assert.Null(OfflineMgr.Instance.PendingOffer);
    }

    [Fact]
    public void Diamonds_short_of_the_price_take_nothing()
    {
        // One diamond short of the price of 50. The refusal must leave the offer unpaid and both
        // balances untouched.
        _game.Prefs.SetString("Diamond", "49");
        Start();
        AwayAndBack(3600);

        Assert.False(_windows.Offers[0].TryPayDiamonds());

        Assert.Equal((0.0, 49.0), (_game.Currency.Gold, _game.Currency.Diamond));
        Assert.False(_windows.Offers[0].IsPaid);
    }

    [Theory]
    // one boost x2 with 100 s: 100 s at 2, 200 s at 1
    [InlineData(300, 100, 0, 400)]
    // absence shorter than the boost: all of it at 2
    [InlineData(50, 100, 0, 100)]
    // x2 with 100 s and x4 with 300 s: 100 s at 6, 200 s at 4, 100 s at 1
    [InlineData(400, 100, 300, 600 + 800 + 100)]
    public void Boosts_running_at_the_pause_raise_their_stretch_of_the_absence(long absence, long x2Left, long x4Left, double units)
    {
        Start();
        BoostMgr.Instance.AddTime(BoostType.Boost_x2, x2Left);
        if (x4Left > 0)
        {
            BoostMgr.Instance.AddTime(BoostType.Boost_x4, x4Left);
        }

        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);

        // An income of 1 a second makes the result a plain sum of seconds × multiplier. The
        // absence is passed in, so the clock need not move.
        Assert.Equal(units, OfflineMgr.Instance.CountBoostReward(1, absence));
    }

    [Fact]
    public void Offline_earnings_survive_a_quit_and_a_restart()
    {
        Start();
        _game.Quit();
        // 200 s lies under the 300 s limit, so the whole absence counts, yet it is short enough to
        // go to the pool without an offer.
        _game.Away(200);

        _game.StartAgain();

        // 200 s × 10 a second × 0.1, into the pool of factory 1.
        Assert.Equal(200, _game.Factory(1).Coin);
        Assert.Null(OfflineMgr.Instance.PendingOffer);
    }

    [Theory]
    // 8 h 12 min away without CEOs: the base limit of 5 minutes is paid.
    [InlineData(0, 29_520, 300, "Away 8h 12m — paid for 5m (the limit); hire CEOs to raise it")]
    // The away-time CEO adds an hour to the limit and says so.
    [InlineData(1, 2 * 86_400 + 3 * 3600, 3900, "Away 2d 3h — paid for 1h 5m (the limit, 1h of it from your CEOs)")]
    // Within the raised limit everything is paid.
    [InlineData(1, 1200, 1200, "Away 20m — all of it paid")]
    public void A_long_absence_says_how_long_the_player_was_away_and_how_much_was_paid(int awayCeoLevel, int seconds, long paid, string summary)
    {
        _game.Prefs.SetInt("CEOLv_2", awayCeoLevel);
        Start();

        AwayAndBack(seconds);

        var offer = Assert.Single(_windows.Offers);
        // Away keeps the real absence and Paid the limited one, since the summary needs both.
        Assert.Equal((seconds, paid), (offer.Absence.Away, offer.Absence.Paid));
        Assert.Equal(summary, OfflineSummary.Absence(offer.Absence));
        Assert.Equal([paid], _gains);
    }

    [Fact]
    public void Each_earning_factory_shows_its_share_of_the_reward_and_the_shares_add_up_to_it()
    {
        // Floor 11 is the first floor of factory 2, which gives the offer a second earner.
        _game.Prefs.SetInt("FLOOR_LEVEL_11_2", 1);
        Start();

        AwayAndBack(3600);

        var offer = Assert.Single(_windows.Offers);
        Assert.Equal([1, 2], offer.Factories.Select(f => f.FactoryID));
        Assert.Equal(offer.Reward, offer.Factories.Sum(f => f.Amount));
        Assert.Equal("Factory 1: 3K   Farm 2: " + ToolMgr.ACNum(offer.Factories[1].Amount, false, 3),
            OfflineSummary.Factories(offer.Factories));
    }

    [Fact]
    public void A_single_earning_factory_shows_no_list_of_shares()
    {
        Start();

        AwayAndBack(3600);

        Assert.Equal(string.Empty, OfflineSummary.Factories(_windows.Offers[0].Factories));
    }

    private sealed class RecordingWindows : IEconomyWindows
    {
        public List<OfflineRewardOffer> Offers { get; } = [];

        /// <summary>
        /// Runs the covered work at once, so a test needs no fade to pass.
        /// </summary>
        public void OpenBlack(Action whileCovered) => whileCovered();

        /// <summary>
        /// Keeps the offer open, leaving each test to choose how it is settled.
        /// </summary>
        public void OpenOffline(OfflineRewardOffer offer) => Offers.Add(offer);

        public void OpenAgainGame()
        {
        }
    }
}
