using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>Input driven by code: tests and scripted runs move the pointer and press keys themselves.</summary>
public sealed class ManualInputSource : IInputSource
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly List<InputEvent> _events = [];

    public Vector2 PointerPosition { get; set; }

    public bool PrimaryHeld { get; set; }

    /// <summary>Wheel movement delivered on the next frame only.</summary>
    public float PendingWheel { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

    /// <summary>Delivers an event with the next frame, as a backend that records events would.</summary>
    public void Record(InputEvent e) => _events.Add(e);

    /// <summary>A press and a release at one point, both delivered with the next frame (a quick tap).</summary>
    public void Click(Vector2 position)
    {
        PointerPosition = position;
        Record(InputEvent.Down(position));
        Record(InputEvent.Up(position));
    }

    public void Read(InputSnapshot snapshot)
    {
        snapshot.Events.AddRange(_events);
        _events.Clear();
        snapshot.PointerPosition = PointerPosition;
        snapshot.PrimaryHeld = PrimaryHeld;
        snapshot.Wheel = PendingWheel;
        snapshot.ScreenSize = ScreenSize;
        PendingWheel = 0f;
        snapshot.ClearKeys();
        foreach (var key in _held)
        {
            snapshot.SetKey(key, true);
        }
    }
}
