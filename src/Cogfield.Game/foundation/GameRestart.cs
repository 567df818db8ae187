using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Starts the game again from nothing, the way a start of the program does, without a quit: at the end of a
/// frame every scene object, task, tween and manager of the running game is dropped (nothing of it is saved,
/// so it cannot write over what comes next), then a step given by the caller runs (a new save is put in
/// place), then the start-up runs as at a launch. No manager ever sees a half-loaded save.
/// </summary>
public sealed class GameRestart : IFrameSystem
{
    private static GameRestart? s_system;
    private static Host? s_host;

    private Action? m_between;
    private Action? m_afterStart;

    /// <summary>Forgets a restart asked of an earlier host (a fresh process state).</summary>
    internal static void Forget()
    {
        s_system = null;
        s_host = null;
    }

    /// <summary>True from a request until the new start-up has finished.</summary>
    public static bool IsPending => s_system != null && (s_system.m_between != null || s_system.m_afterStart != null);

    /// <summary>
    /// Restarts the game at the end of this frame, running <paramref name="between"/> once the old game is gone
    /// and <paramref name="afterStart"/> once the new one has started (to tell the player how it went).
    /// </summary>
    public static void Request(Action between, Action? afterStart = null)
    {
        var host = Host.Current ?? throw new InvalidOperationException("The game restarts only under a host.");
        if (s_system == null || s_host != host)
        {
            s_system = new GameRestart();
            s_host = host;
            host.AddSystem(FramePhase.End, s_system);
        }

        s_system.m_between = between;
        s_system.m_afterStart = afterStart;
    }

    public void RunFrame()
    {
        if (m_between == null)
        {
            if (m_afterStart != null && Launch.HasInstance && Launch.Instance.StartupDone)
            {
                var afterStart = m_afterStart;
                m_afterStart = null;
                afterStart();
            }

            return;
        }

        var between = m_between;
        m_between = null;
        Log.Debug("Restarting the game");
        TearDown();
        between();
        new SceneObject("Launch").AddComponent<Launch>();
    }

    private static void TearDown()
    {
        // A language chosen for this run on the command line outlives the restart; the saved choice is read again.
        var runLanguage = LanguageMgr.HasInstance ? LanguageMgr.Instance.RunOverride : null;
        EngineState.DestroyScene();
        ProcessState.ResetGame();
        LanguageMgr.Instance.RunOverride = runLanguage;
    }
}
