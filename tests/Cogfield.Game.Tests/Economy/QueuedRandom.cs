using Cogfield.Engine.Services;

namespace Cogfield.Game.Tests.Economy;

/// <summary>Answers whole-number draws from a queue (as offsets into the asked range is not needed: the values themselves).</summary>
public sealed class QueuedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> _values = new(values);

    public int Next(int minInclusive, int maxExclusive) =>
        _values.TryDequeue(out var value) ? Math.Clamp(value, minInclusive, maxExclusive - 1) : minInclusive;

    public double NextDouble() => 0;

    public float Range(float min, float max) => min;
}
