using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Hosting;

/// <summary>
/// The window's desktop behaviour: the remembered placement put back when a monitor still has room for it,
/// full screen on F11 and back to exactly the windowed size and place, and a low frame rate while minimised.
/// </summary>
public sealed class DesktopWindow
{
    /// <summary>Frames a second while the window is minimised or hidden: the game plays on, drawing for nobody.</summary>
    public const int MinimisedFrameRate = 10;

    private WindowPlacement? _beforeFullScreen;
    private bool _slowed;

    /// <summary>The last placement of the window as a window (not full screen, not minimised).</summary>
    public WindowPlacement Windowed { get; private set; }

    public bool IsFullScreen => _beforeFullScreen != null;

    /// <summary>Whether showing a frame waits for the display's refresh (vertical sync); the window opens as its options say.</summary>
    public bool WaitsForRefresh
    {
        get => RL.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value)
            {
                RL.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                RL.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    /// <summary>Puts the window where it was last time, if that still lies on a monitor; otherwise it keeps the default.</summary>
    public void Restore(WindowPlacement? saved)
    {
        Windowed = Current();
        if (saved is not WindowPlacement placement)
        {
            return;
        }

        if (!placement.FitsOn(Monitors()))
        {
            Log.Debug("The remembered window place fits no monitor now: the window opens at its default size");
            return;
        }

        Apply(placement);
    }

    /// <summary>Per frame, after the frame's input: F11 and the frame rate while minimised.</summary>
    public void Update()
    {
        if (Cogfield.Engine.Input.Input.GetKeyDown(KeyCode.F11))
        {
            ToggleFullScreen();
        }

        bool hidden = RL.IsWindowMinimized() || RL.IsWindowHidden();
        if (hidden != _slowed)
        {
            _slowed = hidden;
            RL.SetTargetFPS(hidden ? MinimisedFrameRate : 0);
        }

        if (!hidden && !IsFullScreen)
        {
            Windowed = Current();
        }
    }

    /// <summary>Full screen over the window's monitor, or back to the window exactly as it was.</summary>
    public void ToggleFullScreen()
    {
        if (_beforeFullScreen is WindowPlacement windowed)
        {
            RL.ToggleBorderlessWindowed();
            Apply(windowed);
            _beforeFullScreen = null;
            Log.Debug("Left full screen");
            return;
        }

        _beforeFullScreen = Current();
        Windowed = _beforeFullScreen.Value;
        RL.ToggleBorderlessWindowed();
        Log.Debug("Full screen");
    }

    private static void Apply(WindowPlacement placement)
    {
        RL.SetWindowSize(placement.Width, placement.Height);
        RL.SetWindowPosition(placement.X, placement.Y);
    }

    private static WindowPlacement Current()
    {
        var position = RL.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    private static List<WindowPlacement> Monitors()
    {
        var monitors = new List<WindowPlacement>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            monitors.Add(new WindowPlacement((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
