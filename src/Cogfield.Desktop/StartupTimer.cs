using System.Diagnostics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop;

/// <summary>Logs, once, how long the program took from its start to the first frame of the main state that takes input.</summary>
public sealed class StartupTimer : IFrameSystem
{
    /// <summary>The budget the game keeps for its start-up on a desktop machine.</summary>
    public const double BudgetMilliseconds = 1000;

    private bool _logged;

    public void RunFrame()
    {
        if (_logged || !Launch.HasInstance || !Launch.Instance.StartupDone)
        {
            return;
        }

        _logged = true;
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var text = "Start-up to the first interactive frame: " + Math.Round(elapsed.TotalMilliseconds).ToString(System.Globalization.CultureInfo.InvariantCulture) + " ms";
        if (elapsed.TotalMilliseconds > BudgetMilliseconds)
        {
            Log.Warning(text + " (over the " + BudgetMilliseconds + " ms budget)");
        }
        else
        {
            Log.Debug(text);
        }
    }
}
