using System.Numerics;

namespace Cogfield.Engine.Input;

/// <summary>
/// The state of the pointer, the wheel and the keys for the current frame, read by game code. The left mouse
/// button is the primary pointer and the single touch; the wheel is the pinch-zoom delta.
/// </summary>
/// <remarks>
/// A backend that records events gets every press and release seen, in order: the events are replayed one
/// change of the button (or of each key) per frame, so a click whose press and release came within one frame
/// is held for one frame and released on the next, and a double click within one frame is two clicks.
/// </remarks>
public static class Input
{
    private static readonly InputSnapshot s_current = new();
    private static readonly InputSnapshot s_read = new();
    private static readonly Queue<InputEvent> s_pending = new(64);
    private static readonly bool[] s_previousKeys = new bool[Enum.GetValues<KeyCode>().Length];
    private static readonly bool[] s_keyChanged = new bool[Enum.GetValues<KeyCode>().Length];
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
        s_read.Events.Clear();
        source.Read(s_read);
        for (int i = 0; i < s_read.Events.Count; i++)
        {
            s_pending.Enqueue(s_read.Events[i]);
        }

        s_current.ScreenSize = s_read.ScreenSize;
        if (s_pending.Count == 0)
        {
            TakePolledState();
        }
        else
        {
            Replay();
        }

        PointerDelta = s_hasPrevious ? s_current.PointerPosition - s_previousPosition : Vector2.Zero;
        s_hasPrevious = true;
    }

    /// <summary>Events recorded but not yet replayed (each frame replays one change of the button and of each key).</summary>
    public static int PendingEvents => s_pending.Count;

    /// <summary>Back to no input at all (a test's fresh start).</summary>
    public static void Reset()
    {
        s_pending.Clear();
        s_previousHeld = false;
        s_previousPosition = Vector2.Zero;
        s_hasPrevious = false;
        Array.Clear(s_previousKeys);
        Array.Clear(s_keyChanged);
        s_current.Clear();
        s_read.Clear();
        PointerDelta = Vector2.Zero;
    }

    /// <summary>Nothing was recorded: the frame is what the backend polled.</summary>
    private static void TakePolledState()
    {
        s_current.PointerPosition = s_read.PointerPosition;
        s_current.PrimaryHeld = s_read.PrimaryHeld;
        s_current.Wheel = s_read.Wheel;
        for (int i = 0; i < s_previousKeys.Length; i++)
        {
            s_current.SetKey((KeyCode)i, s_read.IsKeyHeld((KeyCode)i));
        }
    }

    /// <summary>
    /// Applies recorded events in order until one would change the button, or a key, a second time this frame;
    /// that one and all after it wait for the next frame. Once all are applied the pointer is where it is now.
    /// </summary>
    private static void Replay()
    {
        Array.Clear(s_keyChanged);
        bool pointerChanged = false;
        float wheel = 0f;
        while (s_pending.TryPeek(out var e))
        {
            if (!TryApply(e, ref pointerChanged, ref wheel))
            {
                break;
            }

            s_pending.Dequeue();
        }

        if (s_pending.Count == 0)
        {
            s_current.PointerPosition = s_read.PointerPosition;
        }

        s_current.Wheel = wheel;
    }

    private static bool TryApply(in InputEvent e, ref bool pointerChanged, ref float wheel)
    {
        switch (e.Kind)
        {
            case InputEventKind.Wheel:
                wheel += e.Wheel;
                return true;
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                bool down = e.Kind == InputEventKind.KeyDown;
                if (s_current.IsKeyHeld(e.Key) == down)
                {
                    return true;
                }

                if (s_keyChanged[(int)e.Key])
                {
                    return false;
                }

                s_keyChanged[(int)e.Key] = true;
                s_current.SetKey(e.Key, down);
                return true;
            default:
                // The pointer stays where the press or release happened for the rest of this frame.
                if (pointerChanged)
                {
                    return false;
                }

                s_current.PointerPosition = e.Position;
                bool held = e.Kind == InputEventKind.PointerDown || (e.Kind == InputEventKind.PointerMove && s_current.PrimaryHeld);
                if (held != s_current.PrimaryHeld)
                {
                    pointerChanged = true;
                    s_current.PrimaryHeld = held;
                }

                return true;
        }
    }
}
