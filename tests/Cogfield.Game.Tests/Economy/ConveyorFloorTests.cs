/*
 * Tests the conveyor floor, where products are made on a timer, travel along the belt and pay into
 * the factory's pool on arrival. The constructor saves a level for floor 1 before any test boots,
 * so the floor starts unlocked. Tests then advance frames, or call Produce for products outside
 * the timer, and check the pool and the product list.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Economy;

public sealed class ConveyorFloorTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public ConveyorFloorTests()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
    }

    public void Dispose() => _game.Dispose();

    private FloorInfo_1 Floor1 => (FloorInfo_1)_game.Floor(1);

    [Fact]
    public void Products_pay_into_the_pool_and_the_collect_moves_it_to_cash()
    {
        _game.Boot();

        // Timeline at speed 1: a product every 2 s, each arriving 2.35 s later; the first pays at 4.35 s.
        _game.Run(4.3);
        Assert.Equal(0, _game.Factory(1).Coin);
        _game.Run(0.1);
        Assert.Equal(20, _game.Factory(1).Coin);
        // The second product, made at 4 s, arrives at 6.35 s; this brings the time to 6.5 s.
        _game.Run(2.1);
        Assert.Equal(40, _game.Factory(1).Coin);

        _game.Factory(1).CollectCoin();

        Assert.Equal((0.0, 40.0), (_game.Factory(1).Coin, _game.Currency.Gold));
    }

    [Fact]
    public void The_speed_boost_doubles_the_rhythm_and_the_travel()
    {
        _game.Boot();
        _game.Factories.OpenBoost();

        _game.Run(1.0);
        Assert.Single(Floor1.productInfoList);
        _game.Run(1.2);

        // At double speed a product is made at 1 s and travels 1.175 s, so it pays at 2.175 s,
        // just before 2.2 s. The amount per product stays 20.
        Assert.Equal(20, _game.Factory(1).Coin);
    }

    [Fact]
    public void Several_products_arriving_in_one_frame_are_all_paid_in_list_order()
    {
        _game.Boot();
        var arrived = new List<ProductInfo_1>();
        Send.RegisterMsg(SendType.ProductMoveComplete, a => arrived.Add((ProductInfo_1)a[2]));
        Floor1.Produce();
        Floor1.Produce();
        var first = Floor1.productInfoList[0];

        // 48 frames of 0.05 s are 2.4 s, just over the 2.35 s of travel. Both products arrive in
        // the same frame, so taking the first off the list must not skip the second.
        _game.Frames(48);

        Assert.Equal(40, _game.Factory(1).Coin);
        Assert.Equal(2, arrived.Count);
        Assert.Same(first, arrived[0]);
        Assert.DoesNotContain(first, Floor1.productInfoList);
    }

    [Fact]
    public void A_long_frame_makes_one_product_but_moves_every_product_the_whole_frame()
    {
        _game.Boot();
        Floor1.Produce();
        _game.Host.FrameTime = 1f / 3f;

        _game.Frames(12);

        // Four seconds: one product made every 2 s of accumulated time, at most one a frame.
        Assert.Equal(20, _game.Factory(1).Coin);
        // The product made by hand has been paid; those made at 2 s and 4 s are still travelling.
        Assert.Equal(2, Floor1.productInfoList.Count);
    }

    [Fact]
    public void Products_come_back_from_the_pool_in_the_steady_state()
    {
        _game.Boot();
        _game.Run(30);
        int made = InfoDistributerMgr.Instance.IdleProducts1 + Floor1.productInfoList.Count;

        _game.Run(60);

        // Idle plus travelling records must stay constant: growth would mean that records are not
        // returned to the pool.
        Assert.Equal(made, InfoDistributerMgr.Instance.IdleProducts1 + Floor1.productInfoList.Count);
    }

    [Fact]
    public void Every_product_is_counted_for_the_achievements_of_the_factory_world()
    {
        _game.Boot();
        var counted = new List<string>();
        Send.RegisterMsg(SendType.AddAchievement, a => counted.Add($"{a[0]}:{a[1]}:{a[2]}:{a[3]}"));

        Floor1.Produce();

        // No frame has run, so the message comes from making the product, not from its arrival.
        Assert.Equal(["Product:1:1:100"], counted);
    }

    [Fact]
    public void A_locked_floor_freezes_its_products()
    {
        _game.Boot();
        Floor1.Produce();
        // The reset locks the floor while its product is under way; the 10 s that follow would
        // otherwise be ample for it to arrive.
        _game.Factory(1).Reset();

        _game.Run(10);

        Assert.Single(Floor1.productInfoList);
        Assert.Equal(0, _game.Factory(1).Coin);
    }
}
