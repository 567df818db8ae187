using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// The real game, booted headless: the shipped tables, a store in memory, instant house ads, a seeded
/// random source and a manual clock that moves with the frames. Time away goes through the game's own
/// paths: a focus loss with the clock moving on, or a quit and a new process state on the same store.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    /// <summary>Frames the start-up may take before it counts as stuck.</summary>
    private const int StartupFrameLimit = 60 * FramesPerSecond;

    /// <summary>A table every game needs; without it there is nothing to simulate.</summary>
    private const string FloorTable = "refdata/floor";

    private static readonly DateTime s_start = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    private readonly ulong _seed;
    private readonly ITextAssets _texts;

    public GameSession(ulong seed, ITextAssets? texts = null)
    {
        _seed = seed;
        _texts = texts ?? FolderTextAssets.BesideProgram();
        if (_texts.LoadText(FloorTable) == null)
        {
            throw new GameStartException("the shipped tables are not beside the program (no " + FloorTable + ")");
        }

        Clock = new ManualClock(s_start);
        Prefs = new MemoryPreferences();
        Log.AddSink(LogSink);
        Boot();
    }

    /// <summary>Raised after every boot, once the game plays; listeners of the bus register again here.</summary>
    public event Action? Booted;

    public ManualClock Clock { get; }

    /// <summary>The save store; it outlives every process state of the run.</summary>
    public MemoryPreferences Prefs { get; }

    public CountingLogSink LogSink { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>How many times the game was started (the first start included).</summary>
    public int Boots { get; private set; }

    /// <summary>Seconds of game time since the first start, time away included.</summary>
    public double GameSeconds => (Clock.UtcNow - s_start).TotalSeconds;

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>
    /// The game loses focus, the clock moves on without frames (the program is not running), and the game gets
    /// focus back; the next frame pays the gap as offline time.
    /// </summary>
    public void Background(double seconds)
    {
        Host.NotifyFocus(false);
        Clock.AdvanceSeconds(seconds);
        Host.NotifyFocus(true);
    }

    /// <summary>The player quits; after <paramref name="seconds"/> a new process starts on the same store.</summary>
    public void QuitAndRestart(double seconds)
    {
        Shutdown();
        Clock.AdvanceSeconds(seconds);
        Boot();
    }

    /// <summary>
    /// Quits the game and starts only its economy on the same store: the tables, the economy's managers in
    /// the start-up's order, and a host with nothing in its scene. <see cref="TickModel"/> then runs the
    /// economy's part of each frame, without views, windows or progression.
    /// </summary>
    public void RestartModelOnly()
    {
        Shutdown();
        ResetProcessState();
        RefDataMgr.Instance.LoadAll();
        foreach (var step in StartupSequence.Standard())
        {
            if (ModelSteps.Contains(step.Name))
            {
                step.Run();
            }
        }

        Host = new HeadlessHost(FrameTime, Clock);
        Boots++;
    }

    /// <summary>The start-up steps of the economy and of the services it calls.</summary>
    public static IReadOnlySet<string> ModelSteps { get; } = new HashSet<string>
    {
        "LineMgr", "KestAdMgr", "CurrencyMgr", "CEOMgr", "UpgradeMgr", "BoostMgr", "OfflineMgr", "FactoryMgr", "TimeMgr", "ResetWorldMgr",
    };

    /// <summary>One frame of the model only: the host's clock and frame time, then the economy's managers in the frame's order.</summary>
    public void TickModel()
    {
        Host.RunFrame();
        FactoryMgr.Instance.Update();
        BoostMgr.Instance.Update();
        KestAdMgr.Instance.Update();
        TimeMgr.Instance.Update();
    }

    /// <summary>
    /// Quits the game as a player does and writes the store into <paramref name="directory"/> as a data
    /// directory the desktop program loads (its time stamps are the run's). A directory that already holds a
    /// saved game is left alone.
    /// </summary>
    public void SaveTo(string directory)
    {
        Shutdown();
        using var store = new JsonPreferencesStore(directory, Clock);
        if (store.Outcome != PreferencesLoadOutcome.FirstRun)
        {
            throw new SaveToException(directory + " already holds a saved game (" + store.Outcome + "); choose an empty directory");
        }

        if (!store.Replace(Prefs.Entries))
        {
            throw new SaveToException("cannot write the saved game into " + directory + ": " + store.WriteFailure?.Detail);
        }
    }

    public void Dispose()
    {
        Shutdown();
        ProcessState.Reset();
        Log.RemoveSink(LogSink);
    }

    private void Boot()
    {
        ResetProcessState();
        Host = new HeadlessHost(FrameTime, Clock);

        // The screen's motion runs too: a flying bonus that never flew away would wait for ever.
        TweenRunner.Install(Host);
        new SceneObject("Launch").AddComponent<Launch>();
        bool started = Host.RunUntil(() => Launch.Instance.StartupDone || Launch.Instance.StartupFailed, StartupFrameLimit);
        if (!started || Launch.Instance.StartupFailed)
        {
            throw new GameStartException("The game did not start: " + (LogSink.FirstError ?? "start-up did not finish"));
        }

        Boots++;
        Booted?.Invoke();
    }

    /// <summary>What a new process starts with: no singletons, no tables, the services of the run.</summary>
    private void ResetProcessState()
    {
        ProcessState.Reset();
        Platform.Clock = Clock;
        Platform.Prefs = Prefs;
        Platform.Texts = _texts;
        Platform.Templates = new TemplateRegistry();
        Platform.Analytics = new MemoryAnalyticsSink();

        // Each process draws its own numbers, yet the run stays the same for a seed.
        Platform.Random = new SeededRandom(_seed + (ulong)Boots * 7919UL);
        KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks));
    }

    private void Shutdown()
    {
        if (Host == null || Host.HasQuit)
        {
            return;
        }

        Host.Quit();
        Host.Scene.DestroyAll();
    }
}
