using Cogfield.Engine.Services;

namespace Cogfield.Sim;

/// <summary>The scripted player's own dice, apart from the game's, so that its choices stay the same for a seed.</summary>
public sealed class Chance
{
    /// <summary>Mixed into the seed so the player's numbers never follow the game's.</summary>
    private const ulong Stream = 0x6A09E667F3BCC909UL;

    private readonly SeededRandom _random;

    public Chance(ulong seed) => _random = new SeededRandom(seed ^ Stream);

    /// <summary>A number drawn evenly between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public double Between(double min, double max) => min + _random.NextDouble() * (max - min);

    /// <summary>True with probability <paramref name="probability"/>.</summary>
    public bool Takes(double probability) => _random.NextDouble() < probability;
}
