/*
 * Plays the greedy strategy against a real game, one turn per simulated second, and checks that it
 * recovers from a world reset and stays within its cash. The recorder and the player share one
 * session and are both told of its boot before the first turn.
 */
using Cogfield.Game.Economy;

namespace Cogfield.Sim.Tests.Sim;

public sealed class PlayerTests : IDisposable
{
    private readonly GameSession _game = new(7);
    private readonly RunRecorder _recorder;
    private readonly Player _player;

    public PlayerTests()
    {
        _recorder = new RunRecorder(_game);
        _player = new Player(new GreedyStrategy(), _recorder, _game);
        _recorder.OnBooted();
        _player.OnBooted();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void After_a_world_reset_the_player_confirms_the_new_start_and_builds_again()
    {
        PlayMinutes(3);
        Assert.True(FactoryMgr.Instance.Factories[0].Floors[0].Level > 1);

        ResetWorldMgr.Instance.Reset();
        Assert.True(ResetWorldMgr.Instance.AwaitingConfirmation);
        // The test never confirms the reset itself, so the flag can only clear through the
        // player's turns.
        PlayMinutes(1);

        Assert.False(ResetWorldMgr.Instance.AwaitingConfirmation);
        Assert.Equal(FactoryMgr.StartWorld, FactoryMgr.Instance.RefWorld!.Index);
        Assert.True(FactoryMgr.Instance.Factories[0].Floors[0].Level > 1, "the first floor is built and levelled again");
        Assert.NotNull(_recorder.Milestones["worldReset"]);
    }

    [Fact]
    public void The_player_never_spends_more_cash_than_it_holds()
    {
        double lowest = double.MaxValue;
        for (int turn = 0; turn < 240; turn++)
        {
            _player.Turn();
            // Cash is read between the turn and the frames, before that second's income could hide
            // an overspend.
            lowest = Math.Min(lowest, CurrencyMgr.Instance.Gold);
            _game.RunFrames(GameSession.FramesPerSecond);
        }

        Assert.True(lowest >= 0, "cash went down to " + lowest);
        // Keeps the check above from passing on a player that hardly buys anything.
        Assert.True(_recorder.TotalPurchases > 20);
    }

    private void PlayMinutes(int minutes)
    {
        for (int turn = 0; turn < minutes * 60; turn++)
        {
            _player.Turn();
            _game.RunFrames(GameSession.FramesPerSecond);
        }
    }
}
