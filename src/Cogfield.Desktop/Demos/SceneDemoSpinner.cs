using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>Turns its object about a local axis at a steady rate.</summary>
internal sealed class SceneDemoSpinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 90f;

    protected override void OnUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), Speed * MathF.PI / 180f * Time.DeltaTime);
        Transform.LocalRotation = Transform.LocalRotation * turn;
    }
}
