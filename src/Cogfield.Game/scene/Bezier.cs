using System.Numerics;

namespace Cogfield.Game.Scene;

/// <summary>Cubic Bézier points, for the arcs of thrown crops and the helicopter's approach.</summary>
public static class Bezier
{
    public static Vector3 GetBezier3Point(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
