namespace Cogfield.Game.RefData;

/// <summary>
/// A rule a column of a reference table keeps, declared on the record's property and checked for every row of
/// every table by <see cref="TableLint"/>. Rules describe the shipped data; they never change what loading does.
/// </summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public abstract class TableRuleAttribute : Attribute
{
    /// <summary>What is wrong with <paramref name="value"/>; null when it keeps the rule.</summary>
    public abstract string? Check(object? value);
}
