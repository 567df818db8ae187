using System.Numerics;
using Cogfield.Engine.Physics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;

namespace Cogfield.Game.Scene;

/// <summary>A belt surface: every body resting on it rides along world z at the belt's running speed.</summary>
public sealed class BeltProxy : Component, ICollisionHandler
{
    /// <summary>Belt speed at conveyor speed 1, world units per second.</summary>
    public const float BaseSpeed = 6f;

    /// <summary>A constant sideways drift that keeps bodies against the belt's inner rail.</summary>
    public static readonly Vector3 offset = new(0.1f, 0f, 0f);

    public static Vector3 BeltVelocity()
    {
        var factories = FactoryMgr.Instance;
        float speed = factories.GetCurrentFactory()?.ConveyorSpeed ?? 1f;
        float mul = factories.BoostOpen ? factories.BoostMul : 1f;
        return new Vector3(0f, 0f, 1f) * BaseSpeed * speed * mul;
    }

    public void OnCollisionEnter(Collision collision)
    {
    }

    public void OnCollisionStay(Collision collision)
    {
        var body = collision.Rigidbody;
        if (body != null && !body.IsKinematic)
        {
            body.Velocity = BeltVelocity() + offset;
        }
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}
