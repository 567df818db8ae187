using Cogfield.Engine.Diagnostics;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// The progression's windows when nothing is drawn (tests, the simulator): notices go to the log in the
/// player's language and the rating request is remembered for whoever asks.
/// </summary>
public sealed class HeadlessProgressionWindows : IProgressionWindows
{
    public List<string> Tips { get; } = [];

    public int RateRequests { get; private set; }

    public void ShowTip(string key, params object[] args)
    {
        var text = args.Length == 0 ? RefLanguage.GetValue(key) : RefLanguage.GetValueParam(key, args);
        Tips.Add(text);
        Log.Debug("Tip: " + text);
    }

    public void OpenRate() => RateRequests++;
}
