using Cogfield.Game.Economy;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class MainScreenAllocationTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_open_main_screen_allocates_nothing_per_frame_while_nothing_it_shows_changes()
    {
        _game.Frames(60);

        Assert.Equal(0, AllocatedOver(60 * 10));
    }

    [Fact]
    public void While_floors_earn_and_a_timer_runs_only_the_changed_numbers_allocate()
    {
        _game.Factory.GetFloorInfoFromID(1)!.TryUnlock(false, false);
        FactoryMgr.Instance.OpenAutoCollect();
        _game.Seconds(20);

        long allocated = AllocatedOver(60 * 10);

        // Ten seconds: ten timer texts and a new cash and pool text per payment; a text made every frame would pass 8 bytes a frame.
        Assert.True(_game.Main.topPanelProxy!.timePanelProxy!.viewList[0].IsShow);
        Assert.InRange(allocated, 0, 600 * 8);
    }

    private long AllocatedOver(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        _game.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
