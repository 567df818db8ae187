using System.Diagnostics;
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Desktop;

/// <summary>
/// Logs once how long the process took from its start to the first frame of the main state, with the moments
/// on the way: the window open, the first loading frame drawn, the tables loaded.
/// </summary>
public sealed class StartupTimer : IFrameSystem
{
    private readonly Host _host;
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly double _windowOpen;
    private double _firstFrame = -1;
    private double _tablesLoaded = -1;
    private int _frames;

    private StartupTimer(Host host)
    {
        _host = host;
        _windowOpen = SinceStart();
    }

    /// <summary>Installs the timer; call it right after the window opened.</summary>
    public static void Install(Host host) => host.AddSystem(FramePhase.End, new StartupTimer(host));

    public void RunFrame()
    {
        _frames++;
        if (_firstFrame < 0)
        {
            _firstFrame = SinceStart();
        }

        if (!Launch.HasInstance)
        {
            return;
        }

        var tables = RefDataMgr.Instance;
        if (_tablesLoaded < 0 && tables.TablesLoaded >= tables.TableCount)
        {
            _tablesLoaded = SinceStart();
        }

        if (!Launch.Instance.StartupDone)
        {
            return;
        }

        double total = SinceStart();
        Log.Debug(string.Create(
            CultureInfo.InvariantCulture,
            $"Process start to the main state: {total:F0} ms (window open {_windowOpen:F0}, first frame {_firstFrame:F0}, tables loaded {_tablesLoaded:F0}, {_frames} frames)"));
        _host.RemoveSystem(FramePhase.End, this);
    }

    private double SinceStart() => (DateTime.Now - _processStart).TotalMilliseconds;
}
