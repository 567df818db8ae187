using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Economy;

/// <summary>The model's own budget: a fully built game ticks without allocating, and cheaply.</summary>
public sealed class TickPerformanceTests : IDisposable
{
    private static readonly BroadcastCallBack s_ignore = _ => { };

    private readonly EconomyFixture _game = new();

    public TickPerformanceTests()
    {
        for (int id = 1; id <= 130; id++)
        {
            _game.Prefs.SetInt($"FLOOR_LEVEL_{id}_{(id - 1) / 10 + 1}", 10);
        }

        // A crop factory in sight, so its views' messages are sent as well.
        _game.Prefs.SetInt("CURRENT_FACTORY_ID_KEY", 2);
        _game.Boot();
        _game.Host.FrameTime = 1f / 60f;
        foreach (var type in new[]
        {
            SendType.FloorEarnCoin, SendType.ProductMoveComplete, SendType.ProductInfoChange, SendType.FactoryCoinChange,
            SendType.ProductThrow, SendType.ProductThrowStart, SendType.ProductThrowComplete, SendType.ProductThrowOver,
            SendType.ProductHarvers_Type2, SendType.ProductGrow, SendType.AddAchievement,
        })
        {
            Send.RegisterMsg(type, s_ignore);
        }

        BoostMgr.Instance.AddTime(BoostType.Boost_x2, 100_000);
        _game.Factories.OpenBoost();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_tick_of_a_fully_built_game_allocates_nothing_in_the_steady_state()
    {
        // Warm-up: pools and lists reach their working sizes.
        _game.Run(120);
        var crops = (FloorInfo_2)_game.Floor(11);
        Assert.NotEmpty(crops.productInfoList);
        Assert.NotEmpty(((FloorInfo_1)_game.Floor(1)).productInfoList);

        long allocated = AllocationMeter.Measure(() => _game.Host.RunFrames(6000));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Five_minutes_of_a_fully_built_game_cost_the_model_less_than_its_budget_of_reference_work()
    {
        _game.Run(30);
        const int frames = 60 * 60 * 5;

        double ratio = ReferenceWork.Ratio(() => _game.Host.RunFrames(frames));

        Assert.True(ratio <= Budget, $"five minutes cost {ratio:0.0} runs of the reference work, the budget is {Budget}");
    }

    // Measured at 38 to 52 runs, in a debug and in an optimised build alike; twice that leaves room for noise.
    private const double Budget = 100;
}
