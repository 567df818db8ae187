/*
 * Records the current and previous state and swaps the top-level windows to match on each switch.
 * SwitchState is the entry point: Launch asks for Loading at start-up, and LoadSceneMgr passes
 * through Loading before the state its caller named.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Foundation;

/// <summary>Holds the coarse application state and opens the top-level windows of each state.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    public GameState curState = GameState.None;
    public GameState preState = GameState.None;

    public void Init()
    {
    }

    public void Clear()
    {
    }

    public void SwitchState(GameState state)
    {
        if (state == curState)
        {
            Log.Error("The Same State, Please Check Code");
        }

        // Both fields change before any window closes or opens, so code run by those calls already
        // reads the new state.
        preState = curState;
        curState = state;
        // Must come before the switch, or it would close the windows just opened.
        WindowMgr.Instance.CloseAllWindows();
        switch (state)
        {
            case GameState.None:
                break;
            case GameState.Loading:
                WindowMgr.Instance.OpenWindow<LoadingWindow>();
                break;
            case GameState.Main:
                WindowMgr.Instance.OpenWindow<MainWindow>();
                WindowMgr.Instance.OpenWindow<TopDataWindow>();
                BattleMgr.Instance.StartBattle();
                break;
            // These states open nothing, but the earlier windows are already closed.
            case GameState.Battle:
            case GameState.GameOver:
                break;
            default:
                Log.Error("Undefined:" + state);
                break;
        }
    }
}
