/*
 * Builds a small running game around one farm for tests, without the launch scene. The constructor
 * resets process-wide state, installs a manual clock, seeded random source, store and log sink,
 * and saves the floor levels. Boot then initialises the managers and views, sets up or removes the
 * camera, and lets the ticker run. From there Run and RunUntil advance the host, whose frames
 * update the model and then the views. The accessors go through the manager singletons, so they
 * are of use only after Boot.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Farm;

/// <summary>
/// The first farm shown headless: the shipped tables, an in-memory store with factory 2 current and some of its
/// floors built, the economy's managers and the view manager, ticked model first, views second.
/// </summary>
public sealed class FarmFixture : IDisposable
{
    public const float FrameTime = 1f / 30f;
    public const int FarmID = 2;

    private readonly Ticker _ticker = new();

    /// <summary>
    /// Levels go to floors 11, 12, 13 and on in the order given: (4, 9) saves level 4 for floor 11
    /// and 9 for floor 12. With no arguments no floor level is saved.
    /// </summary>
    public FarmFixture(params int[] floorLevels)
    {
        // Comes before the platform services are set, so that state from an earlier test does not
        // mix with them.
        ProcessState.Reset();
        Clock = new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        Platform.Clock = Clock;
        // The fixed seed makes random choices repeat from run to run.
        Platform.Random = new SeededRandom(11);
        Platform.Prefs = Prefs;
        Platform.Templates = new TemplateRegistry();
        Platform.Texts = FolderTextAssets.BesideProgram();
        Log.AddSink(LogSink);
        Host = new HeadlessHost(FrameTime, Clock);
        Host.AddSystem(FramePhase.Update, _ticker);
        Prefs.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, FarmID);
        Prefs.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, 101);
        for (int i = 0; i < floorLevels.Length; i++)
        {
            Prefs.SetInt($"FLOOR_LEVEL_{11 + i}_{FarmID}", floorLevels[i]);
        }
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; }

    public MemoryPreferences Prefs { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => LogSink.Messages(LogLevel.Warning);

    public FactoryInfo Farm => FactoryMgr.Instance.FactoryDic[FarmID];

    public FloorInfo_2 Floor(int floorID) => (FloorInfo_2)Farm.FloorDic[floorID];

    /// <summary>
    /// The cast and the null-forgiving mark assume that farm 2 is the one on view.
    /// </summary>
    public FactoryView_2 View => (FactoryView_2)FactoryViewMgr.Instance.CurrentFactoryView!;

    public FloorView_2_1 FloorView(int floorID) => (FloorView_2_1)View.GetFloorViewWithID(floorID)!;

    /// <summary>Starts the economy's managers in the game's order, then the views; <paramref name="withCamera"/> looks down on the farm.</summary>
    public FarmFixture Boot(bool withCamera = true)
    {
        new SceneObject("Tasks").AddComponent<CoDelegator>();
        // Tables come first because the managers initialised below build on them.
        RefDataMgr.Instance.LoadAll();
        LineMgr.Instance.Init();
        Templates.SceneTemplates.RegisterAll();
        HelicopterLimeMgr.Instance.Init();
        ObjectPool.Instance.Init();
        CurrencyMgr.Instance.Init();
        CEOMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        BoostMgr.Instance.Init();
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        TimeMgr.Instance.Init();
        ResetWorldMgr.Instance.Init();
        OfflineMgr.Instance.OnPause(false);
        FactoryViewMgr.Instance.Init();
        if (withCamera)
        {
            LookDown();
        }
        else
        {
            // Removes a main camera if there is one, so that views find none to judge visibility
            // by.
            Engine.Rendering.Camera.Main?.SceneObject.Destroy();
        }

        // Last, so that no frame updates managers that are still being initialised.
        _ticker.Running = true;
        return this;
    }

    public void Run(double seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Turns seconds into a frame limit and drops the fraction. As a float, FrameTime is a little
    /// above 1/30, so 10 s gives 299 frames.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, (int)(maxSeconds / FrameTime));

    public void Dispose()
    {
        // The sink is removed after the reset, so anything logged during the reset still reaches
        // it.
        ProcessState.Reset();
        Log.RemoveSink(LogSink);
    }

    /// <summary>The farm camera's framing: orthographic, from high over the front of the fields.</summary>
    private static void LookDown()
    {
        var camera = Engine.Rendering.Camera.Main
            ?? new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Engine.Rendering.Camera>();
        // The framing applies equally to a camera that was found and to one just created.
        camera.Orthographic = true;
        camera.OrthographicSize = 24.12f;
        camera.Transform.Position = new Vector3(0f, 50f, 20.54f);
        // Needs the position set first, since the direction is taken from it: 50 down over 28.87
        // along Z, about 60 degrees below the horizontal.
        camera.Transform.LookAt(new Vector3(0f, 0f, -8.33f));
    }

    /// <summary>The game's per-frame order for this test: the model, then the view manager.</summary>
    private sealed class Ticker : IFrameSystem
    {
        public bool Running { get; set; }

        public void RunFrame()
        {
            if (!Running)
            {
                return;
            }

            // Factories and boosts move first, so the views draw the state of the same frame and
            // not of the one before.
            FactoryMgr.Instance.Update();
            BoostMgr.Instance.Update();
            FactoryViewMgr.Instance.Update();
        }
    }
}
