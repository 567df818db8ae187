using System.Numerics;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Game.Camera;

/// <summary>
/// Tells a tap on the scene from the start of a drag: a press off the user interface, then a release within a
/// few pixels of it. The farm's fields cover most of its view, so a press alone must still be free to drag it.
/// </summary>
public sealed class SceneTap
{
    /// <summary>How far the pointer may wander between press and release, as a share of the screen's shorter side.</summary>
    public const float Slop = 0.02f;

    private Vector2 _pressedAt;
    private bool _pressed;

    /// <summary>Once a frame: true on the frame a tap ends, with <paramref name="at"/> where it was made.</summary>
    public bool Update(out Vector2 at)
    {
        at = InputState.MousePosition;
        if (InputState.GetMouseButtonDown(0))
        {
            _pressed = !InteractiveTool.ScenePosOnUI(at);
            _pressedAt = at;
            return false;
        }

        if (!_pressed || !InputState.GetMouseButtonUp(0))
        {
            return false;
        }

        _pressed = false;
        var screen = Engine.Rendering.Camera.ScreenSize;
        float slop = Slop * MathF.Min(screen.X, screen.Y);
        return Vector2.DistanceSquared(at, _pressedAt) <= slop * slop;
    }

    /// <summary>Forgets a press in progress (the stage was left).</summary>
    public void Reset() => _pressed = false;
}
