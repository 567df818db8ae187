namespace Cogfield.Engine.UI;

/// <summary>Space kept inside a layout group's edges, reference units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);
}
