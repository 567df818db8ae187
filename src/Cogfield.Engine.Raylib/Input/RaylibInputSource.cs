using System.Numerics;
using Cogfield.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>Reads the mouse, the wheel, the keys and the window size from Raylib.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] s_keys =
    [
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Enter, KeyboardKey.Enter),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.Up, KeyboardKey.Up),
        (KeyCode.Down, KeyboardKey.Down),
        (KeyCode.Left, KeyboardKey.Left),
        (KeyCode.Right, KeyboardKey.Right),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F11, KeyboardKey.F11),
    ];

    public void Read(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = RL.GetMousePosition();
        snapshot.PrimaryHeld = RL.IsMouseButtonDown(MouseButton.Left);
        snapshot.Wheel = RL.GetMouseWheelMove();
        snapshot.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        foreach (var (key, raylib) in s_keys)
        {
            snapshot.SetKey(key, RL.IsKeyDown(raylib));
        }
    }
}
