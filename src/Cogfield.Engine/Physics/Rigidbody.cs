using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Physics;

/// <summary>
/// Makes its object move under gravity, forces and contacts, using the collider on the same object.
/// A kinematic body is moved only by code but still pushes the bodies it meets. Angular velocity is in
/// radians per second, world axes.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;

    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-4f, value);
    }

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    /// <summary>Spin is limited to this many radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Slowing of the velocity per second (air resistance).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Whether a resting box turns to lie flat on the face nearest the ground.</summary>
    public bool SettlesFlat { get; set; } = true;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal Vector3 PendingAcceleration { get; set; }

    internal float InverseMass => IsKinematic ? 0f : 1f / _mass;

    internal Collider? Shape => SceneObject.GetComponent<Collider>();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>Stops all motion at once.</summary>
    public void Stop()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        PendingAcceleration = Vector3.Zero;
    }

    protected override void OnEnable() => PhysicsWorld.Current.AddBody(this);

    protected override void OnDisable() => PhysicsWorld.Current.RemoveBody(this);

    protected override void OnDestroy() => PhysicsWorld.Current.RemoveBody(this);
}
