using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>Circles the camera slowly round a point, looking at it from above.</summary>
internal sealed class SceneDemoOrbitCamera : Component
{
    public Vector3 Target { get; set; }

    public float Radius { get; set; } = 30f;

    public float Height { get; set; } = 24f;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 6f;

    public float Angle { get; set; } = 35f;

    protected override void OnLateUpdate()
    {
        Angle += Speed * Time.DeltaTime;
        float a = Angle * MathF.PI / 180f;
        Transform.Position = Target + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Target);
    }
}
