using System.Collections;
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Ads;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;

namespace Cogfield.Game.Foundation;

/// <summary>
/// The root of the running game: sets the process up, runs the start-up as a task, ticks the managers
/// each frame in the game's fixed order while play runs, and saves on focus loss and quit.
/// </summary>
public sealed class Launch : SceneSingleton<Launch>
{
    private static readonly object[] s_noArgs = [];

    /// <summary>Set when a start-up step failed; the game then never enters the main state.</summary>
    public bool StartupFailed { get; private set; }

    public bool StartupDone { get; private set; }

    protected override void Awake()
    {
        if (!EnsureUnique())
        {
            return;
        }

        Log.Debug(" Launch Awake Begin......");
        Log.Debug(" KestFrameWork Version:0.2.1");
        Log.Debug(" Factory Version:1.1.9");
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        if (SceneObject.GetComponent<CoDelegator>() == null)
        {
            SceneObject.AddComponent<CoDelegator>();
        }

        if (SceneObject.GetComponent<SoundMgr>() == null)
        {
            SceneObject.AddComponent<SoundMgr>();
        }

        SettingsMgr.Instance.Sound = SoundMgr.Instance;
        UIStartup.Init();

        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnStart() => CoDelegator.Coroutine(InitClient(), nameof(InitClient));

    protected override void OnUpdate()
    {
        if (BattleMgr.Instance.state != BattleState.Game)
        {
            return;
        }

        FrameTimings.Begin(FrameSection.Model);
        FactoryMgr.Instance.Update();
        BoostMgr.Instance.Update();
        TipMgr.Instance.Update();
        FrameTimings.End(FrameSection.Model);
        UpdateView();
        GuideChainMgr.Instance.Tick();
        KestAdMgr.Instance.Update();
        TimeMgr.Instance.Update();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        OfflineMgr.Instance.OnPause(!focus);
        if (!focus)
        {
            SaveData();
        }
    }

    protected override void OnApplicationQuit()
    {
        OfflineMgr.Instance.OnPause(true);
        SaveData();
    }

    public void InitLogic()
    {
        var steps = StartupSequence.Standard();
        foreach (var step in steps)
        {
            step.Run();
            StartupProgress.Step(step.Name);
        }
    }

    public void UpdateView()
    {
        FactoryViewMgr.Instance.Update();
        CameraMgr.Instance.Update();
    }

    public void SaveData() => Send.SendMsg(SendType.SaveGame, s_noArgs);

    private IEnumerator InitClient()
    {
        var tables = RefDataMgr.Instance;
        StartupProgress.Begin(tables.TableCount + StartupSequence.Standard().Count);
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        var loading = CoDelegator.Coroutine(tables.Init(), "RefDataMgr.Init");
        int reported = 0;
        while (loading.IsRunning)
        {
            for (; reported < tables.TablesLoaded; reported++)
            {
                StartupProgress.Step("refdata");
            }

            yield return null;
        }

        for (; reported < tables.TableCount; reported++)
        {
            StartupProgress.Step("refdata");
        }
        try
        {
            InitLogic();
            StartupDone = true;
            Log.Debug(string.Create(
                CultureInfo.InvariantCulture,
                $"Start-up done: main state after {Time.UnscaledTotalTime * 1000:F0} ms of frames ({Time.FrameCount} frames)"));
            SoundMgr.Instance.PlayMusic(SoundNames.MainMusic);
        }
        catch
        {
            StartupFailed = true;
            throw;
        }
    }
}
