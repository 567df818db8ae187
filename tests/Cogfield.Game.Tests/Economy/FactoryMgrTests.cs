/*
 * Checks the manager of all thirteen factories: loading the current world and factory, mapping
 * factories to worlds, the two timed rewards, moving between worlds, and the totals over every
 * factory. Saved values go into the preferences before Boot, because that is when they are loaded.
 * Listen then records chosen messages as text in the order they arrive, so a test can compare the
 * whole sequence. Tests of timers move the game on with Run, given in seconds.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Economy;

public sealed class FactoryMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private readonly List<string> _messages = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Called after Boot in each test that uses it, so messages sent during start-up are not
    /// recorded. The FactoryChange line reads the manager when the message arrives, which also
    /// shows that the new id is already set by then.
    /// </summary>
    private void Listen()
    {
        Send.RegisterMsg(SendType.SpeedBoostOpen, a => _messages.Add("boost " + a[0]));
        Send.RegisterMsg(SendType.AutoCollectOpen, a => _messages.Add("collect " + a[0]));
        Send.RegisterMsg(SendType.TryResetWorld, _ => _messages.Add("reset"));
        Send.RegisterMsg(SendType.FactoryChange, _ => _messages.Add("factory " + FactoryMgr.Instance.CurFactoryID));
    }

    /// <summary>
    /// Worlds run from 100 to 112 and factories from 1 to 13, so 150 loads as 112 and 14 as 13. The
    /// last row lies inside both ranges and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 112, 1)]
    [InlineData(99, 14, 100, 13)]
    [InlineData(105, 6, 105, 6)]
    public void Saved_ids_outside_the_ranges_are_clamped_and_not_written_back(int world, int factory, int loadedWorld, int loadedFactory)
    {
        _game.Prefs.SetInt("CUR_WORLD_ID_KEY", world);
        _game.Prefs.SetInt("CURRENT_FACTORY_ID_KEY", factory);

        _game.Boot();

        Assert.Equal((loadedWorld, loadedFactory), (_game.Factories.CurWorldID, _game.Factories.CurFactoryID));
        Assert.Equal(world, _game.Prefs.GetInt("CUR_WORLD_ID_KEY"));
    }

    [Fact]
    public void Worlds_missing_from_the_table_hold_one_factory_each()
    {
        _game.Tables.Worlds[0] = "100\tMeadow\t1\t3";
        _game.Boot();

        // World 100 now claims factories 1 to 3, yet the row filled in for world 101 still holds
        // factory 2. The lookup answers 100 for factory 2, so the earlier world wins.
        Assert.Equal([100, 100, 100, 103, 112], new[] { 1, 2, 3, 4, 13 }.Select(_game.Factories.GetWorldID));
        Assert.Equal((2, 2), (Cogfield.Game.RefData.RefWorld.GetRef(101)!.StartFactory, Cogfield.Game.RefData.RefWorld.GetRef(101)!.EndFactory));
        // The two types alternate, but the pattern starts again after five factories, so 5 and 6
        // are both One.
        Assert.Equal(13, _game.Factories.Factories.Count);
        Assert.Equal([FactoryType.One, FactoryType.Two, FactoryType.One, FactoryType.Two, FactoryType.One, FactoryType.One, FactoryType.Two],
            Enumerable.Range(1, 7).Select(FactoryMgr.GetFactotyType));
    }

    [Fact]
    public void The_speed_boost_runs_300_seconds_and_restarts_when_opened_again()
    {
        _game.Boot();
        Listen();

        // The boost is opened once by message and once by a direct call, and both routes must
        // report it.
        Send.SendMsg(SendType.OpenBoost, MsgArgs.Empty);
        _game.Run(200);
        _game.Factories.OpenBoost();
        // This is 499 seconds after the first opening but 299 after the second, so the boost is
        // still on only because the second opening restarted the time.
        _game.Run(299);
        Assert.True(_game.Factories.BoostOpen);
        _game.Run(1.1);

        Assert.False(_game.Factories.BoostOpen);
        Assert.Equal(["boost True", "boost True", "boost False"], _messages);
        Assert.Equal(1f, _game.Factories.GetBoostSpeedMul());
    }

    [Fact]
    public void Boost_research_lengthens_the_speed_boost()
    {
        _game.Prefs.SetInt("5_UpgradeLv", 2);
        _game.Boot();

        // The saved level 2 of research row 5 adds 60 seconds per level: 300 + 2 × 60 = 420.
        Assert.Equal(420, _game.Factories.GetMaxBoostTime());
    }

    [Fact]
    public void The_automatic_collection_collects_at_once_then_every_second_of_the_current_world_only()
    {
        _game.Boot();
        Listen();
        _game.Factory(1).AddCoin(10);
        // Factory 2 belongs to world 101, not to the current world 100, so its 500 must stay in
        // its pool to the end.
        _game.Factory(2).AddCoin(500);

        _game.Factories.OpenAutoCollect();
        Assert.Equal(10, _game.Currency.Gold);
        _game.Factory(1).AddCoin(5);
        // Slightly more than a second, so that the next collection is certain to have come: 10 + 5
        // = 15.
        _game.Run(1.05);
        Assert.Equal(15, _game.Currency.Gold);
        _game.Run(600);

        Assert.False(_game.Factories.AutoCollect);
        Assert.Equal(500, _game.Factory(2).Coin);
        Assert.Equal(["collect True", "collect False"], _messages);
    }

    [Fact]
    public void A_new_world_stops_both_timed_rewards()
    {
        _game.Boot();
        _game.Factories.OpenBoost();
        _game.Factories.OpenAutoCollect();

        Send.SendMsg(SendType.NewWorld, MsgArgs.Empty);

        Assert.False(_game.Factories.BoostOpen || _game.Factories.AutoCollect);
    }

    [Fact]
    public void Moving_to_the_next_world_shows_its_first_factory_through_the_fade()
    {
        // With floor 1 built the next world is offered. World 100 is the first, so there is none
        // before it.
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        var windows = new RecordingWindows();
        EconomyWindows.Current = windows;
        _game.Boot();
        Listen();
        Assert.True(_game.Factories.IsShowNextWorld());
        Assert.False(_game.Factories.IsShowPreWorld());

        _game.Factories.EnterNextWorld();

        // The recording window runs the covered action at once, so the move is complete when
        // EnterNextWorld returns and no frames need to run.
        Assert.Equal(1, windows.Fades);
        Assert.Equal((101, 2), (_game.Factories.CurWorldID, _game.Factories.CurFactoryID));
        Assert.Equal(["factory 2"], _messages);
        Assert.Equal((101, 2), (_game.Prefs.GetInt("CUR_WORLD_ID_KEY"), _game.Prefs.GetInt("CURRENT_FACTORY_ID_KEY")));
    }

    [Fact]
    public void Stepping_below_the_first_world_is_logged_and_corrected()
    {
        _game.Boot();

        _game.Factories.EnterPreWorld();

        Assert.Equal(100, _game.Factories.CurWorldID);
        // The expected text is Chinese and says that CurWorldID < StartWorld occurred while
        // switching worlds.
        Assert.Contains("切换世界的时候出现CurWorldID < StartWorld的情况", _game.Errors);
    }

    [Fact]
    public void All_complete_waits_for_every_factory_of_every_world()
    {
        // Thirteen factories of ten floors make 130. Floor 77, in factory 8, is one level short of
        // 25, and that alone must hold back the reset message.
        for (int id = 1; id <= 130; id++)
        {
            _game.Prefs.SetInt($"FLOOR_LEVEL_{id}_{(id - 1) / 10 + 1}", id == 77 ? 24 : 25);
        }

        _game.Boot();
        Listen();

        Assert.False(_game.Factories.CheckAllComplete());
        Assert.Empty(_messages);
    }

    [Fact]
    public void Unknown_factory_ids_answer_none_with_an_error()
    {
        _game.Boot();

        Assert.Null(_game.Factories.GetFacotryInfoFromID(14));
        Assert.Contains("FactoryInfo is null: 14", _game.Errors);
    }

    [Fact]
    public void The_total_income_adds_up_every_factory_of_every_world()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetInt("FLOOR_LEVEL_11_2", 1);
        _game.Boot();

        // Floor 1 earns 10 a second and floor 11 earns 1e11. Floor 11 is in factory 2 of world
        // 101, so the sum reaches beyond the current world.
        Assert.Equal(10 + 1e11, _game.Factories.FactorysPerSecondIncome);
        Assert.True(_game.Factories.HasIncome());
    }

    private sealed class RecordingWindows : IEconomyWindows
    {
        public int Fades { get; private set; }

        /// <summary>
        /// Calls the action straight away, where the caller expects it to run once the screen is
        /// covered.
        /// </summary>
        public void OpenBlack(Action whileCovered)
        {
            Fades++;
            whileCovered();
        }

        public void OpenOffline(OfflineRewardOffer offer)
        {
        }

        public void OpenAgainGame()
        {
        }
    }
}
