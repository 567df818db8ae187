/*
 * Answers closest-point and ray queries by building an oriented world box from the current
 * transform and working along that box's own axes, where it is a plain range per axis. WorldBox is
 * rebuilt on each access, so each query reads it once into a local.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Physics;

/// <summary>A box collider of <see cref="Size"/> in the object's local units, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size * 0.5f).Transformed(Transform.LocalToWorldMatrix);

    internal OrientedBox WorldBox
    {
        get
        {
            var scale = Transform.LossyScale;
            // A mirrored (negative) scale would give negative half sizes and turn the ranges below
            // inside out.
            var half = Vector3.Abs(Size * 0.5f * scale);
            return new OrientedBox(Transform.TransformPoint(Center), Transform.Rotation, half);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var box = WorldBox;
        // A point inside the box is unchanged by the clamp, so it is its own closest point.
        var local = Vector3.Clamp(box.ToLocal(point), -box.Half, box.Half);
        return box.ToWorld(local);
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var box = WorldBox;
        var origin = box.ToLocal(ray.Origin);
        // Only projected, not rescaled, so distances along the ray mean the same in box axes as in
        // the world.
        var direction = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        float near = float.NegativeInfinity;
        float far = float.PositiveInfinity;
        int nearAxis = 0;
        float nearSign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float o = Pick(origin, i);
            float d = Pick(direction, i);
            float h = box.HalfOn(i);
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise the axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    distance = 0f;
                    normal = default;
                    return false;
                }

                continue;
            }

            float t1 = (-h - o) / d;
            float t2 = (h - o) / d;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                // Travelling towards negative, the ray enters by the positive face: from 3 with
                // direction -1 and half size 1, t is 4 and 2, swapped to enter at 2.
                sign = 1f;
            }

            if (t1 > near)
            {
                near = t1;
                nearAxis = i;
                nearSign = sign;
            }

            far = MathF.Min(far, t2);
        }

        // The ray is inside only between the latest entry and the earliest exit; a negative exit
        // puts the whole box behind it.
        if (near > far || far < 0f)
        {
            distance = 0f;
            normal = default;
            return false;
        }

        // The origin is inside, so no face was entered: the hit is at distance 0, facing back
        // along the ray.
        if (near < 0f)
        {
            distance = 0f;
            normal = -ray.Direction;
            return true;
        }

        distance = near;
        normal = box.Axis(nearAxis) * nearSign;
        return distance <= maxDistance;
    }

    private static float Pick(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
