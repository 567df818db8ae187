namespace Cogfield.Sim;

/// <summary>When the player first used each of the game's systems around the floors; null until it did.</summary>
public sealed class FirstUse : NamedMoments
{
    public const string Research = "research";
    public const string Ceo = "ceo";
    public const string Prestige = "prestige";
    public const string Mission = "mission";
    public const string Wheel = "wheel";
    public const string Boost = "boost";

    public static readonly IReadOnlyList<string> Names = [Research, Ceo, Prestige, Mission, Wheel, Boost];

    public FirstUse()
        : base(Names)
    {
    }
}
