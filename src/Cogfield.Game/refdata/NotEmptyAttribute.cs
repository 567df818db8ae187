namespace Cogfield.Game.RefData;

/// <summary>A text with something in it, or an enumeration other than its first value (its "none").</summary>
public sealed class NotEmptyAttribute : TableRuleAttribute
{
    public override string? Check(object? value) => value switch
    {
        string text when text.Trim().Length == 0 => "is empty",
        Enum kind when Convert.ToInt64(kind, System.Globalization.CultureInfo.InvariantCulture) == 0 => "is " + kind + ", which means none",
        null => "is empty",
        _ => null,
    };
}
