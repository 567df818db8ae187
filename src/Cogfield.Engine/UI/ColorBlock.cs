using System.Numerics;
namespace Cogfield.Engine.UI;

/// <summary>The tints a button or toggle takes in each of its states, and how fast it changes between them.</summary>
public readonly record struct ColorBlock(Vector4 Normal, Vector4 Highlighted, Vector4 Pressed, Vector4 Disabled, float FadeDuration = 0.08f)
{
    public static readonly ColorBlock Default = new(
        Colors.White,
        Colors.Rgba(0.96f, 0.96f, 0.96f),
        Colors.Rgba(0.78f, 0.78f, 0.78f),
        Colors.Rgba(0.78f, 0.78f, 0.78f, 0.6f));
}
