using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.UI;

/// <summary>The settings of one window template: its layer, animations, backdrop, close catcher and group.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType = WindowType.Normal;
    public OpenAnimType openAnimType = OpenAnimType.None;
    public OpenAnimType closeAnimType = OpenAnimType.None;

    /// <summary>Seconds the open and the close animation take.</summary>
    public float animTime = 0.3f;

    /// <summary>A click outside the window's content closes it.</summary>
    public bool closeOnEmpty;

    /// <summary>A darkening backdrop lies directly behind the window while it is open.</summary>
    public bool mask;

    /// <summary>Where a Position animation slides in from and back to.</summary>
    public Vector3 defaultPos;

    public Vector3 openPos;

    /// <summary>Exclusivity group; 0 is none.</summary>
    public int group;

    /// <summary>Escape closes the window when it is the topmost open one that allows it (the main screens do not).</summary>
    public bool escapeClose = true;
}
