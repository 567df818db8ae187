using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>Spins its object: <see cref="speed"/> degrees per second about the local Euler axes.</summary>
public sealed class RotateProxy : Component
{
    public Vector3 speed = new(0f, 90f, 0f);

    // Kept here rather than read back from the rotation, which would wrap and wobble near 90 degrees.
    private Vector3 _angles;

    protected override void OnStart() => _angles = Transform.LocalEulerAngles;

    protected override void OnUpdate()
    {
        _angles += speed * Time.DeltaTime;
        _angles = new Vector3(_angles.X % 360f, _angles.Y % 360f, _angles.Z % 360f);
        Transform.LocalEulerAngles = _angles;
    }
}
