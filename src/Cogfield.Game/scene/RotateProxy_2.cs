using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Scene;

/// <summary>
/// Spins its object by a fixed turn every frame (rotation = rotation × <see cref="speed"/>). The turn is chosen
/// once, so the spin rate follows the frame rate.
/// </summary>
public sealed class RotateProxy_2 : Component
{
    public Quaternion speed = Quaternion.Identity;

    protected override void OnUpdate() => Transform.Rotation = Quaternion.Normalize(Transform.Rotation * speed);
}
