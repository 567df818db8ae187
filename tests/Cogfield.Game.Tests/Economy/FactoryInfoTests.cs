/*
 * Checks a single factory: how payments enter its coin pool, when the pool is saved, which floor
 * counts as last, and what a reset clears. Each test first writes any saved values into the
 * fixture's preferences, then boots the game, which loads them, and then works on the factory
 * directly. xUnit creates the class anew for each case, so each one has its own fixture and
 * disposes of it.
 */
using Cogfield.Game.Economy;

namespace Cogfield.Game.Tests.Economy;

public sealed class FactoryInfoTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.5, 0, 0, 0)]
    [InlineData(1.5, 2, 4, 6)]
    public void The_pool_never_holds_fractions(double payment, double first, double second, double third)
    {
        // The pool is rounded at each payment, so lost halves do not build up: three payments of
        // 0.5 leave 0, not 1.5. A payment of 1.5 gives 2, then 4, then 6.
        _game.Boot();
        var factory = _game.Factory(1);
        var pool = new List<double>();

        for (int i = 0; i < 3; i++)
        {
            factory.AddCoin(payment);
            pool.Add(factory.Coin);
        }

        Assert.Equal([first, second, third], pool);
    }

    [Fact]
    public void Running_boost_items_multiply_every_payment_into_the_pool()
    {
        _game.Boot();
        BoostMgr.Instance.AddTime(Cogfield.Game.RefData.BoostType.Boost_x2, 600);
        BoostMgr.Instance.AddTime(Cogfield.Game.RefData.BoostType.Boost_x4, 600);

        _game.Factory(1).AddCoin(20);

        // Multipliers add up instead of multiplying: 20 × (2 + 4) = 120, where 2 × 4 would give
        // 160.
        Assert.Equal(120, _game.Factory(1).Coin);
    }

    [Fact]
    public void The_next_floor_to_build_and_the_last_built()
    {
        for (int id = 1; id <= 3; id++)
        {
            _game.Prefs.SetInt($"FLOOR_LEVEL_{id}_1", 1);
        }

        _game.Boot();
        var factory = _game.Factory(1);

        // The argument chooses the side of the boundary: false gives the first floor not yet
        // built, true the highest one built.
        Assert.Equal(4, factory.GetLastFloor(false)!.RefFloor.FloorID);
        Assert.Equal(3, factory.GetLastFloor(true)!.RefFloor.FloorID);
        Assert.True(factory.IsUnlock());
        Assert.False(factory.IsCompleted());
        Assert.Equal(3, factory.GetHasUnlockFloorCount());
    }

    [Fact]
    public void The_pool_is_saved_on_the_save_request_only()
    {
        _game.Boot();
        _game.Factory(3).AddCoin(123);
        // AddCoin changes only the pool in memory. The key appears once the restart has asked for
        // a save.
        Assert.False(_game.Prefs.HasKey("Factory_FACTORY_COIN_KEY3"));

        _game.Restart();

        Assert.Equal("123", _game.Prefs.GetString("Factory_FACTORY_COIN_KEY3"));
        Assert.Equal(123, _game.Factory(3).Coin);
    }

    [Fact]
    public void Offline_time_with_no_income_adds_nothing()
    {
        // No floor is built, so the income is 0 and even 100,000 seconds away earn nothing.
        _game.Boot();

        _game.Factory(1).OffTimeGain(100_000);

        Assert.Equal(0, _game.Factory(1).Coin);
    }

    [Fact]
    public void A_reset_locks_every_floor_and_empties_the_pool()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 7);
        _game.Prefs.SetInt("FLOOR_PRESTIGE_LEVEL_1_1", 1);
        _game.Boot();
        var factory = _game.Factory(1);
        factory.AddCoin(50);

        factory.Reset();

        Assert.All(factory.Floors, f => Assert.Equal((FloorState.Lock, 0, 0), (f.State, f.Level, f.PrestigeLv)));
        Assert.Equal((0.0, 0.0), (factory.Coin, factory.FloorsPerSecondIncome));
    }
}
