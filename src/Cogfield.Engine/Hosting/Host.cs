using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Hosting;

/// <summary>
/// Runs frames in a fixed order: input, physics, component updates, tasks, late systems and tweens,
/// late component updates, drawing, then the preferences flush. Backends add their systems by phase.
/// </summary>
public class Host
{
    private readonly List<IFrameSystem>[] _systems;

    public Host(Scene.Scene? scene = null)
    {
        Scene = scene ?? new Scene.Scene();
        Engine.Scene.Scene.Current = Scene;
        _systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
        }

        Time.Reset();
        Current = this;
    }

    /// <summary>The host that runs the game in this process.</summary>
    public static Host? Current { get; private set; }

    /// <summary>Forgets the running host (a fresh process state).</summary>
    internal static void ForgetCurrent() => Current = null;

    public Scene.Scene Scene { get; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set once the game asked to quit; the backend ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        var list = _systems[(int)phase];
        if (!list.Contains(system))
        {
            list.Add(system);
        }
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>Runs one frame that took <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        FrameTimings.Begin(FrameSection.Update);
        Time.BeginFrame(unscaledDeltaTime);
        Run(FramePhase.Input);
        Run(FramePhase.Physics);
        Scene.Update();
        Run(FramePhase.Update);
        Scene.Tasks.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        Run(FramePhase.Late);
        Scene.LateUpdate();
        Run(FramePhase.Render);
        Platform.Prefs.FlushIfChanged();
        Run(FramePhase.End);
    }

    /// <summary>The window gained or lost focus; losing it writes the preferences at once.</summary>
    public void NotifyFocus(bool focus)
    {
        if (focus == HasFocus)
        {
            return;
        }

        HasFocus = focus;
        Scene.NotifyFocus(focus);
        if (!focus)
        {
            Platform.Prefs.Save();
        }
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component the game quits, then writes the preferences. Runs once.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        QuitRequested = true;
        try
        {
            Scene.NotifyQuit();
        }
        finally
        {
            Platform.Prefs.Save();
            Log.Debug("Host quit");
        }
    }

    private void Run(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            list[i].RunFrame();
        }
    }
}
