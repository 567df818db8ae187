using System.Numerics;
using Cogfield.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>
/// Reads the mouse, the wheel, the keys and the window size from Raylib, and hands over the events that the
/// window library's callbacks recorded since the last frame (<see cref="GlfwEventHooks"/>), so no press is lost.
/// </summary>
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
        (KeyCode.PageUp, KeyboardKey.PageUp),
        (KeyCode.PageDown, KeyboardKey.PageDown),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F3, KeyboardKey.F3),
        (KeyCode.F11, KeyboardKey.F11),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.B, KeyboardKey.B),
        (KeyCode.C, KeyboardKey.C),
        (KeyCode.E, KeyboardKey.E),
        (KeyCode.M, KeyboardKey.M),
        (KeyCode.R, KeyboardKey.R),
        (KeyCode.S, KeyboardKey.S),
        (KeyCode.U, KeyboardKey.U),
        (KeyCode.W, KeyboardKey.W),
        (KeyCode.I, KeyboardKey.I),
        (KeyCode.T, KeyboardKey.T),
    ];

    private readonly Action<InputSnapshot> _poll;

    /// <summary>Reads Raylib's devices; <paramref name="poll"/> stands in for the polled part (tests without a window).</summary>
    public RaylibInputSource(Action<InputSnapshot>? poll = null) => _poll = poll ?? PollRaylib;

    /// <summary>The events the window library's callbacks record; handed over at every read.</summary>
    public InputRecorder Recorder { get; } = new();

    /// <summary>Starts recording the window's events; call once the window is open.</summary>
    public bool StartRecording()
    {
        Recorder.SetPointer(RL.GetMousePosition());
        return GlfwEventHooks.TryInstall(Recorder);
    }

    public void Read(InputSnapshot snapshot)
    {
        _poll(snapshot);
        Recorder.DrainInto(snapshot.Events);
    }

    private static void PollRaylib(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = RL.GetMousePosition();
        snapshot.PrimaryHeld = RL.IsMouseButtonDown(MouseButton.Left);
        snapshot.Wheel = RL.GetMouseWheelMove();
        snapshot.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        foreach (var (key, raylib) in s_keys)
        {
            snapshot.SetKey(key, RL.IsKeyDown(raylib));
        }

        // Recorded, '?' is a typed character with a press and release of its own; polled, it is read where a
        // US keyboard has it.
        bool shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        snapshot.SetKey(KeyCode.Question, !GlfwEventHooks.Installed && shift && RL.IsKeyDown(KeyboardKey.Slash));
    }
}
