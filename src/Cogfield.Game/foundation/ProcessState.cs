using Cogfield.Engine;
using Cogfield.Game.Art;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Everything the process keeps for the game, back to how a new process finds it. Tests reset before and after
/// every game they start, the simulator and the layout check before each run; a new static that outlives a
/// game belongs here (the test of this class finds the ones that do not).
/// </summary>
public static class ProcessState
{
    /// <summary>
    /// The whole process: the scene is destroyed first (its components hear it while the game still stands),
    /// then the game's state, the program's settings and the caches of built meshes and materials, then the Engine.
    /// </summary>
    public static void Reset()
    {
        EngineState.DestroyScene();
        ResetGame();

        GameRestart.Forget();
        UIRootTwoD.DisplayRefreshRate = UIRootTwoD.DefaultRefreshRate;
        DeviceLanguage.ResetSource();
        SceneMeshes.ClearCache();
        ScenePalette.ClearCache();
        FarmMeshes.ClearCache();

        EngineState.Reset();
    }

    /// <summary>
    /// The running game's own state — managers, tables, the links and hooks the start-up installs, the layers and
    /// lists of the screen — and nothing of the host, its services or the program's settings: what a restart of
    /// the game under the same host drops.
    /// </summary>
    public static void ResetGame()
    {
        SingletonRegistry.ResetAll();
        RefDataMgr.Clear();
        ProgressionLinks.Reset();
        EconomyWindows.Reset();
        ProgressionWindows.Reset();
        SceneOverlays.Reset();
        FactoryInfo.ResetFrameTime();
        StartupProgress.Reset();
        ToolMgr.Clear();
        GuideMarker.ResetWarning();
        ButtonMgr.Clear();

        SceneEnvironment.Forget();
        SceneLabelCanvas.Forget();
        OverlayCanvas.Forget();
        OverlayLayout.Reset();
        WaitingPoolHint.ForgetAll();
        TopPanelProxy.CameraNeedClosest = null;
        HouseAdWindow.Detach();
    }
}
