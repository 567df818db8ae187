using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Physics;

/// <summary>
/// A contact as seen from one of its two objects; <see cref="Collider"/> is the other one. The instance is
/// reused: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other object's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Unit direction from the other object toward this one.</summary>
    public Vector3 Normal { get; internal set; }

    public Vector3 Point { get; internal set; }

    /// <summary>Velocity of the other object relative to this one.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
