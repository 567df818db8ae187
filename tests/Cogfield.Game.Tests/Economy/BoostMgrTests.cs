/*
 * Tests timed income boosts: how their time extends, how kinds sum, what survives a restart and
 * how bad table values are kept out. Each test calls Start, which boots the economy and counts
 * multiplier messages, then moves time with Run or Away and reads the totals. Table edits must
 * come before Start, because booting loads the tables. xUnit builds a new instance per test, so
 * the counter and the fixture start fresh.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

public sealed class BoostMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private int _mulChanges;

    public void Dispose() => _game.Dispose();

    private BoostMgr Boosts => BoostMgr.Instance;

    private long Now => Cogfield.Game.Foundation.TimeMgr.GetTimeStamp(true);

    private void Start()
    {
        _game.Boot();
        Send.RegisterMsg(SendType.TotalBoostMulChange, _ => _mulChanges++);
    }

    [Fact]
    public void Buying_a_boost_runs_it_for_its_time_and_a_second_one_extends_it()
    {
        Start();
        long start = Now;

        Boosts.AddBoost(1, true, true);
        Assert.Equal((start + 1800, 2f, 1), (Boosts.GetTimer(BoostType.Boost_x2)!.TotalTime, Boosts.GetTotalMul(), _mulChanges));

        _game.Run(600);
        Boosts.AddBoost(1, true, true);

        // The second purchase adds its 1800 s to the old end, not to the present, which would give
        // start + 600 + 1800 = start + 2400. The multiple stays 2, so no second message goes out.
        Assert.Equal(start + 3600, Boosts.GetTimer(BoostType.Boost_x2)!.TotalTime);
        Assert.Equal((2f, 1), (Boosts.GetTotalMul(), _mulChanges));
        Assert.Equal(0, Boosts.GetInfo(1)!.BoostBackpack);
    }

    [Fact]
    public void Kinds_add_up_and_drop_out_when_they_end()
    {
        Start();
        Boosts.AddTime(BoostType.Boost_x2, 10);
        Boosts.AddTime(BoostType.Boost_x4, 100);
        // Kinds are summed, not multiplied: 2 + 4 = 6, not 8.
        Assert.Equal(6f, Boosts.GetTotalMul());
        Assert.Equal("x6", Boosts.GetBoostMulDes());

        _game.Run(11.05);

        Assert.Equal(4f, Boosts.GetTotalMul());
    }

    [Fact]
    public void A_boost_that_ended_while_the_game_was_closed_is_idle_at_start()
    {
        Start();
        Boosts.AddTime(BoostType.Boost_x5, 60);

        // Quitting before the clock moves lets the 60 s run out while the game is closed for 120
        // s.
        _game.Quit();
        _game.Away(120);
        _game.StartAgain();

        Assert.Equal(1f, BoostMgr.Instance.GetTotalMul());
        Assert.Null(BoostMgr.Instance.GetBoostMulDes());
    }

    [Fact]
    public void A_boost_still_running_at_restart_keeps_multiplying()
    {
        Start();
        Boosts.AddTime(BoostType.Boost_x5, 600);

        _game.Away(120);
        _game.Restart();

        // 120 of the 600 s have passed, so 480 s are left.
        Assert.Equal(5f, BoostMgr.Instance.GetTotalMul());
    }

    [Fact]
    public void Using_more_items_than_held_changes_nothing()
    {
        Start();

        Boosts.GetInfo(2)!.Use(1);

        Assert.Contains("Not much boost_2", _game.Errors);
        Assert.Equal(1f, Boosts.GetTotalMul());
    }

    [Fact]
    public void The_flying_reward_comes_every_minute_it_is_not_on_screen()
    {
        Start();
        int shown = 0;
        Send.RegisterMsg(SendType.ShowFlyReward, _ => shown++);

        _game.Run(61);
        _game.Run(120);
        Assert.Equal(1, shown);
        // A reward on screen holds back the next one, even through the 120 s above; hiding it
        // starts a new minute.
        Send.SendMsg(SendType.HideFlyReward, MsgArgs.Empty);
        _game.Run(60.1);

        Assert.Equal(2, shown);
    }

    [Fact]
    public void The_offline_list_keeps_two_kinds_that_share_a_multiple()
    {
        // Gives the x5 kind the multiple 2, so a list keyed by multiple would merge the two
        // entries expected below.
        _game.Tables.Boosts[2] = "3\tBoost_x5\t2\t600\tb5";
        Start();
        Boosts.AddTime(BoostType.Boost_x2, 100);
        Boosts.AddTime(BoostType.Boost_x5, 300);
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);

        var uses = Boosts.GetUseTimeDic();

        Assert.Equal([new BoostUse(2f, 100), new BoostUse(2f, 300)], uses);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("-3")]
    [InlineData("1e30")]
    public void An_absurd_multiple_in_the_table_never_reaches_the_pools(string multiple)
    {
        _game.Tables.Boosts[0] = $"1\tBoost_x2\t{multiple}\t1800\tb2";
        Start();
        Boosts.AddTime(BoostType.Boost_x2, 100);

        _game.Factory(1).AddCoin(10);

        // The 10 coins must still raise the pool by a finite amount, and the bad value must leave
        // a warning or an error.
        Assert.True(double.IsFinite(_game.Factory(1).Coin) && _game.Factory(1).Coin > 0);
        Assert.NotEmpty(_game.Warnings.Concat(_game.Errors));
    }
}
