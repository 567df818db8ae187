using System.Numerics;

namespace Cogfield.Game.Camera;

/// <summary>Plane geometry of the free camera: rays onto the ground and the four-cornered range on it (x, z).</summary>
public static class CameraTool
{
    private const float DegenerateLength = 1e-5f;

    /// <summary>The camera's ray direction through a screen point: its forward axis when orthographic, else toward the point on the near plane (not unit length).</summary>
    public static Vector3 GetCameraDir(Engine.Rendering.Camera camera, Vector2 screen)
    {
        if (camera.Orthographic)
        {
            return camera.Transform.Forward;
        }

        var near = camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClipPlane));
        return (near - camera.Transform.Position) * 0.5f;
    }

    /// <summary>Where the line from <paramref name="origin"/> along <paramref name="direction"/> crosses the height <paramref name="goalY"/>.</summary>
    public static Vector3 TruncatedLines(Vector3 origin, Vector3 direction, float goalY)
    {
        if (MathF.Abs(direction.Y) < 1e-9f)
        {
            // A ray parallel to the ground never meets it: keep the origin's x and z on that height.
            return origin with { Y = goalY };
        }

        float t = (goalY - origin.Y) / direction.Y;
        return origin + direction * t;
    }

    public static float CrossProduct(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether two points lie on the same side of the line a→b; a point on the line counts for both sides.</summary>
    public static bool IsSameSide(Vector2 p1, Vector2 p2, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        return CrossProduct(edge, p1 - a) * CrossProduct(edge, p2 - a) >= 0f;
    }

    /// <summary>Whether a point lies inside the convex quadrilateral p1 p2 p3 p4 or on its border.</summary>
    public static bool IsPointInsideQuad(Vector2 point, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        IsSameSide(point, p4, p2, p3)
        && IsSameSide(point, p1, p3, p4)
        && IsSameSide(point, p2, p4, p1)
        && IsSameSide(point, p3, p1, p2);

    /// <summary>The closest point to <paramref name="point"/> on the closed outline p1→p2→p3→p4→p1; a tie keeps the earlier edge.</summary>
    public static Vector2 FindClosestPoint(Vector2 point, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var best = GetClosestPointOnLineSegment(point, p1, p2);
        float bestDistance = Vector2.DistanceSquared(point, best);
        Closer(point, p2, p3, ref best, ref bestDistance);
        Closer(point, p3, p4, ref best, ref bestDistance);
        Closer(point, p4, p1, ref best, ref bestDistance);
        return best;
    }

    public static Vector2 GetClosestPointOnLineSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var segment = end - start;
        float length = segment.Length();
        if (length <= DegenerateLength)
        {
            return start;
        }

        var unit = segment / length;
        float s = Math.Clamp(Vector2.Dot(point - start, unit), 0f, length);
        return start + unit * s;
    }

    /// <summary>v divided by its length, or zero for a vector 1e-5 long or less.</summary>
    public static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length <= DegenerateLength ? Vector2.Zero : v / length;
    }

    /// <summary>The ground coordinates (x, z) of a point.</summary>
    public static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    private static void Closer(Vector2 point, Vector2 start, Vector2 end, ref Vector2 best, ref float bestDistance)
    {
        var candidate = GetClosestPointOnLineSegment(point, start, end);
        float distance = Vector2.DistanceSquared(point, candidate);
        if (distance < bestDistance)
        {
            best = candidate;
            bestDistance = distance;
        }
    }
}
