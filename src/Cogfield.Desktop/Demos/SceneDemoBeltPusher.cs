using System.Numerics;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;

namespace Cogfield.Desktop.Demos;

/// <summary>The belt surface: every body resting on it is carried along at the belt's speed.</summary>
internal sealed class SceneDemoBeltPusher : Component, ICollisionHandler
{
    public Vector3 Velocity { get; set; } = new(2.2f, 0f, 0f);

    public void OnCollisionEnter(Collision collision)
    {
    }

    public void OnCollisionStay(Collision collision)
    {
        var body = collision.Rigidbody;
        if (body != null && !body.IsKinematic)
        {
            body.Velocity = new Vector3(Velocity.X, body.Velocity.Y, Velocity.Z);
        }
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}
