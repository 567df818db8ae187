using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

/// <summary>Installs in-memory texts, preferences and a log sink, and starts every test with empty caches.</summary>
public abstract class RefDataTestBase : IDisposable
{
    private readonly ITextAssets _previousTexts = Platform.Texts;
    private readonly IPreferences _previousPrefs = Platform.Prefs;

    protected RefDataTestBase()
    {
        Platform.Texts = Texts;
        Platform.Prefs = Prefs;
        Log.AddSink(LogSink);
        ResetAll();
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
        ResetAll();
        Log.RemoveSink(LogSink);
        Platform.Texts = _previousTexts;
        Platform.Prefs = _previousPrefs;
        GC.SuppressFinalize(this);
    }

    private static void ResetAll()
    {
        RefDataMgr.Clear();
        RefDataMgr.ResetInstance();
        LanguageMgr.ResetInstance();
        SettingsMgr.ResetInstance();
        ToolMgr.Clear();
        DeviceLanguage.ResetSource();
        Send.Instance.ClearAll();
        Cogfield.Engine.UI.Canvas.UserScale = 1f;
        Cogfield.Engine.Effects.ParticleSystem.EmissionScale = 1f;
    }
}
