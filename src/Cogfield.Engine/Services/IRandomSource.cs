namespace Cogfield.Engine.Services;

/// <summary>Random numbers; seedable so that runs and tests repeat.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [minInclusive, maxExclusive).</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A number in [0, 1).</summary>
    double NextDouble();

    /// <summary>A number in [min, max).</summary>
    float Range(float min, float max);
}
