namespace Cogfield.Engine.Effects;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape radius, spreading up to the shape angle from the object's up axis.</summary>
    Cone,

    /// <summary>From a ball of the shape radius, outward in every direction.</summary>
    Sphere,
}
