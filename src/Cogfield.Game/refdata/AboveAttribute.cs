using System.Globalization;

namespace Cogfield.Game.RefData;

/// <summary>A number greater than <see cref="Bound"/> (a multiplier that must change something, a time that must pass).</summary>
public sealed class AboveAttribute(double bound) : TableRuleAttribute
{
    public double Bound { get; } = bound;

    public override string? Check(object? value)
    {
        double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return number > Bound ? null : Convert.ToString(value, CultureInfo.InvariantCulture) + " is not above " + Bound.ToString(CultureInfo.InvariantCulture);
    }
}
