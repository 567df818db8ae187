using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;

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
        // back to their pools only when the load is collected, so one truck change comes first.
        _game.Run(40);
        Assert.True(_game.View.CollectViewInCar.Count >= FactoryView_1.TruckChangeCount);
        Send.SendMsg(SendType.FactoryCoinCollect, MsgArgs.Empty);

        // The main screen writes the growing coin pool as a new text whenever it reads differently; its own
        // tests measure that. Here the scene is measured alone.
        Cogfield.Game.UI.WindowMgr.Instance.CloseAllWindows();
        _game.Run(10);

        // The main screen writes a new pool text for every payment; it has its own budget. Only the scene is measured.
        WindowMgr.Instance.CloseAllWindows();
        _game.Run(1);

        // Three windows of five seconds: a manager's rare timed work (a save stamp, a minute tick) may land in
        // one of them, but a view that allocated per frame or per product would show in all three.
        int loadedBefore = _game.Factory.CollectInCar.Count;
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _game.Context.Host.RunFrames(300);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(_game.Factory.CollectInCar.Count > loadedBefore || _game.Factory.CollectInCar.Count == TruckSlots.Capacity);
        Assert.Equal(0, quietest);
    }
}
