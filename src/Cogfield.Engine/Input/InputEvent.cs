using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>One input event as the window library reported it: where the pointer was, which key, how far the wheel turned.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, KeyCode Key = KeyCode.None, float Wheel = 0f)
{
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent Down(Vector2 position) => new(InputEventKind.PointerDown, position);

    public static InputEvent Up(Vector2 position) => new(InputEventKind.PointerUp, position);

    public static InputEvent KeyPress(KeyCode key) => new(InputEventKind.KeyDown, default, key);

    public static InputEvent KeyRelease(KeyCode key) => new(InputEventKind.KeyUp, default, key);

    public static InputEvent Scroll(float wheel) => new(InputEventKind.Wheel, default, KeyCode.None, wheel);
}
