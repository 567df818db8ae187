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
    PageUp,
    PageDown,
    F1,
    F3,
    F11,
    A,
    B,
    C,
    E,
    M,
    R,
    S,
    U,
    W,
    I,
    T,

    /// <summary>The character '?', on whatever keys the keyboard layout puts it.</summary>
    Question,
}
