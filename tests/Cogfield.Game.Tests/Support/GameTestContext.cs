using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Support;

/// <summary>
/// A clean process state for one test: a headless host with a manual clock, an in-memory store, text
/// assets held in memory, a log the test can read, and no singleton left over from an earlier test.
/// </summary>
public sealed class GameTestContext : IDisposable
{
    public GameTestContext(float frameTime = 1f / 60f, MemoryPreferences? prefs = null)
    {
        ProcessState.Reset();
        Clock = new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        Prefs = prefs ?? new MemoryPreferences();
        Texts = new MemoryTextAssets();
        Platform.Clock = Clock;
        Platform.Random = new SeededRandom(7);
        Platform.Prefs = Prefs;
        Platform.Texts = Texts;
        Platform.Templates = new TemplateRegistry();
        Log.AddSink(LogSink);
        Host = new HeadlessHost(frameTime, Clock);
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; }

    public MemoryPreferences Prefs { get; }

    public MemoryTextAssets Texts { get; }

    public MemoryLogSink LogSink { get; } = new();

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public void Dispose()
    {
        ProcessState.Reset();
        Log.RemoveSink(LogSink);
    }
}
