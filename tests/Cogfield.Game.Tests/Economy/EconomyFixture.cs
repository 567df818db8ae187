using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Engine.Tweens;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

/// <summary>
/// A headless game state for the economy: small tables, an in-memory store, a manual clock that moves
/// with the frames, and the managers started in the game's order. <see cref="Restart"/> quits and starts a
/// new process state on the same store.
/// </summary>
public sealed class EconomyFixture : IDisposable
{
    public const float FrameTime = 0.05f;

    private readonly EconomyTicker _ticker = new();

    public EconomyFixture(EconomyTables? tables = null, MemoryPreferences? prefs = null)
    {
        Tables = tables ?? new EconomyTables();
        Prefs = prefs ?? new MemoryPreferences();
        Clock = new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        Log.AddSink(LogSink);
        NewProcessState();
    }

    public EconomyTables Tables { get; }

    public MemoryPreferences Prefs { get; }

    public ManualClock Clock { get; }

    public MemoryLogSink LogSink { get; } = new();

    public MemoryAnalyticsSink Analytics { get; private set; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);

    public CurrencyMgr Currency => CurrencyMgr.Instance;

    public FactoryMgr Factories => FactoryMgr.Instance;

    public FactoryInfo Factory(int id) => FactoryMgr.Instance.FactoryDic[id];

    public BaseFloorInfo Floor(int floorID) => Factory((floorID - 1) / 10 + 1).FloorDic[floorID];

    /// <summary>Starts the economy's managers in the game's start-up order, then play (the offline earnings first).</summary>
    public EconomyFixture Boot()
    {
        var texts = new MemoryTextAssets();
        Tables.WriteTo(texts);
        Platform.Texts = texts;
        RefDataMgr.Instance.LoadAll();
        CurrencyMgr.Instance.Init();
        CEOMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        BoostMgr.Instance.Init();
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        TimeMgr.Instance.Init();
        ResetWorldMgr.Instance.Init();
        OfflineMgr.Instance.OnPause(false);
        _ticker.Running = true;
        return this;
    }

    /// <summary>Runs frames of <see cref="FrameTime"/> seconds; the clock moves with them.</summary>
    public void Run(double seconds) => Host.RunSeconds(seconds);

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Wall-clock time passes without frames (the game is closed or in the background).</summary>
    public void Away(double seconds) => Clock.AdvanceSeconds(seconds);

    /// <summary>What the entry component does on quit: stamp the offline time, then the save request.</summary>
    public void Quit()
    {
        OfflineMgr.Instance.OnPause(true);
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);
        _ticker.Running = false;
    }

    /// <summary>Quits, forgets every manager and table, and boots a new process state on the same store.</summary>
    public EconomyFixture Restart()
    {
        Quit();
        return StartAgain();
    }

    /// <summary>A new process state on the same store after an earlier <see cref="Quit"/>.</summary>
    public EconomyFixture StartAgain()
    {
        NewProcessState();
        return Boot();
    }

    public void Dispose()
    {
        ProcessState.Reset();
        Log.RemoveSink(LogSink);
    }

    private void NewProcessState()
    {
        ProcessState.Reset();
        Platform.Clock = Clock;
        Platform.Random = new SeededRandom(7);
        Platform.Prefs = Prefs;
        Analytics = new MemoryAnalyticsSink(Clock);
        Platform.Analytics = Analytics;
        Host = new HeadlessHost(FrameTime, Clock);
        Host.AddSystem(FramePhase.Update, _ticker);
        TweenRunner.Install(Host);
    }

    /// <summary>The model's part of the game's per-frame tick, in its order.</summary>
    private sealed class EconomyTicker : IFrameSystem
    {
        public bool Running { get; set; }

        public void RunFrame()
        {
            if (!Running)
            {
                return;
            }

            FactoryMgr.Instance.Update();
            BoostMgr.Instance.Update();
            TimeMgr.Instance.Update();
        }
    }
}
