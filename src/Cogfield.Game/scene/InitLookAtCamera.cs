using System.Collections;
using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>A billboard turned once: one frame after each enabling, its up axis points against the main camera's view.</summary>
public sealed class InitLookAtCamera : Component
{
    private Func<IEnumerator>? _turn;

    protected override void OnEnable() => StartTask((_turn ??= TurnNextFrame)(), nameof(InitLookAtCamera));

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

    private IEnumerator TurnNextFrame()
    {
        yield return null;
        var camera = Engine.Rendering.Camera.Main;
        if (camera != null)
        {
            Face(camera.Transform.Forward);
        }
    }
}
