using System.Numerics;

namespace Cogfield.Engine.Physics;

/// <summary>One touching pair found in a step: <see cref="Normal"/> points from B toward A.</summary>
internal struct Contact
{
    public Collider A;
    public Collider B;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public Vector3 Normal;
    public Vector3 Point;
    public float Depth;
    public bool IsTrigger;

    public readonly long Key => PairKey(A.Id, B.Id);

    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
