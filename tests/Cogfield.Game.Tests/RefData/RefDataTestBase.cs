using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.RefData;

/// <summary>Installs in-memory texts, preferences and a log sink on a fresh process state.</summary>
public abstract class RefDataTestBase : IDisposable
{
    protected RefDataTestBase()
    {
        ProcessState.Reset();
        Platform.Texts = Texts;
        Platform.Prefs = Prefs;
        Log.AddSink(LogSink);
    }

    protected MemoryTextAssets Texts { get; } = new();

    protected MemoryPreferences Prefs { get; } = new();

    protected MemoryLogSink LogSink { get; } = new();

    protected IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    protected IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);

    /// <summary>Joins table lines with line feeds: a description line, the field names, then the rows.</summary>
    protected static string Table(params string[] lines) => string.Join("\n", lines) + "\n";

    protected void AddTable(string name, params string[] lines) => Texts.Add("refdata/" + name, Table(lines));

    public void Dispose()
    {
        ProcessState.Reset();
        Log.RemoveSink(LogSink);
        GC.SuppressFinalize(this);
    }
}
