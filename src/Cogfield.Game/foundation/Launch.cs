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
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Foundation;

/// <summary>
/// The root of the running game: sets the process up, runs the start-up as a task, ticks the managers
/// each frame in the game's fixed order while play runs, and saves on focus loss and quit.
/// </summary>
public sealed class Launch : SceneSingleton<Launch>
{
    private readonly AutoSave _autoSave = new();
    private Action? _save;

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

        if (SceneObject.GetComponent<GameSounds>() == null)
        {
            SceneObject.AddComponent<GameSounds>();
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
        OfflineMgr.Instance.Update();
        StatisticsMgr.Instance.Update();
        _autoSave.Update(Time.UnscaledDeltaTime, _save ??= SaveProgress);
        SaveNoticeMgr.Instance.Update();
    }

    /// <summary>
    /// The game plays on while its window is unfocused, so a focus change pays nothing. A loss still stamps and
    /// saves, so that after an end without a quit (a crash) the next start pays only from then.
    /// </summary>
    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus)
        {
            OfflineMgr.Instance.OnPause(true);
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

    public void SaveData() => Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);

    /// <summary>A table the game cannot be played without is unusable: its error screen replaces the game.</summary>
    private void StopOnTableError(string table, string problem)
    {
        Log.Error("The table " + table + " cannot be played with: " + problem + "; the game does not start");
        StartupFailed = true;
        LanguageMgr.Instance.Init();
        StartupErrorWindow.Show(table);
    }

    /// <summary>
    /// What a focus loss saves, every few seconds: after a kill the next start then pays offline time only from
    /// the last of these, the same moment the saved pools stand at, so no played time is paid twice.
    /// </summary>
    private void SaveProgress()
    {
        OfflineMgr.Instance.OnPause(true);
        SaveData();
    }

    private IEnumerator InitClient()
    {
        // Counted from this start, so a start-up after an in-game restart (an import, a restored backup) reports
        // its own time rather than the whole run's.
        double startedAt = Time.UnscaledTotalTime;
        long startFrame = Time.FrameCount;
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

        if (RequiredTables.FindUnusable() is var (table, problem))
        {
            StopOnTableError(table, problem);
            yield break;
        }

        try
        {
            InitLogic();
            StartupDone = true;
            Log.Debug(string.Create(
                CultureInfo.InvariantCulture,
                $"Start-up done: main state after {(Time.UnscaledTotalTime - startedAt) * 1000:F0} ms of frames ({Time.FrameCount - startFrame} frames)"));
            SoundMgr.Instance.PlayMusic(SoundNames.MainMusic);
        }
        catch
        {
            StartupFailed = true;
            throw;
        }
    }
}
