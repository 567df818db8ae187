/*
 * Checks a table value against two inclusive bounds, returning null when it fits and otherwise a
 * message with the value and the range.
 */
using System.Globalization;

namespace Cogfield.Game.RefData;

/// <summary>A number from <see cref="Min"/> to <see cref="Max"/>, both included; never NaN.</summary>
public sealed class InRangeAttribute(double min, double max = double.MaxValue) : TableRuleAttribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    public override string? Check(object? value)
    {
        double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        // Comparisons with NaN are false, so NaN falls through to the message, as does positive
        // infinity, which exceeds even the default Max.
        if (number >= Min && number <= Max)
        {
            return null;
        }

        string range = Max == double.MaxValue
            ? "at least " + Min.ToString(CultureInfo.InvariantCulture)
            : Min.ToString(CultureInfo.InvariantCulture) + " to " + Max.ToString(CultureInfo.InvariantCulture);
        return Convert.ToString(value, CultureInfo.InvariantCulture) + " is not " + range;
    }
}
