using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>
/// The state of the pointer, the wheel and the keys for the current frame, read by game code. The left mouse
/// button is the primary pointer and the single touch; the wheel is the pinch-zoom delta.
/// </summary>
public static class Input
{
    private static readonly InputSnapshot s_current = new();
    private static readonly bool[] s_previousKeys = new bool[Enum.GetValues<KeyCode>().Length];
    private static bool s_previousHeld;
    private static Vector2 s_previousPosition;
    private static bool s_hasPrevious;

    public static Vector2 MousePosition => s_current.PointerPosition;

    public static Vector2 PointerDelta { get; private set; }

    public static Vector2 ScreenSize => s_current.ScreenSize;

    public static int ScreenWidth => (int)s_current.ScreenSize.X;

    public static int ScreenHeight => (int)s_current.ScreenSize.Y;

    /// <summary>Wheel movement this frame as a pinch: positive zooms in.</summary>
    public static float PinchDelta => s_current.Wheel;

    public static Vector2 MouseScrollDelta => new(0, s_current.Wheel);

    /// <summary>One while the primary pointer is held and on the frame it was released; otherwise 0.</summary>
    public static int TouchCount => s_current.PrimaryHeld || s_previousHeld ? 1 : 0;

    public static bool GetMouseButton(int button) => button == 0 && s_current.PrimaryHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && s_current.PrimaryHeld && !s_previousHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && !s_current.PrimaryHeld && s_previousHeld;

    public static bool GetKey(KeyCode key) => s_current.IsKeyHeld(key);

    public static bool GetKeyDown(KeyCode key) => s_current.IsKeyHeld(key) && !s_previousKeys[(int)key];

    public static bool GetKeyUp(KeyCode key) => !s_current.IsKeyHeld(key) && s_previousKeys[(int)key];

    /// <summary>The primary touch; only meaningful while <see cref="TouchCount"/> is 1.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "There is no touch " + index + ".");
        }

        TouchPhase phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, MousePosition, PointerDelta, phase);
    }

    /// <summary>Takes the new frame from a backend; the previous frame becomes the reference for presses and releases.</summary>
    public static void BeginFrame(IInputSource source)
    {
        s_previousHeld = s_current.PrimaryHeld;
        for (int i = 0; i < s_previousKeys.Length; i++)
        {
            s_previousKeys[i] = s_current.IsKeyHeld((KeyCode)i);
        }

        s_previousPosition = s_current.PointerPosition;
        source.Read(s_current);
        PointerDelta = s_hasPrevious ? s_current.PointerPosition - s_previousPosition : Vector2.Zero;
        s_hasPrevious = true;
    }

    /// <summary>Back to no input at all (a test's fresh start).</summary>
    public static void Reset()
    {
        s_previousHeld = false;
        s_hasPrevious = false;
        Array.Clear(s_previousKeys);
        s_current.PrimaryHeld = false;
        s_current.Wheel = 0;
        s_current.PointerPosition = Vector2.Zero;
        s_current.ClearKeys();
        PointerDelta = Vector2.Zero;
    }
}
