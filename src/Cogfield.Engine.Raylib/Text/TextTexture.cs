using Raylib_cs;

namespace Cogfield.Engine.Raylib.Text;

/// <summary>One line of text rendered to a texture, with where its pen started inside it.</summary>
internal sealed class TextTexture(Texture2D texture, float padding, float width)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>Empty pixels round the text (outline, shadow, marks that overhang).</summary>
    public float Padding { get; } = padding;

    /// <summary>The line's advance width, pixels.</summary>
    public float Width { get; } = width;

    public long LastUsedFrame { get; set; }
}
