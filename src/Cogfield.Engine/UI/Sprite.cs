using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>A named picture inside an atlas, with the nine-slice borders it stretches by.</summary>
public sealed class Sprite(string name, string atlasName, int width, int height, Vector4 border = default)
{
    public string Name { get; } = name;

    public string AtlasName { get; } = atlasName;

    /// <summary>Size in reference units (the atlas is drawn at one pixel per unit).</summary>
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Nine-slice borders: left, bottom, right, top.</summary>
    public Vector4 Border { get; } = border;

    /// <summary>Where the picture lies in its atlas image, pixels, y down; set when the atlas is packed.</summary>
    public Rect AtlasRect { get; internal set; }

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => AtlasName + "/" + Name;
}
