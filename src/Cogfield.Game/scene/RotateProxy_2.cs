using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>Tumbles its object about one axis: thrown crops and lifted crates.</summary>
public sealed class RotateProxy_2 : Component
{
    /// <summary>Unit axis of the turn, world space.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float degreesPerSecond;

    /// <summary>A random axis and a whole-number rate in [<paramref name="minDegrees"/>, <paramref name="maxDegrees"/>) degrees per second.</summary>
    public void Randomise(int minDegrees, int maxDegrees)
    {
        var random = Engine.Platform.Random;
        var a = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        axis = a.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(a);
        degreesPerSecond = Foundation.ToolMgr.Range(minDegrees, maxDegrees);
    }

    protected override void OnUpdate()
    {
        float angle = degreesPerSecond * Time.DeltaTime * MathF.PI / 180f;
        if (angle != 0f)
        {
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle) * Transform.Rotation);
        }
    }
}
