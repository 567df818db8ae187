using System.Numerics;

namespace Cogfield.Engine.Rendering;

/// <summary>Something with a colour (RGBA, 0 to 1) that tweens and animation clips can drive.</summary>
public interface IColorTarget
{
    Vector4 Color { get; set; }
}
