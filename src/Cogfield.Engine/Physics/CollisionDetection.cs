/*
 * Decides whether two colliders touch and, if so, where, how deep and in which direction. Test
 * picks the routine for the two shapes and turns the normal round when it has to swap them.
 * Spheres and SphereBox compare a distance with a radius, while Boxes searches for an axis that
 * separates the pair. Nothing is stored between calls, and the out values describe a contact only
 * when the result is true.
 */
using System.Numerics;

namespace Cogfield.Engine.Physics;

/// <summary>
/// Overlap tests between boxes and spheres; the normal points from B toward A. Shapes closer than the margin
/// count as touching with a negative depth (the gap), so resting contacts do not flicker.
/// </summary>
internal static class CollisionDetection
{
    public const float Margin = 0.02f;

    public static bool Test(Collider a, Collider b, out Vector3 normal, out Vector3 point, out float depth)
    {
        switch (a, b)
        {
            case (SphereCollider sa, SphereCollider sb):
                return Spheres(sa.WorldCenter, sa.WorldRadius, sb.WorldCenter, sb.WorldRadius, out normal, out point, out depth);
            case (SphereCollider sa, BoxCollider bb):
                return SphereBox(sa.WorldCenter, sa.WorldRadius, bb.WorldBox, out normal, out point, out depth);
            case (BoxCollider ba, SphereCollider sb):
                bool hit = SphereBox(sb.WorldCenter, sb.WorldRadius, ba.WorldBox, out normal, out point, out depth);
                // SphereBox gives a normal from box to sphere, but here the sphere is B, so it is
                // reversed to point toward A.
                normal = -normal;
                return hit;
            case (BoxCollider ba, BoxCollider bb):
                return Boxes(ba.WorldBox, bb.WorldBox, out normal, out point, out depth);
            default:
                normal = default;
                point = default;
                depth = 0f;
                return false;
        }
    }

    public static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, out Vector3 normal, out Vector3 point, out float depth)
    {
        var d = ca - cb;
        float distance = d.Length();
        // Two radii of 0.5 with centres 1.01 apart give a depth of -0.01, which is within the
        // margin and still a contact.
        depth = ra + rb - distance;
        // Coinciding centres give no direction, so up is used instead of dividing by zero.
        normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        point = cb + normal * rb;
        return depth > -Margin;
    }

    /// <summary>Sphere A against box B.</summary>
    public static bool SphereBox(Vector3 centre, float radius, in OrientedBox box, out Vector3 normal, out Vector3 point, out float depth)
    {
        var local = box.ToLocal(centre);
        // In the box's own axes the nearest point is a plain clamp; a centre the clamp leaves
        // unchanged is inside or on the surface.
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        if (clamped == local)
        {
            // The centre is inside: leave through the nearest face.
            float best = float.MaxValue;
            var localNormal = Vector3.UnitY;
            for (int i = 0; i < 3; i++)
            {
                float c = i == 0 ? local.X : i == 1 ? local.Y : local.Z;
                float toFace = box.HalfOn(i) - MathF.Abs(c);
                if (toFace < best)
                {
                    best = toFace;
                    var axis = i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
                    localNormal = axis * (c < 0f ? -1f : 1f);
                }
            }

            normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.CreateFromQuaternion(box.Rotation)));
            // With a radius of 0.5 and the centre 0.1 from the nearest face, the sphere must move
            // 0.6 to be clear.
            depth = radius + best;
            point = centre - normal * (best);
            return true;
        }

        var worldClosest = box.ToWorld(clamped);
        var d = centre - worldClosest;
        float distance = d.Length();
        depth = radius - distance;
        normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        point = worldClosest;
        return depth > -Margin;
    }

    /// <summary>Separating-axis test of two boxes; the normal is the axis of least overlap.</summary>
    public static bool Boxes(in OrientedBox a, in OrientedBox b, out Vector3 normal, out Vector3 point, out float depth)
    {
        var between = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        point = default;
        // Fifteen axes can separate two boxes: three face axes of each, then the nine cross
        // products of their edges.
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool faceAxis = i < 6;
            if (i < 3)
            {
                axis = a.Axis(i);
            }
            else if (i < 6)
            {
                axis = b.Axis(i - 3);
            }
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float length = axis.Length();
                // Parallel edges have almost no cross product, so no usable direction; the face
                // axes cover that case.
                if (length < 1e-4f)
                {
                    continue;
                }

                axis /= length;
            }

            float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(Vector3.Dot(between, axis));
            if (overlap <= -Margin)
            {
                return false;
            }

            // Edge axes must be clearly better than a face axis to win, so resting boxes keep a face normal.
            float weighted = faceAxis ? overlap : overlap * 1.05f + 1e-3f;
            // Against a face overlap of 0.1, an edge overlap of 0.095 weighs 0.10075 and loses,
            // while 0.094 weighs 0.0997 and wins.
            if (weighted < depth)
            {
                depth = weighted;
                normal = Vector3.Dot(between, axis) < 0f ? -axis : axis;
            }
        }

        // Measured again because the stored depth may be the weighted one of an edge axis.
        depth = a.ProjectedRadius(normal) + b.ProjectedRadius(normal) - MathF.Abs(Vector3.Dot(between, normal));
        // B's furthest corner toward A, moved back by half the depth, puts the point midway
        // through the overlap.
        point = SupportPoint(b, normal) - normal * (depth * 0.5f);
        return true;
    }

    /// <summary>The corner of a box furthest along a direction.</summary>
    private static Vector3 SupportPoint(in OrientedBox box, Vector3 direction)
    {
        var p = box.Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            p += axis * (box.HalfOn(i) * (Vector3.Dot(axis, direction) >= 0f ? 1f : -1f));
        }

        return p;
    }
}
