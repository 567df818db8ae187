/*
 * Assembles one run of the program and drives it until the window closes. The constructor fills
 * the static Platform services and prepares the host without opening the window; Run opens it,
 * installs either the bench, a demo or the game itself, and hands control to the host's frame
 * loop. Dispose then releases what the constructor and Run acquired. Program makes one instance
 * and calls these in that order.
 */
using Cogfield.Desktop.Bench;
using Cogfield.Desktop.Demos;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Input;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Art;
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
    private readonly WindowStateStore _windowState;
    private GameDisplay? _display;

    public DesktopApp(CommandLine options)
    {
        _options = options;
        // The log opens first, so that whatever the later steps report already has a sink.
        _log = OpenLog(options.DataDir);
        DataDir = DataDirectory.Prepare(options.DataDir);

        var clock = new SystemClock();
        Platform.Clock = clock;
        // Seeding from the clock's ticks makes the rolls differ from run to run; WindowsDemo
        // replaces this with a fixed seed in Run.
        Platform.Random = new SeededRandom((ulong)clock.UtcNow.Ticks);
        if (options.Demo != null || options.BenchRender != null)
        {
            // A developer's view plays on a store of its own, so the player's save is never touched.
            Platform.Prefs = new MemoryPreferences();
        }
        else
        {
            _store = new JsonPreferencesStore(DataDir, clock);
            // A constructor that throws leaves the caller no object to dispose, so the store and
            // the log are released by hand before the exception leaves.
            if (_store.IsLockedByAnotherRun)
            {
                _store.Dispose();
                Log.RemoveSink(_log);
                _log.Dispose();
                throw new DataDirectoryInUseException(DataDir);
            }

            Platform.Prefs = _store;
            Platform.SaveFiles = new SaveFolder(_store);
        }

        Platform.Texts = FolderTextAssets.BesideProgram();
        Platform.Analytics = new FileAnalyticsSink(Path.Combine(DataDir, FileAnalyticsSink.FileName), clock);

        _windowState = new WindowStateStore(WindowStateStore.FolderFor(
            options.DataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
        bool bench = options.BenchRender != null;
        _host = new RaylibHost(new WindowOptions
        {
            // A bench run measures the default window, whatever size the player left the game at.
            Placement = bench ? null : _windowState.Load(),
            MaxFrames = options.Frames,
            Multisample = options.Multisample,
            ScreenshotPath = options.ScreenshotPath,
            VSync = !bench,
            FixedFrameTime = bench ? RenderBench.FrameTime : null,
        });
    }

    public string DataDir { get; }

    /// <summary>
    /// Blocks until the frame loop ends, then returns 0. Failures leave as exceptions, and Program
    /// turns two of them into exit codes. A bench request takes precedence over the demo.
    /// </summary>
    public int Run(IDemo? demo)
    {
        // Without a bench the option is null, which matches neither name, so the game and the
        // demos get the warm-up; only these two bench scenes go without it.
        if (_options.BenchRender is not (RenderBench.Window or RenderBench.Floor))
        {
            // While the window opens; only a warm-up: should it fail, the first date read does the same work and
            // reports what goes wrong.
            Task.Run(LocalSave.LoadDateFormats);
        }

        // The window must be open before the steps below that work on it, such as setting its
        // icons.
        _host.Open();
        Platform.Clipboard = new RaylibClipboard();
        Platform.FolderOpener = new XdgFolderOpener();
        RaylibFileDrops.Install(_host);
        IconImages.SetWindowIcons(AppIcon.Draw, AppIcon.DesignSize);
        Log.Debug("Data directory: " + DataDir);
        if (_options.Language != null)
        {
            LanguageMgr.Instance.RunOverride = UILocale.FromCode(_options.Language);
        }

        AtlasTextures.Cache = new AtlasCache(CacheFolder.Resolve());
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
            // Only this branch sets _display, hence the null check in Dispose; WindowsDemo
            // installs its own UI instead. StartupPace requires a window opened with vertical
            // sync, which holds here because the constructor turns it off only for a bench.
            _display = GameDisplay.Install(_host);
            StartupTimer.Install(_host);
            StartupPace.Install(_host);
            new SceneObject("Launch").AddComponent<Launch>();
        }

        _host.Run();
        // A bench ignores the stored placement, so saving its window would overwrite the size the
        // player chose. Demos do save theirs.
        if (_options.BenchRender == null)
        {
            _windowState.Save(_host.Window.Windowed);
        }
        return 0;
    }

    /// <summary>
    /// The display goes before the host it was installed on. The log goes last, so that messages
    /// from the other disposals still reach it, and its sink is removed first so that no line is
    /// sent to a disposed one.
    /// </summary>
    public void Dispose()
    {
        _display?.Dispose();
        _host.Dispose();
        _store?.Dispose();
        Log.RemoveSink(_log);
        _log.Dispose();
    }

    /// <summary>This run's log file; when it cannot be made the lines go to standard error and the game plays on.</summary>
    private static ConsoleLogSink OpenLog(string? dataDirOverride)
    {
        // No sink of this run is registered while the file is being opened and rotated, so
        // warnings are collected here and logged once the sink is in place.
        var warnings = new List<string>();
        var file = LogFile.Open(LogDirectory.Resolve(dataDirOverride), warnings, out string? problem);
        var sink = new ConsoleLogSink(file);
        Log.AddSink(sink);
        if (problem != null)
        {
            Log.Warning(problem + "; logging to standard error");
        }

        foreach (var warning in warnings)
        {
            Log.Warning(warning);
        }

        return sink;
    }
}
