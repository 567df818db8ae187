using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Foundation;

/// <summary>
/// Installs an in-memory store, a manual clock, a memory analytics sink and a log reader on a fresh process
/// state, and leaves a fresh one behind when disposed.
/// </summary>
public class SaveFixture : IDisposable
{
    public SaveFixture()
    {
        ProcessState.Reset();
        Platform.Prefs = Prefs;
        Platform.Clock = Clock;
        Platform.Analytics = Analytics;
        Log.AddSink(Logs);
    }

    public MemoryPreferences Prefs { get; } = new();

    /// <summary>Starts at 2026-01-01 12:00 UTC; local time is UTC.</summary>
    public ManualClock Clock { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public MemoryLogSink Logs { get; } = new();

    public virtual void Dispose()
    {
        ProcessState.Reset();
        Log.RemoveSink(Logs);
        GC.SuppressFinalize(this);
    }
}
