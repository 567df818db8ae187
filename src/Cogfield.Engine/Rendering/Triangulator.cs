/*
 * Turns a polygon outline into index triples that refer to the caller's point list. EarClip
 * repeatedly cuts off a corner that IsEar accepts and drops its index from the remaining outline,
 * until three corners are left or no ear is found; a fan then covers what remains. The tests rely
 * on Cross being positive for a counter-clockwise turn. Fewer than three points give an empty
 * list.
 */
using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>Splits a simple polygon into triangles by clipping ears.</summary>
internal static class Triangulator
{
    /// <summary>Triangle corner indices for a counter-clockwise polygon (x, y in the plane).</summary>
    public static List<int> EarClip(IReadOnlyList<Vector2> points)
    {
        var result = new List<int>();
        var remaining = new List<int>(points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            remaining.Add(i);
        }

        int guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                // The count is added first because i - 1 is -1 at the first corner and % would
                // keep the sign.
                int prev = remaining[(i - 1 + remaining.Count) % remaining.Count];
                int cur = remaining[i];
                int next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, cur, next))
                {
                    continue;
                }

                result.Add(prev);
                result.Add(cur);
                result.Add(next);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                break;
            }
        }

        // For a square the loop above clips 3, 0, 1 and this one adds 1, 2, 3.
        for (int i = 1; i + 1 < remaining.Count; i++)
        {
            result.Add(remaining[0]);
            result.Add(remaining[i]);
            result.Add(remaining[i + 1]);
        }

        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int a, int b, int c)
    {
        // Rejects reflex corners and also straight ones, whose cross product is zero.
        if (Cross(p[a], p[b], p[c]) <= 0f)
        {
            return false;
        }

        foreach (int other in remaining)
        {
            if (other != a && other != b && other != c && Inside(p[other], p[a], p[b], p[c]))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Edges count as inside, so a corner that only touches the triangle still blocks the ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
