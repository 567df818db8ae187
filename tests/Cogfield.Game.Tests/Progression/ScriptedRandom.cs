using Cogfield.Engine.Services;

namespace Cogfield.Game.Tests.Progression;

/// <summary>A random source that answers whole numbers from a script, to pick exact draws.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> _values = new(values);

    public int Next(int minInclusive, int maxExclusive)
    {
        int value = _values.Dequeue();
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public double NextDouble() => 0.25;

    public float Range(float min, float max) => min;
}
