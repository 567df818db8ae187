using System.Numerics;
using Cogfield.Engine.Input;
using Raylib_cs;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>
/// Collects the window library's pointer, button, key, character and wheel events in the order they arrive,
/// until the input source hands them to the frame. The window library's callbacks call in here.
/// </summary>
public sealed class InputRecorder
{
    private const int Release = 0;
    private const int Press = 1;
    private const int LeftButton = 0;

    private readonly List<InputEvent> _events = new(64);
    private Vector2 _pointer;

    public int Count => _events.Count;

    public void CursorMoved(double x, double y)
    {
        _pointer = new Vector2((float)x, (float)y);
        _events.Add(InputEvent.Move(_pointer));
    }

    public void MouseButton(int button, int action)
    {
        if (button != LeftButton)
        {
            return;
        }

        if (action == Press)
        {
            _events.Add(InputEvent.Down(_pointer));
        }
        else if (action == Release)
        {
            _events.Add(InputEvent.Up(_pointer));
        }
    }

    /// <summary>A key by its place on the keyboard (named after the US layout); repeats of a held key are ignored.</summary>
    public void Key(int key, int action)
    {
        var code = KeyOf((KeyboardKey)key);
        if (code == KeyCode.None)
        {
            return;
        }

        if (action == Press)
        {
            _events.Add(InputEvent.KeyPress(code));
        }
        else if (action == Release)
        {
            _events.Add(InputEvent.KeyRelease(code));
        }
    }

    /// <summary>A typed character; '?' counts as a press and release of its own key, wherever the layout puts it.</summary>
    public void Character(uint codepoint)
    {
        if (codepoint == '?')
        {
            _events.Add(InputEvent.KeyPress(KeyCode.Question));
            _events.Add(InputEvent.KeyRelease(KeyCode.Question));
        }
    }

    public void Scrolled(double y) => _events.Add(InputEvent.Scroll((float)y));

    /// <summary>The pointer position as the last event left it.</summary>
    public void SetPointer(Vector2 position) => _pointer = position;

    /// <summary>Moves every recorded event, oldest first, to <paramref name="into"/>.</summary>
    public void DrainInto(List<InputEvent> into)
    {
        into.AddRange(_events);
        _events.Clear();
    }

    public static KeyCode KeyOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.Enter => KeyCode.Enter,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Backspace => KeyCode.Backspace,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.PageUp => KeyCode.PageUp,
        KeyboardKey.PageDown => KeyCode.PageDown,
        KeyboardKey.F1 => KeyCode.F1,
        KeyboardKey.F3 => KeyCode.F3,
        KeyboardKey.F11 => KeyCode.F11,
        KeyboardKey.A => KeyCode.A,
        KeyboardKey.B => KeyCode.B,
        KeyboardKey.C => KeyCode.C,
        KeyboardKey.E => KeyCode.E,
        KeyboardKey.M => KeyCode.M,
        KeyboardKey.R => KeyCode.R,
        KeyboardKey.S => KeyCode.S,
        KeyboardKey.U => KeyCode.U,
        KeyboardKey.W => KeyCode.W,
        KeyboardKey.I => KeyCode.I,
        KeyboardKey.T => KeyCode.T,
        _ => KeyCode.None,
    };
}
