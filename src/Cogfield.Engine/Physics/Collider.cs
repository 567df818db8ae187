using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Physics;

/// <summary>
/// A shape that bodies bump into and rays hit. Without a <see cref="Rigidbody"/> on its object it stands still;
/// a trigger reports overlaps and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Sliding friction, 0 (ice) to 1 (rubber).</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>How much of the speed into the surface comes back out, 0 to 1.</summary>
    public float Bounciness { get; set; }

    /// <summary>The body on the same object, if any.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponent<Rigidbody>();

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The world point of the shape nearest to a point (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal int Id { get; private set; }

    internal abstract bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    protected override void OnEnable() => Id = PhysicsWorld.Current.AddCollider(this);

    protected override void OnDisable() => PhysicsWorld.Current.RemoveCollider(this);

    protected override void OnDestroy() => PhysicsWorld.Current.RemoveCollider(this);
}
