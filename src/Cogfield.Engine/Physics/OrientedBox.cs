using System.Numerics;

namespace Cogfield.Engine.Physics;

/// <summary>A box in world space: centre, three unit axes and the half size along each.</summary>
internal readonly struct OrientedBox(Vector3 center, Quaternion rotation, Vector3 half)
{
    public readonly Vector3 Center = center;
    public readonly Vector3 AxisX = Vector3.Transform(Vector3.UnitX, rotation);
    public readonly Vector3 AxisY = Vector3.Transform(Vector3.UnitY, rotation);
    public readonly Vector3 AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    public readonly Vector3 Half = half;
    public readonly Quaternion Rotation = rotation;

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>Half the length of the box's shadow on a unit axis.</summary>
    public float ProjectedRadius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis))
        + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis))
        + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
