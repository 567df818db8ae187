namespace Cogfield.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Up,
    Down,
    Left,
    Right,
    F1,
    F11,
}
