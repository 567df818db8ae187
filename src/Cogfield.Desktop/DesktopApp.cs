using Cogfield.Desktop.Bench;
using Cogfield.Desktop.Demos;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;

namespace Cogfield.Desktop;

/// <summary>Wires the game onto the Raylib backend: services, data directory, log, window, and the frame loop.</summary>
public sealed class DesktopApp : IDisposable
{
    private readonly CommandLine _options;
    private readonly ConsoleLogSink _log;
    private readonly RaylibHost _host;
    private readonly JsonPreferencesStore? _store;
    private GameDisplay? _display;

    public DesktopApp(CommandLine options)
    {
        _options = options;
        DataDir = DataDirectory.Prepare(options.DataDir);
        _log = new ConsoleLogSink(OpenLogFile(DataDir));
        Log.AddSink(_log);

        var clock = new SystemClock();
        Platform.Clock = clock;
        Platform.Random = new SeededRandom((ulong)clock.UtcNow.Ticks);
        if (options.Demo != null || options.BenchRender != null)
        {
            // A developer's view plays on a store of its own, so the player's save is never touched.
            Platform.Prefs = new MemoryPreferences();
        }
        else
        {
            _store = new JsonPreferencesStore(DataDir, clock);
            if (_store.IsLockedByAnotherRun)
            {
                _store.Dispose();
                Log.RemoveSink(_log);
                _log.Dispose();
                throw new DataDirectoryInUseException(DataDir);
            }

            Platform.Prefs = _store;
        }

        Platform.Texts = FolderTextAssets.BesideProgram();
        Platform.Analytics = new FileAnalyticsSink(Path.Combine(DataDir, FileAnalyticsSink.FileName), clock);

        bool bench = options.BenchRender != null;
        _host = new RaylibHost(new WindowOptions
        {
            MaxFrames = options.Frames,
            Multisample = options.Multisample,
            ScreenshotPath = options.ScreenshotPath,
            VSync = !bench,
            FixedFrameTime = bench ? RenderBench.FrameTime : null,
        });
    }

    public string DataDir { get; }

    public int Run(IDemo? demo)
    {
        _host.Open();
        Log.Debug("Data directory: " + DataDir);
        if (_options.Language != null)
        {
            LanguageMgr.Instance.RunOverride = UILocale.FromCode(_options.Language);
        }

        var monitor = FrameMonitor.Install(_host);
        PerfOverlay.Install(_host, monitor);
        if (_options.Perf)
        {
            monitor.Enabled = true;
            monitor.Logging = true;
        }

        if (_options.BenchRender != null)
        {
            RenderBenchRun.Build(_options.BenchRender, _host, monitor, _options, Console.Out);
        }
        else if (demo != null)
        {
            demo.Build(_host, _options);
        }
        else
        {
            _display = GameDisplay.Install(_host);
            StartupTimer.Install(_host);
            new SceneObject("Launch").AddComponent<Launch>();
        }

        _host.Run();
        return 0;
    }

    public void Dispose()
    {
        _display?.Dispose();
        _host.Dispose();
        _store?.Dispose();
        Log.RemoveSink(_log);
        _log.Dispose();
    }

    private static StreamWriter? OpenLogFile(string dataDir)
    {
        try
        {
            return new StreamWriter(Path.Combine(dataDir, "cogfield.log"), append: false) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("cogfield: cannot write the log file: " + e.Message);
            return null;
        }
    }
}
