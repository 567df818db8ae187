/*
 * Takes the six clip planes out of a view-projection matrix and tests bounding spheres against
 * them, cheaply enough to run per object.
 */
using System.Numerics;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>The six planes of a camera's view volume, for throwing away what cannot be seen.</summary>
internal struct FrustumPlanes
{
    private Vector4 _left;
    private Vector4 _right;
    private Vector4 _bottom;
    private Vector4 _top;
    private Vector4 _near;
    private Vector4 _far;

    /// <summary>From a view-projection matrix in row-vector form with depth 0 to 1.</summary>
    public static FrustumPlanes From(Matrix4x4 m)
    {
        // With row vectors, each clip coordinate is the point's dot product with one column. A
        // visible point has -w <= x <= w, so c4 + c1 and c4 - c1 are both at least zero; depth
        // starts at 0, so the near plane is c3 alone.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new FrustumPlanes
        {
            _left = Normalize(c4 + c1),
            _right = Normalize(c4 - c1),
            _bottom = Normalize(c4 + c2),
            _top = Normalize(c4 - c2),
            _near = Normalize(c3),
            _far = Normalize(c4 - c3),
        };
    }

    public readonly bool Sees(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    /// <summary>
    /// Planes face inwards, so a sphere is rejected only when its centre lies more than its radius
    /// behind one. Near the volume's corners a sphere outside it can still pass.
    /// </summary>
    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalize(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-9f ? plane / length : plane;
    }
}
