using Cogfield.Engine.Hosting;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Engine.UI;

/// <summary>Lays the canvases out for the current screen and hands this frame's pointer to the event system, before anything else sees it.</summary>
public sealed class UISystem : IFrameSystem
{
    public void RunFrame()
    {
        Canvas.UpdateAll(InputState.ScreenSize);
        EventSystem.Current.Process();
    }

    /// <summary>Adds the input reading and the UI events to a host's input phase, in that order.</summary>
    public static UISystem Install(Host host, Input.IInputSource source)
    {
        var system = new UISystem();
        host.AddSystem(FramePhase.Input, new Input.InputSystem(source));
        host.AddSystem(FramePhase.Input, system);
        return system;
    }
}
