/*
 * Checks that game states open and close windows, and that the loading bar follows
 * StartupProgress, with UIFixture running the frames in between.
 */
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.UI;

public sealed class GameStateWindowsTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_loading_state_opens_the_loading_window_and_the_next_state_closes_it_with_every_other_window()
    {
        // Opened first so that entering the loading state has another window to close.
        _ui.Open<PlainWindow>();
        GameStateMgr.Instance.SwitchState(GameState.Loading);

        Assert.True(LoadingWindow.Instance!.hasOpen);
        Assert.False(PlainWindow.Instance!.hasOpen);

        GameStateMgr.Instance.SwitchState(GameState.Main);
        // Time is run because the window's object must end up inactive too, not just marked
        // closed.
        _ui.Seconds(0.5);

        Assert.False(LoadingWindow.Instance.hasOpen);
        Assert.False(LoadingWindow.Instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_bar_catches_up_with_the_start_up_progress()
    {
        StartupProgress.Begin(4);
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        var window = LoadingWindow.Instance!;

        StartupProgress.Step("one");
        StartupProgress.Step("two");
        // Two of four steps make 0.5; the bar moves there over time, so a second is run before
        // reading it.
        _ui.Seconds(1);

        Assert.Equal(0.5f, window.imgFill!.FillAmount, 3);
        Assert.Equal("Loading 50%", window.txtPercent!.Value);
    }
}
