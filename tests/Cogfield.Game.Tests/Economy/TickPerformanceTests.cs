using System.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

/// <summary>The model's own budget: a fully built game ticks without allocating and far faster than real time.</summary>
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
            SendType.ProductHarvers_Type2, SendType.ProductGrow, SendType.AddAchievement, SendType.BoostTime,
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        _game.Host.RunFrames(6000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_model_runs_far_faster_than_real_time()
    {
        _game.Run(30);
        const int frames = 60 * 60 * 5;

        // Best of three, so other work on the machine does not decide the figure.
        double best = double.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            var watch = Stopwatch.StartNew();
            _game.Host.RunFrames(frames);
            best = Math.Min(best, watch.Elapsed.TotalSeconds);
        }

        double speedUp = frames / 60.0 / best;
        Assert.True(speedUp >= RequiredSpeedUp, $"ran {speedUp:0}x real time, needs {RequiredSpeedUp}x");
    }

    // An optimised build must reach 1500x; the unoptimised debug build runs the same code about four times slower.
#if DEBUG
    private const double RequiredSpeedUp = 400;
#else
    private const double RequiredSpeedUp = 1500;
#endif
}
