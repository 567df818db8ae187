namespace Cogfield.Engine.Tweens;

/// <summary>What a <see cref="Tweener"/> changes.</summary>
public enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,

    /// <summary>World rotation by Euler angles in degrees, so turns of more than half a circle work.</summary>
    Rotation,
    LocalRotation,
    Color,
    Alpha,

    /// <summary>A number handed to a setter.</summary>
    Value,

    /// <summary>A 3D value handed to a setter.</summary>
    Vector,
}
