using System.Diagnostics;
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop;

/// <summary>Logs once how long the process took from its start to the first frame of the main state.</summary>
public sealed class StartupTimer : IFrameSystem
{
    private readonly Host _host;
    private bool _done;

    private StartupTimer(Host host) => _host = host;

    public static void Install(Host host) => host.AddSystem(FramePhase.End, new StartupTimer(host));

    public void RunFrame()
    {
        if (_done || !Launch.HasInstance || !Launch.Instance.StartupDone)
        {
            return;
        }

        _done = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Process start to the main state: {since.TotalMilliseconds:F0} ms"));
        _host.RemoveSystem(FramePhase.End, this);
    }
}
