/*
 * Checks the game's start-up and the scene singletons that carry it, each test on a fresh
 * GameTestContext. Adding a Launch component to a scene object begins the start-up, and the host's
 * frames carry it on until StartupDone. Some tests look at the state straight after the component
 * is added, others only once play has begun. Results are read from the game's singletons and from
 * the context's log.
 */
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;
using Cogfield.Game.Economy;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

public sealed class LaunchTests : IDisposable
{
    private readonly GameTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void The_start_up_runs_headless_to_the_main_state_and_play()
    {
        Platform.Texts = FolderTextAssets.BesideProgram();
        new SceneObject("Launch").AddComponent<Launch>();

        // The 600 is a limit in frames, so a start-up that hangs fails here instead of running on
        // without end.
        Assert.True(_context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.preState);
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.Equal(1f, StartupProgress.Fraction);
        Assert.Empty(_context.Errors);
        Assert.Contains(_context.LogSink.Messages(LogLevel.Debug), line => line.Contains("RefDataMgr Init End", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_game_earns_from_its_first_floor_within_its_first_minute()
    {
        Platform.Texts = FolderTextAssets.BesideProgram();
        new SceneObject("Launch").AddComponent<Launch>();
        _context.Host.RunUntil(() => Launch.Instance.StartupDone, 600);

        var firstFactory = FactoryMgr.Instance.FactoryDic[1];
        // Passes if the unlock succeeds now or if the floor already has a level, so it does not
        // matter whether the start-up opened it.
        Assert.True(firstFactory.FloorDic[1].TryUnlock(false, false) || firstFactory.FloorDic[1].Level > 0);
        // 60 * 60 frames is one minute at sixty frames a second. Income may show up as the
        // factory's coin or as the player's gold.
        Assert.True(_context.Host.RunUntil(() => firstFactory.Coin > 0 || CurrencyMgr.Instance.Gold > 0, 60 * 60));
        Assert.Empty(_context.Errors);
    }

    [Fact]
    public void Launch_writes_its_version_lines_first_and_carries_the_task_host()
    {
        // No frame is run, so the log lines, the CoDelegator and the persistence must all come
        // from adding the component.
        var launch = new SceneObject("Launch").AddComponent<Launch>();

        Assert.Equal(
            [" Launch Awake Begin......", " KestFrameWork Version:0.2.1", " Factory Version:1.1.9"],
            _context.LogSink.Messages(LogLevel.Debug).Take(3));
        Assert.NotNull(launch.SceneObject.GetComponent<CoDelegator>());
        Assert.True(launch.SceneObject.Persistent);
    }

    [Fact]
    public void A_second_scene_singleton_destroys_itself_and_the_first_stays()
    {
        var first = new SceneObject("Launch").AddComponent<Launch>();
        var second = new SceneObject("Other").AddComponent<Launch>();

        Assert.Same(first, Launch.Instance);
        // The whole scene object of the second Launch goes, not just its component, and without a
        // frame being run.
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.True(_context.LogSink.Contains(LogLevel.Warning, "has instance destory Launch"));
    }

    [Fact]
    public void Reading_a_missing_scene_singleton_creates_an_object_named_after_its_type()
    {
        // No Launch is added here, because it would bring a CoDelegator on its own object and
        // nothing would have to be created.
        var delegator = CoDelegator.Instance;

        Assert.Equal("CoDelegator", delegator.SceneObject.Name);
    }

    [Fact]
    public void Focus_loss_and_quit_broadcast_the_save_request()
    {
        new SceneObject("Launch").AddComponent<Launch>();
        _context.Host.RunUntil(() => Launch.Instance.StartupDone, 600);
        int saves = 0;
        // Registered after the start-up so that earlier save requests are not counted. No frames
        // run afterwards, so a timed save cannot add to the two expected from losing focus and
        // quitting.
        Send.RegisterMsg(SendType.SaveGame, _ => saves++);

        _context.Host.NotifyFocus(false);
        _context.Host.NotifyFocus(true);
        _context.Host.Quit();

        Assert.Equal(2, saves);
    }

    [Fact]
    public void Switching_to_the_current_state_logs_and_carries_on()
    {
        // The first call makes Loading the current state whatever came before, so the second is
        // certain to be a repeat.
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        GameStateMgr.Instance.SwitchState(GameState.Loading);

        Assert.True(_context.LogSink.Contains(LogLevel.Error, "The Same State, Please Check Code"));
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
    }
}
