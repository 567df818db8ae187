/*
 * Lets the human-like player run a real game and checks what it has done after some simulated
 * minutes. Each Step is one turn followed by one second of frames, and the tests read the result
 * from the recorder, the player's own counters and the game's managers. The world test first
 * builds a lopsided state by hand, so that the only rich pool lies in the world the player has
 * left.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim.Tests.Sim;

public sealed class HumanPlayerTests : IDisposable
{
    private readonly GameSession _game = new(7);
    private readonly RunRecorder _recorder;
    private readonly HumanPlayer _player;

    /// <summary>
    /// The game field is initialised first, since the recorder and the player are built on it; both
    /// are then told of the boot that has already happened.
    /// </summary>
    public HumanPlayerTests()
    {
        _recorder = new RunRecorder(_game);
        _player = new HumanPlayer(_recorder, _game, new Chance(7));
        _recorder.OnBooted();
        _player.OnBooted();
    }

    public void Dispose() => _game.Dispose();

    private static FactoryInfo Factory(int id) => FactoryMgr.Instance.FactoryDic[id];

    [Fact]
    public void A_new_game_is_built_upgraded_and_met_through_its_badges_within_minutes()
    {
        Play(minutes: 10);

        Assert.True(Factory(1).Floors[0].Level > 1, "the first floor is built and levelled");
        Assert.NotNull(_recorder.Milestones["firstUpgrade"]);
        Assert.NotNull(_recorder.FirstUse[FirstUse.Ceo]);
        Assert.NotNull(_recorder.FirstUse[FirstUse.Research]);
        Assert.True(CurrencyMgr.Instance.Gold >= 0);
    }

    [Fact]
    public void The_pool_of_a_world_left_behind_waits_until_it_is_worth_the_walk_back()
    {
        var home = FarmBuiltBesideARichFirstFactory();
        // The threshold is a number of seconds of the home factory's income, so it grows with what
        // the player earns where it stands.
        double worth = HumanRoutes.PoolWorthSeconds * Factory(home.StartFactory).FloorsPerSecondIncome;

        double highest = 0;
        // Stops after the step in which the player first changes world, or after 30 game minutes.
        for (int second = 0; second < 30 * 60 && _player.WorldMoves == 0; second++)
        {
            // Read before the turn, because the turn that walks back also collects the pool.
            highest = Math.Max(highest, Factory(1).Coin);
            Step();
        }

        // The loop ends with the first step that moves, so the walk there and the walk home have
        // to fall within one turn.
        Assert.True(_player.WorldMoves >= 2, "the player went back and came home again");
        Assert.True(highest >= worth, $"the first factory's pool reached {highest:0.##e0} before the walk, worth is {worth:0.##e0}");
        Assert.Equal(home.Index, FactoryMgr.Instance.CurWorldID);
        Assert.True(Factory(1).Coin < highest, "the pool was collected");
    }

    /// <summary>
    /// The first factory finished and earning far more than the farm, the farm's first field open, the player
    /// standing in the farm's world with no cash.
    /// </summary>
    private RefWorld FarmBuiltBesideARichFirstFactory()
    {
        foreach (var floor in Factory(1).Floors)
        {
            Open(floor);
            // The level is set directly instead of being bought, so the refresh calls that follow
            // go from floor to factory to the overall income.
            floor.Level = FactoryInfo.MAX_FLOOR_LEVEL;
            floor.RefreshData();
        }

        Factory(1).RefreshSecondIncome();
        FactoryMgr.Instance.RefreshTotalPerSecondIncome();
        Assert.True(new WorldWalker(_game).GoTo(FactoryMgr.StartWorld + 1));
        var field = Factory(2).Floors[0];
        Open(field);
        // Clears the money left from opening floors, so that the pool is watched from empty.
        CurrencyMgr.Instance.Gold = 0;
        Factory(1).Coin = 0;
        Assert.True(Factory(1).FloorsPerSecondIncome > 2 * Factory(2).FloorsPerSecondIncome);
        return FactoryMgr.Instance.RefWorld!;
    }

    /// <summary>Pays a floor's price, and its countdown's skip and second price where it has them.</summary>
    private static void Open(BaseFloorInfo floor)
    {
        CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
        floor.TryUnlock(false, false);
        // A floor without a countdown is already unlocked here and passes both branches by.
        if (floor.State == FloorState.WaitCutDown)
        {
            CurrencyMgr.Instance.Diamond = floor.GetSkipUnlockTimeCost();
            floor.TrySkipUnlockTime(UnLockType.Diamond);
        }

        if (floor.State == FloorState.CompleteCutDown)
        {
            CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
            floor.TryUnlock(false, false);
        }

        Assert.Equal(FloorState.Unlock, floor.State);
    }

    private void Play(int minutes)
    {
        for (int second = 0; second < minutes * 60; second++)
        {
            Step();
        }
    }

    private void Step()
    {
        _player.Turn();
        _game.RunFrames(GameSession.FramesPerSecond);
    }
}
