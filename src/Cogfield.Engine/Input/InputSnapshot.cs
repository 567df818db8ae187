using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>
/// What a backend read from the devices this frame: the polled state and, from a backend that records them,
/// the events since the last frame in the order they came. <see cref="Input"/> turns it into presses and releases.
/// </summary>
public sealed class InputSnapshot
{
    private readonly bool[] _keys = new bool[Enum.GetValues<KeyCode>().Length];

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary button (the left mouse button) is held.</summary>
    public bool PrimaryHeld { get; set; }

    /// <summary>Wheel movement this frame; positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The screen's size until a backend reads it: the default window.</summary>
    public static readonly Vector2 DefaultScreenSize = new(540, 960);

    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    /// <summary>Events recorded since the last frame, oldest first; empty from a backend that only polls.</summary>
    public List<InputEvent> Events { get; } = new(64);

    public bool IsKeyHeld(KeyCode key) => _keys[(int)key];

    public void SetKey(KeyCode key, bool held) => _keys[(int)key] = held;

    public void ClearKeys() => Array.Clear(_keys);

    /// <summary>Nothing held, nothing recorded, the default screen.</summary>
    public void Clear()
    {
        PointerPosition = Vector2.Zero;
        PrimaryHeld = false;
        Wheel = 0f;
        ScreenSize = DefaultScreenSize;
        Events.Clear();
        ClearKeys();
    }
}
