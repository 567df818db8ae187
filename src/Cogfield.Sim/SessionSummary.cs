namespace Cogfield.Sim;

/// <summary>One stretch of play: when, what it found on arrival and what it left behind.</summary>
public sealed class SessionSummary
{
    public int Number { get; init; }

    public double Start { get; init; }

    public double End { get; set; }

    public double IncomeStart { get; init; }

    public double IncomeEnd { get; set; }

    public int FloorsStart { get; init; }

    public int FloorsEnd { get; set; }

    /// <summary>Cash found on arrival in the pools and the offline reward together.</summary>
    public double CashFound { get; set; }

    public int Purchases { get; set; }

    /// <summary>The session bought something and left the income higher than it found it.</summary>
    public bool MadeProgress => Purchases > 0 && IncomeEnd > IncomeStart;
}
