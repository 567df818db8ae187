namespace Cogfield.Game.Economy;

/// <summary>
/// The levels one press of a floor's upgrade button would buy: how many, their summed price, the level they
/// reach, and whether the cash pays for all of them. A floor with nothing to buy has a step of no levels.
/// </summary>
public readonly record struct BulkStep(int Levels, double Cost, int TargetLevel, bool Affordable)
{
    public bool IsEmpty => Levels == 0;
}
