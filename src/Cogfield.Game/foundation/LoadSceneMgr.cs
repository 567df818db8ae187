using System.Collections;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Switches scenes through the loading state. The game has one scene and never calls this itself; a scene
/// is the template "Scene/" + name built after everything not persistent is unloaded.
/// </summary>
public sealed class LoadSceneMgr : Singleton<LoadSceneMgr>
{
    /// <summary>Frames an asynchronous load is spread over, so the loading window can show its progress.</summary>
    private const int AsyncLoadFrames = 10;

    public void LoadScene(string sceneName, GameState nextState, bool syn)
    {
        if (syn)
        {
            LoadSceneSyn(sceneName, nextState);
        }
        else
        {
            GameStateMgr.Instance.SwitchState(GameState.Loading);
            CoDelegator.Coroutine(LoadSceneAsyn(sceneName, nextState), nameof(LoadSceneAsyn));
        }
    }

    public void LoadSceneSyn(string sceneName, GameState nextState)
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        Load(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    /// <summary>Loads over several frames, broadcasting LoadingProgress each frame until the load is complete.</summary>
    public IEnumerator LoadSceneAsyn(string sceneName, GameState nextState)
    {
        for (int frame = 0; frame < AsyncLoadFrames; frame++)
        {
            LoadingProgressMsg.Send((float)frame / AsyncLoadFrames);
            yield return null;
        }

        Load(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    private static void Load(string sceneName)
    {
        Log.Warning("Load_Scene : " + sceneName);
        Engine.Scene.Scene.Current.UnloadNonPersistent();
        var path = "Scene/" + sceneName;
        if (Platform.Templates.Has(path))
        {
            Platform.Templates.Instantiate(path);
        }
    }
}
