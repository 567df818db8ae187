/*
 * Restarts the game inside a running host and checks what is replaced and what is reported. A
 * request only queues the restart: the next frame runs the callback, and the host must then run
 * until Launch reports its start-up done. The save is changed inside that callback, between the
 * old game and the new one.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class GameRestartTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_restart_drops_the_running_game_and_starts_again_on_the_save_put_in_place_between()
    {
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        Assert.True(floor.TryUnlock(false, false));
        _game.Seconds(3);
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        // Kept to prove later that the manager is a new object and not the old one with its values
        // reloaded.
        var oldFactory = FactoryMgr.Instance;
        var prefs = _game.Context.Prefs;
        bool ran = false;

        GameRestart.Request(() =>
        {
            ran = true;
            // The old save is wiped first, so the gold and level found after the restart can only
            // come from the two values written here.
            prefs.DeleteAll();
            prefs.SetString("Gold", "4321");
            prefs.SetInt("FLOOR_LEVEL_1_1", 5);
        });
        Assert.True(GameRestart.IsPending);
        _game.Frames(1);

        Assert.True(ran);
        Assert.False(GameRestart.IsPending);
        // Launch may not exist for a while during the restart, so HasInstance is asked before
        // Instance; 600 frames is the limit.
        Assert.True(_game.Context.Host.RunUntil(() => Launch.HasInstance && Launch.Instance.StartupDone, 600));
        _game.Frames(30);
        Assert.NotSame(oldFactory, FactoryMgr.Instance);
        Assert.Equal(4321, CurrencyMgr.Instance.Gold);
        Assert.Equal(5, FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!.Level);
        Assert.True(MainWindow.Instance!.hasOpen);
        Assert.False(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
        Assert.Empty(_game.Context.Errors);
        Assert.Empty(_game.Context.LogSink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_start_up_after_a_restart_reports_its_own_frames_not_the_whole_runs()
    {
        _game.Seconds(5);
        GameRestart.Request(() => { });
        _game.Frames(1);
        Assert.True(_game.Context.Host.RunUntil(() => Launch.HasInstance && Launch.Instance.StartupDone, 600));

        var reports = _game.Context.LogSink.Messages(LogLevel.Debug).Where(m => m.StartsWith("Start-up done", StringComparison.Ordinal)).ToList();
        // One report comes from the fixture's own start and one from the restart, so index 1 is
        // the restart's.
        Assert.Equal(2, reports.Count);
        var frames = System.Text.RegularExpressions.Regex.Match(reports[1], @"\((\d+) frames\)");
        Assert.True(frames.Success, reports[1]);
        // Five seconds were played beforehand, 300 frames at 60 a second, so a count running on
        // from the first start would exceed 100.
        Assert.InRange(int.Parse(frames.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 100);
    }
}
