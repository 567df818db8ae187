namespace Cogfield.Engine.Input;

/// <summary>What happened in one recorded input event.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    Wheel,
}
