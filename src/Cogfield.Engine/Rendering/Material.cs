using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>
/// How a surface looks: base colour (RGBA, 0 to 1), an optional texture with tiling and a scrolling offset,
/// emission, and how it blends. Shared by every renderer that uses it; <see cref="Clone"/> for a private copy.
/// </summary>
public sealed class Material : IColorTarget
{
    /// <summary>The texture property the belts scroll.</summary>
    public const string MainTexture = "_MainTex";

    private static int s_nextRenderId;

    public Material(Vector4 color, string name = "Material")
    {
        Color = color;
        Name = name;
        RenderId = Interlocked.Increment(ref s_nextRenderId);
    }

    public Material(float r, float g, float b, float a = 1f)
        : this(new Vector4(r, g, b, a))
    {
    }

    public string Name { get; set; }

    public Vector4 Color { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>How many times the texture repeats across the surface.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shift of the texture in texture units; scrolling it moves belts.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Light the surface gives off by itself (RGB added after lighting).</summary>
    public Vector3 Emission { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Drawn without the sun's shading (flat colour), for signs and glows.</summary>
    public bool Unlit { get; set; }

    /// <summary>Whether it casts a shadow on the ground.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Draw both faces (thin leaves, flags).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Shine of the highlight, 0 for matte.</summary>
    public float Gloss { get; set; } = 0.25f;

    public bool IsTransparent => Blend != BlendMode.Opaque;

    /// <summary>Tells materials apart for the renderer's batching.</summary>
    internal int RenderId { get; private set; }

    /// <summary>Whether a texture property of this name exists ("_MainTex" is the only one, present with a texture).</summary>
    public bool HasTexture(string property) => property == MainTexture && Texture != null;

    public Vector2 GetTextureOffset(string property) => property == MainTexture ? TextureOffset : Vector2.Zero;

    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == MainTexture)
        {
            TextureOffset = offset;
        }
    }

    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.RenderId = Interlocked.Increment(ref s_nextRenderId);
        return copy;
    }

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA"; white for text that is not a colour.</summary>
    public static Vector4 Hex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex.AsSpan(1) : hex.AsSpan();
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out uint value))
        {
            return Vector4.One;
        }

        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return new Vector4((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }
}
