/*
 * Checks how the static input state turns a raw source into touches, key edges and pinch. Each
 * BeginFrame call reads the source and compares it with the frame before, so tests change the
 * source first and then step.
 */
using System.Numerics;
using Cogfield.Engine.Input;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Engine.Tests.UI;

public sealed class InputTests : IDisposable
{
    private readonly ManualInputSource _source = new();

    /// <summary>
    /// The state is static and outlives a test, so it is cleared before and after each one.
    /// </summary>
    public InputTests() => InputState.Reset();

    public void Dispose() => InputState.Reset();

    [Fact]
    public void The_primary_button_is_one_touch_that_begins_moves_and_ends()
    {
        var phases = new List<TouchPhase>();
        _source.PointerPosition = new Vector2(10, 10);
        _source.PrimaryHeld = true;
        Step(phases);
        Step(phases);
        _source.PointerPosition = new Vector2(30, 10);
        Step(phases);
        _source.PrimaryHeld = false;
        Step(phases);
        // An ended touch is still listed for its last frame. One more frame removes it, and Step
        // cannot be used here because it reads touch 0.
        InputState.BeginFrame(_source);

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, InputState.TouchCount);
    }

    [Fact]
    public void Presses_and_releases_last_one_frame_and_the_wheel_is_the_pinch()
    {
        _source.Hold(KeyCode.Escape);
        _source.PendingWheel = 2f;
        InputState.BeginFrame(_source);
        Assert.True(InputState.GetKeyDown(KeyCode.Escape));
        Assert.Equal(2f, InputState.PinchDelta);

        // The wheel movement is used up by one frame, so the pinch returns to 0 although the test
        // never clears it; the key stays held but is no longer newly pressed.
        InputState.BeginFrame(_source);
        Assert.False(InputState.GetKeyDown(KeyCode.Escape));
        Assert.True(InputState.GetKey(KeyCode.Escape));
        Assert.Equal(0f, InputState.PinchDelta);

        _source.Release(KeyCode.Escape);
        InputState.BeginFrame(_source);
        Assert.True(InputState.GetKeyUp(KeyCode.Escape));
    }

    private void Step(List<TouchPhase> phases)
    {
        InputState.BeginFrame(_source);
        phases.Add(InputState.GetTouch(0).Phase);
    }
}
