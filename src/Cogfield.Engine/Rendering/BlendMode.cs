namespace Cogfield.Engine.Rendering;

/// <summary>How a material's pixels meet what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Solid; drawn first, front to back.</summary>
    Opaque,

    /// <summary>Blended by alpha; drawn after the solid objects, back to front.</summary>
    Transparent,

    /// <summary>Added to what is behind (glows, sparks).</summary>
    Additive,
}
