/*
 * Holds the settings of one simulator call and reads them from the arguments. Parse starts from
 * the property defaults and walks the arguments once, replacing the record with a changed copy for
 * each option it accepts, so a repeated option takes its last value. It stops at the first
 * argument it cannot use and returns null with an error text; otherwise the error is null.
 */
using System.Globalization;

namespace Cogfield.Sim;

/// <summary>The simulator's command line.</summary>
public sealed record SimOptions
{
    public const string Usage =
        "usage: Cogfield.Sim --hours H --strategy greedy|casual|idle|human --seed N [--report DIR] [--save-to DIR] [--session MIN] [--away MIN]\n" +
        "       Cogfield.Sim --bench [--frames N] [--warmup SECONDS]";

    public double Hours { get; init; } = 4;

    public string Strategy { get; init; } = "greedy";

    public ulong Seed { get; init; } = 7;

    public string? ReportDir { get; init; }

    /// <summary>A data directory to write the final state into, as a saved game the desktop program loads.</summary>
    public string? SaveTo { get; init; }

    /// <summary>Minutes of one session of the casual or idle player, instead of its usual length.</summary>
    public double? SessionMinutes { get; init; }

    /// <summary>Minutes away between two sessions of the casual or idle player, instead of the usual.</summary>
    public double? AwayMinutes { get; init; }

    public bool Bench { get; init; }

    public int BenchFrames { get; init; } = BenchRunner.DefaultFrames;

    /// <summary>Seconds of real time the benchmark warms up at the least.</summary>
    public double BenchWarmUpSeconds { get; init; } = BenchRunner.WarmUpSeconds;

    /// <summary>The options, or an error text for the user.</summary>
    public static (SimOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The next argument is looked at in advance and is null at the end of the list, which
            // the parsing calls and the null checks below turn into a refusal.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--bench":
                    options = options with { Bench = true };
                    // Inside the switch, continue moves on the loop and so skips the extra step
                    // past a value, since this flag takes none.
                    continue;
                // A value that does not parse or lies outside the range fails the when clause and
                // falls through to the default case. The range is above 0 and up to 8760 hours, a
                // year; NaN fails both comparisons.
                case "--hours" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours > 0 && hours <= 24 * 365:
                    options = options with { Hours = hours };
                    break;
                // The name is checked here by resolving it, which lets the caller treat a later
                // lookup as non-null. The Sim prefix is needed because Strategy alone is the
                // string property.
                case "--strategy" when value != null && Sim.Strategy.FromName(value) != null:
                    options = options with { Strategy = value };
                    break;
                // NumberStyles.None allows digits only, so a sign, a space or a thousands
                // separator is refused.
                case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--report" when !string.IsNullOrWhiteSpace(value):
                    options = options with { ReportDir = value };
                    break;
                case "--save-to" when !string.IsNullOrWhiteSpace(value):
                    options = options with { SaveTo = value };
                    break;
                case "--session" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var session) && session > 0 && session <= 24 * 60:
                    options = options with { SessionMinutes = session };
                    break;
                case "--away" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var away) && away > 0 && away <= 30 * 24 * 60:
                    options = options with { AwayMinutes = away };
                    break;
                case "--warmup" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var warmUp) && warmUp >= 0 && warmUp <= 600:
                    options = options with { BenchWarmUpSeconds = warmUp };
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { BenchFrames = frames };
                    break;
                default:
                    // A dangling "--hours" gives "unknown or incomplete option --hours", while
                    // "--hours abc" gives "bad value 'abc' for --hours".
                    return (null, value == null || !arg.StartsWith("--", StringComparison.Ordinal)
                        ? "unknown or incomplete option " + arg
                        : "bad value '" + value + "' for " + arg);
            }

            // Steps over the value just used, so it is not read as an option itself.
            i++;
        }

        return (options, null);
    }
}
