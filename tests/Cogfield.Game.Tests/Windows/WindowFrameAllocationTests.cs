/*
 * Measures that six windows, left open together with nothing changing in them, allocate no memory
 * while frames run.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class WindowFrameAllocationTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Open_windows_allocate_nothing_per_frame_while_nothing_they_show_changes()
    {
        _game.Open<UpgradeWindow>();
        _game.Open<AchievementWindow>();
        _game.Open<MissionWindow>();
        _game.Open<ShopWindow>();
        _game.Open<SpinWindow>();
        _game.Open<CEOWindow>();
        // Lets the opening work finish first, so its allocations stay out of the measured 300
        // frames.
        _game.Seconds(2);

        long allocated = AllocationMeter.Measure(() => _game.Frames(60 * 5));

        Assert.Equal(0, allocated);
    }
}
