/*
 * Treats the ball as a world centre and radius worked out afresh from the transform on each read,
 * so a moved or rescaled object needs no refresh. The box, the closest point and the ray test
 * build on those two values.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Physics;

/// <summary>A ball collider; its radius grows with the largest scale axis of the object.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var centre = WorldCenter;
        var d = point - centre;
        float r = WorldRadius;
        // A point inside or on the ball is its own answer, which also keeps a zero offset at the
        // centre away from Normalize.
        return d.LengthSquared() <= r * r ? point : centre + Vector3.Normalize(d) * r;
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var centre = WorldCenter;
        float r = WorldRadius;
        var m = ray.Origin - centre;
        float b = Vector3.Dot(m, ray.Direction);
        float c = m.LengthSquared() - r * r;
        distance = 0f;
        normal = default;
        if (c > 0f && b > 0f)
        {
            return false;
        }

        // Solves t² + 2bt + c = 0, which presumes a direction of length 1. From (0,0,5) along −Z
        // at a unit ball, b is −5, c is 24 and the discriminant 1, so the hit is at 4.
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // A start inside gives a negative near root, clamped to 0; the normal then faces back
        // along the ray.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        normal = distance > 0f ? Vector3.Normalize(ray.GetPoint(distance) - centre) : -ray.Direction;
        return distance <= maxDistance;
    }
}
