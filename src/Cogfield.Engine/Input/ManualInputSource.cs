using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>Input driven by code: tests and scripted runs move the pointer and press keys themselves.</summary>
public sealed class ManualInputSource : IInputSource
{
    private readonly HashSet<KeyCode> _held = [];

    public Vector2 PointerPosition { get; set; }

    public bool PrimaryHeld { get; set; }

    /// <summary>Wheel movement delivered on the next frame only.</summary>
    public float PendingWheel { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public void Hold(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

    public void Read(InputSnapshot snapshot)
    {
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
