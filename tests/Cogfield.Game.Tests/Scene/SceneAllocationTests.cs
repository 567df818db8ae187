using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Scene;

/// <summary>The views' own budget: a running conveyor factory on screen allocates nothing once its pools are warm.</summary>
public sealed class SceneAllocationTests : IDisposable
{
    private readonly SceneFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_running_conveyor_factory_allocates_nothing_per_frame_in_the_steady_state()
    {
        _game.BuildFloors(FactoryInfo.MAX_FLOOR_COUNT);

        // Warm-up: every pool, list and cached popup text reaches its working size. The truck's tokens go
        // back to their pools only when the load is collected, so the truck is filled once to the top and
        // changed; the flying bonus shows up after a minute and has flown one hop by the end.
        Assert.True(_game.Context.Host.RunUntil(() => _game.Factory.CollectInCar.Count >= TruckSlots.Capacity, 300 * 60));
        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);
        _game.Run(Math.Max(10, 75 - Time.TotalTime));

        int loadedBefore = _game.Factory.CollectInCar.Count;
        long allocated = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                _game.Context.Host.RunFrame();
            }
        });
        Assert.True(_game.Factory.CollectInCar.Count > loadedBefore || _game.Factory.CollectInCar.Count == TruckSlots.Capacity);
        Assert.Equal(0, allocated);
    }
}
