using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// A billboard turned once: one frame after each enabling, its up axis points against the main camera's view.
/// It sits on the products loaded into a truck, which come from the pool again and again, so it waits by frame
/// count instead of starting a task each time.
/// </summary>
public sealed class InitLookAtCamera : Component
{
    private long _turnAtFrame = -1;

    /// <summary>Turns the object so that its up axis is the opposite of <paramref name="cameraForward"/>.</summary>
    public void Face(Vector3 cameraForward)
    {
        var up = -Vector3.Normalize(cameraForward);
        var forward = Vector3.Cross(Vector3.UnitX, up);
        if (forward.LengthSquared() < 1e-6f)
        {
            forward = Vector3.Cross(Vector3.UnitZ, up);
        }

        Transform.LookAt(Transform.Position + Vector3.Normalize(forward), up);
    }

    protected override void OnEnable() => _turnAtFrame = Time.FrameCount + 1;

    protected override void OnUpdate()
    {
        if (_turnAtFrame < 0 || Time.FrameCount < _turnAtFrame)
        {
            return;
        }

        _turnAtFrame = -1;
        var camera = Engine.Rendering.Camera.Main;
        if (camera != null)
        {
            Face(camera.Transform.Forward);
        }
    }
}
