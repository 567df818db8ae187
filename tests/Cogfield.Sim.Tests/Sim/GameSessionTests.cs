/*
 * Boots the game through GameSession and checks what survives a missing table, a quit and a stay
 * in the background. The tests act on the game's process-wide managers, which are reached through
 * Instance once a session exists. Frames are run only where the test asks for them.
 */
using Cogfield.Engine.Resources;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Sim.Tests.Sim;

public sealed class GameSessionTests
{
    [Fact]
    public void Without_the_shipped_tables_the_simulator_refuses_to_start()
    {
        var error = Assert.Throws<GameStartException>(() => new GameSession(7, new MemoryTextAssets()));

        Assert.Contains("refdata/floor", error.Message);
    }

    [Fact]
    public void A_quit_and_a_new_process_keep_the_game_and_pay_the_time_away()
    {
        using var game = new GameSession(7);
        var floor = FactoryMgr.Instance.Factories[0].Floors[0];
        floor.TryUnlock(false, false);
        game.RunFrames(60 * GameSession.FramesPerSecond);
        // Collecting before the cash is read lets the pool's coin after the restart be put down to
        // the time away.
        FactoryMgr.Instance.TotalCollect();
        double cash = CurrencyMgr.Instance.Gold;

        game.QuitAndRestart(3600);

        Assert.Equal(2, game.Boots);
        // The restart builds new floor objects, so a reference taken before it is stale and has to
        // be fetched again through Instance.
        Assert.NotSame(floor, FactoryMgr.Instance.Factories[0].Floors[0]);
        Assert.Equal(1, FactoryMgr.Instance.Factories[0].Floors[0].Level);
        Assert.Equal(cash, CurrencyMgr.Instance.Gold);
        Assert.True(FactoryMgr.Instance.Factories[0].Coin > 0, "the time away pays into the pool");
        Assert.NotNull(OfflineMgr.Instance.PendingOffer);
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
    }

    [Fact]
    public void Time_in_the_background_moves_the_clock_without_frames_and_the_next_frame_pays_it()
    {
        using var game = new GameSession(7);
        FactoryMgr.Instance.Factories[0].Floors[0].TryUnlock(false, false);
        game.RunFrames(10 * GameSession.FramesPerSecond);
        FactoryMgr.Instance.TotalCollect();
        double before = game.GameSeconds;

        game.Background(1800);

        // The clock moves at once, but the pool and the offer are checked only after a frame has
        // run.
        Assert.Equal(before + 1800, game.GameSeconds, 3);
        game.RunFrames(1);
        Assert.True(FactoryMgr.Instance.Factories[0].Coin > 0);
        Assert.NotNull(OfflineMgr.Instance.PendingOffer);
    }
}
