/*
 * Checks the new game that begins once the last floor of the last world is finished. The set-up
 * boots a save that is one upgrade short of the end, and that upgrade triggers the reset within
 * the same call. Progress, cash, CEOs and research are cleared, while diamonds, stored boosts and
 * running boosts stay. ConfirmNewGame is a later, separate step that brings the player to factory
 * 1, so a restart between the two has to work as well.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

public sealed class ResetWorldMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private readonly RecordingWindows _windows = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Every floor at the top level but floor 130, which waits one level below it.</summary>
    private void BootAlmostFinished()
    {
        for (int id = 1; id <= 130; id++)
        {
            // Thirteen factories of ten floors; floor 130 stops at 24, so a single upgrade to 25
            // completes the game.
            _game.Prefs.SetInt($"FLOOR_LEVEL_{id}_{(id - 1) / 10 + 1}", id == 130 ? 24 : 25);
        }

        _game.Prefs.SetInt("FLOOR_PRESTIGE_LEVEL_5_1", 2);
        // Large enough to pay for the upgrade of floor 130, whose cost grows tenfold with each
        // floor.
        _game.Prefs.SetString("Gold", "1e200");
        _game.Prefs.SetString("Diamond", "77");
        _game.Prefs.SetInt("CEOLv_1", 3);
        _game.Prefs.SetInt("HireCEOCount", 2);
        _game.Prefs.SetInt("2_UpgradeLv", 4);
        _game.Prefs.SetInt("CUR_WORLD_ID_KEY", 112);
        _game.Prefs.SetInt("CURRENT_FACTORY_ID_KEY", 13);
        _game.Prefs.SetInt("BoostBackpack_3", 2);
        // Saved values must be written before this line. The recorder and the running boost belong
        // to the live game and follow it.
        _game.Boot();
        EconomyWindows.Current = _windows;
        BoostMgr.Instance.AddTime(BoostType.Boost_x4, 3600);
    }

    [Fact]
    public void Completing_the_last_floor_starts_over_in_world_100_keeping_diamonds_and_boosts()
    {
        BootAlmostFinished();

        // No frames run between this call and the checks below, so the reset has to be finished
        // when TryUpgrade returns.
        Assert.True(_game.Floor(130).TryUpgrade());

        Assert.Equal(1, _windows.AgainGame);
        Assert.Equal(1, ResetWorldMgr.Instance.ResetWorldLevel);
        Assert.Equal((0.0, 77.0), (_game.Currency.Gold, _game.Currency.Diamond));
        // Prestige is compared as well, because floor 5 entered the reset with two.
        Assert.All(_game.Factories.Factories.SelectMany(f => f.Floors), f => Assert.Equal((FloorState.Lock, 0, 0), (f.State, f.Level, f.PrestigeLv)));
        Assert.Equal(0, CEOMgr.Instance.GetInfo(1)!.Lv);
        Assert.Equal(0f, UpgradeMgr.Instance.GetProfit(ProfitType.ProductPrice, 100));
        // The two values are the stored boosts of entry 3 and the multiplier of the x4 boost still
        // running.
        Assert.Equal((2, 4f), (BoostMgr.Instance.GetInfo(3)!.BoostBackpack, BoostMgr.Instance.GetTotalMul()));
        Assert.Equal(0, _game.Factories.FactorysPerSecondIncome);
        Assert.Equal(100, _game.Factories.CurWorldID);

        // The world is already 100 before this call; the current factory is checked after it.
        ResetWorldMgr.Instance.ConfirmNewGame();

        Assert.Equal((100, 1), (_game.Factories.CurWorldID, _game.Factories.CurFactoryID));
        Assert.Equal(1, _windows.Fades);
    }

    [Fact]
    public void The_new_game_earns_again_from_the_free_first_floor()
    {
        BootAlmostFinished();
        _game.Floor(130).TryUpgrade();
        ResetWorldMgr.Instance.ConfirmNewGame();

        Assert.True(_game.Floor(1).TryUnlock(false, false));
        // Five seconds is long enough for one product to be paid into the pool, and the expected
        // amount is exactly one product.
        _game.Run(5);

        // The first product's 20, times the x4 boost that survived the reset.
        Assert.Equal(80, _game.Factory(1).Coin);
        Assert.Equal(1f, _game.Factory(1).ConveyorSpeed);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_reset_comes_back_to_the_new_game()
    {
        BootAlmostFinished();
        _game.Floor(130).TryUpgrade();

        // ConfirmNewGame has not been called, so the new state can come only from what the reset
        // had already saved.
        _game.Restart();

        Assert.Equal((100, 1), (_game.Factories.CurWorldID, _game.Factories.CurFactoryID));
        Assert.Equal((0.0, 77.0), (_game.Currency.Gold, _game.Currency.Diamond));
        Assert.Equal(1, ResetWorldMgr.Instance.ResetWorldLevel);
        Assert.All(_game.Factories.Factories.SelectMany(f => f.Floors), f => Assert.Equal(0, f.Level));
        Assert.Equal(0, _game.Factory(13).Coin);
        Assert.Equal((2, 4f), (BoostMgr.Instance.GetInfo(3)!.BoostBackpack, BoostMgr.Instance.GetTotalMul()));
    }

    [Fact]
    public void A_second_reset_raises_the_count_to_two()
    {
        BootAlmostFinished();
        _game.Floor(130).TryUpgrade();
        int changes = 0;
        // Registered after the first reset, so the counter sees the second one alone.
        Send.RegisterMsg(SendType.ResetWorldLevelChange, _ => changes++);

        // The reset can also be asked for by message, without completing floor 130 again.
        Send.SendMsg(SendType.TryResetWorld, MsgArgs.Empty);

        Assert.Equal((2, 1), (ResetWorldMgr.Instance.ResetWorldLevel, changes));
        Assert.Equal(2, _game.Prefs.GetInt("RESET_WORLD_LEVEL"));
    }

    [Fact]
    public void A_save_from_beyond_the_last_world_starts_with_no_cash_in_the_last_world()
    {
        // The last world is 112, so a saved 120 is pulled back to it and the saved cash of 5000 is
        // dropped.
        _game.Prefs.SetInt("CUR_WORLD_ID_KEY", 120);
        _game.Prefs.SetString("Gold", "5000");

        _game.Boot();

        Assert.Equal(0, _game.Currency.Gold);
        Assert.Equal(112, _game.Factories.CurWorldID);
        Assert.True(ResetWorldMgr.Instance.IsReset);
    }

    private sealed class RecordingWindows : IEconomyWindows
    {
        public int Fades { get; private set; }

        public int AgainGame { get; private set; }

        public void OpenBlack(Action whileCovered)
        {
            Fades++;
            // Calling back at once means the work behind the fade is done when OpenBlack returns.
            whileCovered();
        }

        public void OpenOffline(OfflineRewardOffer offer)
        {
        }

        public void OpenAgainGame() => AgainGame++;
    }
}
