/*
 * Holds the figures of one finished run and gathers them from where they live. From copies names
 * and counts into lists with a fixed order, takes the measured figures from the recorder, and
 * reads the closing balances from the game's singletons. It must therefore be called while the
 * session it reports on is still alive, as SimRunner.Run does before disposing the game. The two
 * lookup methods then search those lists by name or kind.
 */
using Cogfield.Game.Economy;

namespace Cogfield.Sim;

/// <summary>Everything a finished run reports.</summary>
public sealed record SimResult
{
    /// <summary>Hours of the run's start whose longest wait the report gives apart.</summary>
    public const double EarlyHours = 2;

    public required string Strategy { get; init; }

    public required ulong Seed { get; init; }

    public required double Hours { get; init; }

    /// <summary>The strategy leaves and comes back; its sessions are worth listing.</summary>
    public required bool PlaysInSessions { get; init; }

    /// <summary>
    /// One entry for each name in Sim.Milestones.Names, in that order; the value is game time in
    /// seconds, or null when the milestone was not reached.
    /// </summary>
    public required IReadOnlyList<KeyValuePair<string, double?>> Milestones { get; init; }

    public required IReadOnlyList<KeyValuePair<string, double?>> FirstUse { get; init; }

    public required double LongestWaitSeconds { get; init; }

    /// <summary>The longest stretch with nothing to buy in the first <see cref="EarlyHours"/> hours.</summary>
    public required double LongestEarlyWaitSeconds { get; init; }

    /// <summary>
    /// Game time in seconds at which the longest wait began; the report prints it as a clock time
    /// beside the wait's length.
    /// </summary>
    public required double LongestWaitFrom { get; init; }

    public required double CashAtEnd { get; init; }

    public required double IncomeAtEnd { get; init; }

    public required double DiamondsAtEnd { get; init; }

    public required double DiamondsEarned { get; init; }

    public required double DiamondsSpent { get; init; }

    public required double OfflineCash { get; init; }

    /// <summary>
    /// One entry for each PurchaseKind value, with 0 for a kind never bought.
    /// </summary>
    public required IReadOnlyList<KeyValuePair<PurchaseKind, int>> Purchases { get; init; }

    /// <summary>Floor levels the floor-level purchases gained.</summary>
    public required int LevelsBought { get; init; }

    public required IReadOnlyList<SessionSummary> Sessions { get; init; }

    public required IReadOnlyList<RunSample> Samples { get; init; }

    public required int Boots { get; init; }

    /// <summary>Moves between worlds the player made (collecting, buying, going back).</summary>
    public required int WorldMoves { get; init; }

    public required int Errors { get; init; }

    public required int Warnings { get; init; }

    public required IReadOnlyList<KeyValuePair<string, int>> FirstErrors { get; init; }

    public required IReadOnlyList<KeyValuePair<string, int>> FirstWarnings { get; init; }

    /// <summary>
    /// Null has two meanings here: the milestone was not reached, or no milestone has that name. A
    /// misspelt name therefore looks like a milestone the run missed. The comparison is exact,
    /// including case.
    /// </summary>
    public double? Milestone(string name)
    {
        foreach (var pair in Milestones)
        {
            if (pair.Key == name)
            {
                return pair.Value;
            }
        }

        return null;
    }

    /// <summary>Buy commands of that kind the player gave.</summary>
    public int PurchaseCount(PurchaseKind kind)
    {
        foreach (var pair in Purchases)
        {
            if (pair.Key == kind)
            {
                return pair.Value;
            }
        }

        return 0;
    }

    /// <summary>
    /// Balances and income are read from the singletons at the moment of the call, so frames run
    /// beforehand change them.
    /// </summary>
    public static SimResult From(Strategy strategy, ulong seed, double hours, RunRecorder recorder, GameSession game, int worldMoves)
    {
        var milestones = new List<KeyValuePair<string, double?>>();
        // The Sim prefix is needed: inside this record, plain Milestones means the property, not
        // the class holding the names. The same goes for FirstUse below.
        foreach (var name in Sim.Milestones.Names)
        {
            milestones.Add(new(name, recorder.Milestones[name]));
        }

        var firstUse = new List<KeyValuePair<string, double?>>();
        foreach (var name in Sim.FirstUse.Names)
        {
            firstUse.Add(new(name, recorder.FirstUse[name]));
        }

        var purchases = new List<KeyValuePair<PurchaseKind, int>>();
        // Going through the enum rather than the recorder's own entries gives kinds without a
        // purchase their zero, and a new enum member appears in the report by itself.
        foreach (var kind in Enum.GetValues<PurchaseKind>())
        {
            purchases.Add(new(kind, recorder.PurchaseCount(kind)));
        }

        // An infinite session length marks a player who never leaves, so PlaysInSessions is false
        // for it. The early wait is asked for in seconds: 2 hours become 7200. The first errors
        // and warnings are spread into new lists, so they no longer depend on the log sink.
        return new SimResult
        {
            Strategy = strategy.Name,
            PlaysInSessions = double.IsFinite(strategy.SessionSeconds),
            Seed = seed,
            Hours = hours,
            Milestones = milestones,
            FirstUse = firstUse,
            LongestWaitSeconds = recorder.LongestWait,
            LongestEarlyWaitSeconds = recorder.LongestWaitWithin(EarlyHours * 3600),
            LongestWaitFrom = recorder.LongestWaitFrom,
            CashAtEnd = CurrencyMgr.Instance.Gold,
            IncomeAtEnd = FactoryMgr.Instance.FactorysPerSecondIncome,
            DiamondsAtEnd = CurrencyMgr.Instance.Diamond,
            DiamondsEarned = recorder.DiamondsEarned,
            DiamondsSpent = recorder.DiamondsSpent,
            OfflineCash = recorder.OfflineCash,
            Purchases = purchases,
            LevelsBought = recorder.LevelsBought,
            Sessions = recorder.Sessions,
            Samples = recorder.Samples,
            Boots = game.Boots,
            WorldMoves = worldMoves,
            Errors = game.LogSink.Errors,
            Warnings = game.LogSink.Warnings,
            FirstErrors = [.. game.LogSink.FirstErrors],
            FirstWarnings = [.. game.LogSink.FirstWarnings],
        };
    }
}
