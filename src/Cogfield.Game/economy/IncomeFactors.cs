namespace Cogfield.Game.Economy;

/// <summary>
/// Where an income per second comes from, as factors whose product is that income: the base gain (cash per
/// second of the floor at level 1, before any bonus), then the level (its gain and its speed), prestige,
/// research, the CEOs' skills, achievements and the running speed boost.
/// </summary>
public readonly record struct IncomeFactors(double BaseGain, double Level, double Prestige, double Research, double Ceo, double Achievements, double Boost)
{
    public const int Count = 7;

    public static IncomeFactors None => new(0, 1, 1, 1, 1, 1, 1);

    public double Income => BaseGain * Level * Prestige * Research * Ceo * Achievements * Boost;

    /// <summary>The factor at a position, in the order of the constructor (0 is the base gain).</summary>
    public double this[int index] => index switch
    {
        0 => BaseGain,
        1 => Level,
        2 => Prestige,
        3 => Research,
        4 => Ceo,
        5 => Achievements,
        6 => Boost,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
