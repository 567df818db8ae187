using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Foundation;

/// <summary>
/// Installs an in-memory store, a manual clock, a memory analytics sink and a log reader, and puts every
/// process-wide service back when disposed.
/// </summary>
public class SaveFixture : IDisposable
{
    private readonly IPreferences _oldPrefs = Platform.Prefs;
    private readonly IClock _oldClock = Platform.Clock;
    private readonly IAnalyticsSink _oldAnalytics = Platform.Analytics;

    public SaveFixture()
    {
        Platform.Prefs = Prefs;
        Platform.Clock = Clock;
        Platform.Analytics = Analytics;
        Log.AddSink(Logs);
        Send.Instance.ClearAll();
    }

    public MemoryPreferences Prefs { get; } = new();

    /// <summary>Starts at 2026-01-01 12:00 UTC; local time is UTC.</summary>
    public ManualClock Clock { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public MemoryLogSink Logs { get; } = new();

    public virtual void Dispose()
    {
        Log.RemoveSink(Logs);
        Send.Instance.ClearAll();
        Platform.Prefs = _oldPrefs;
        Platform.Clock = _oldClock;
        Platform.Analytics = _oldAnalytics;
        GC.SuppressFinalize(this);
    }
}
