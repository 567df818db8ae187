using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>
/// What the main screen's windows and overlays add to a frame's allocations: the same stretch of play is
/// measured with the screen closed and open (the factory scene has its own budget, tested with it).
/// </summary>
public sealed class MainScreenAllocationTests : IDisposable
{
    private const int Frames = 60 * 10;

    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_open_main_screen_allocates_nothing_per_frame_while_nothing_it_shows_changes()
    {
        _game.Frames(60);

        Assert.Equal(0, AddedByTheScreen());
    }

    [Fact]
    public void While_floors_earn_and_a_timer_runs_only_the_changed_numbers_allocate()
    {
        _game.Factory.GetFloorInfoFromID(1)!.TryUnlock(false, false);
        FactoryMgr.Instance.OpenAutoCollect();
        _game.Seconds(20);

        long added = AddedByTheScreen();

        // Ten seconds: ten timer texts and a new cash and pool text per payment; a text made every frame would pass 8 bytes a frame.
        Assert.True(_game.Main.topPanelProxy!.timePanelProxy!.viewList[0].IsShow);
        Assert.InRange(added, -Frames * 8, Frames * 8);
    }

    [Fact]
    public void A_bonus_due_before_the_first_income_is_asked_for_every_frame_without_allocating()
    {
        _game.Seconds(BoostMgr.MAX_SHOW_FLY_TIME + 1);
        Assert.True(BoostMgr.Instance.IsShowFly);
        Assert.Equal(0, FactoryMgr.Instance.FactorysPerSecondIncome);

        Assert.Equal(0, AllocatedOver(Frames));
        Assert.False(_game.Main.flyRewardProxy!.IsShown);
    }

    private long AddedByTheScreen()
    {
        WindowMgr.Instance.CloseAllWindows();
        _game.Frames(60);
        long closed = AllocatedOver(Frames);
        WindowMgr.Instance.OpenWindow<MainWindow>();
        WindowMgr.Instance.OpenWindow<TopDataWindow>();
        _game.Frames(60);
        return AllocatedOver(Frames) - closed;
    }

    private long AllocatedOver(int frames)
    {
        return AllocationMeter.Measure(() => _game.Frames(frames));
    }
}
