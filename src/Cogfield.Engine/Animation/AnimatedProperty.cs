namespace Cogfield.Engine.Animation;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Local Euler angles in degrees.</summary>
    LocalRotation,
    LocalScale,

    /// <summary>The colour of the object's colour target (its mesh renderer's own material).</summary>
    Color,
}
