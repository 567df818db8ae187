using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop;

/// <summary>
/// Lets the start-up's frames (the loading screen, one table a frame) go out as fast as they are drawn instead of
/// one a display refresh, which alone would hold the start to a third of a second on a 60 Hz screen; vertical sync
/// comes back as soon as the start-up is over, in the main state or on its error screen.
/// </summary>
public sealed class StartupPace : IFrameSystem
{
    private readonly Host _host;
    private readonly Func<bool> _startupOver;
    private readonly Action<bool> _waitForRefresh;

    public StartupPace(Host host, Func<bool> startupOver, Action<bool> waitForRefresh)
    {
        _host = host;
        _startupOver = startupOver;
        _waitForRefresh = waitForRefresh;
        _waitForRefresh(false);
    }

    /// <summary>Installs the pace for the game's start; call it only when the window was opened with vertical sync.</summary>
    public static void Install(RaylibHost host) =>
        host.AddSystem(FramePhase.End, new StartupPace(
            host,
            () => Launch.HasInstance && (Launch.Instance.StartupDone || Launch.Instance.StartupFailed),
            wait => host.Window.WaitsForRefresh = wait));

    public void RunFrame()
    {
        if (!_startupOver())
        {
            return;
        }

        _waitForRefresh(true);
        _host.RemoveSystem(FramePhase.End, this);
        Log.Debug("Start-up over: frames wait for the display's refresh again");
    }
}
