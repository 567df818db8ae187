namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>The parts a compiled scene shader has; every combination is compiled once.</summary>
[Flags]
internal enum LitVariant
{
    None = 0,

    /// <summary>Placements come per copy from an instanced draw.</summary>
    Instanced = 1,

    /// <summary>Samples the material's picture.</summary>
    Textured = 2,

    /// <summary>Looks the sun up in the shadow map.</summary>
    Shadowed = 4,

    All = Instanced | Textured | Shadowed,
}
