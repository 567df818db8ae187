/*
 * Runs whole simulations with each strategy and checks the milestones, the sessions, the printed
 * output and the report files. Run calls the runner directly and returns its result, while Output
 * goes through the command line and returns the text. Both take the casual and idle rhythms from
 * s_testRhythm, so a strategy plays the same way on either path. The lengths in the test data are
 * chosen around those rhythms.
 */
using System.Text.Json;

namespace Cogfield.Sim.Tests.Sim;

public sealed class SimRunnerTests
{
    /// <summary>Milestones that can only come in this order: floors open one after the other, a build is paid before it opens.</summary>
    private static readonly string[][] s_chains =
    [
        ["floor2", "floor5", "floor10"],
        ["factory2", "factory2Open"],
        ["factory3", "factory3Open"],
        ["world2", "world3"],
        ["firstUpgrade", "floor5"],
    ];

    /// <summary>
    /// The hours let the absent players return: casual comes back every 30 minutes, so 63 minutes
    /// hold three sessions, and idle comes back after 12 hours, so 12.2 hours hold two.
    /// </summary>
    [Theory]
    [InlineData("greedy", 0.15)]
    [InlineData("casual", 1.05)]
    [InlineData("idle", 12.2)]
    [InlineData("human", 0.15)]
    public void A_short_run_reaches_its_milestones_in_order(string strategy, double hours)
    {
        var result = Run(strategy, hours);

        Assert.NotNull(result.Milestone("firstUpgrade"));
        Assert.NotNull(result.Milestone("firstResearch"));
        foreach (var chain in s_chains)
        {
            for (int i = 1; i < chain.Length; i++)
            {
                // A milestone that was not reached is passed over, but one that was reached
                // requires the one before it, at the same time or earlier.
                if (result.Milestone(chain[i]) is { } later)
                {
                    var earlier = result.Milestone(chain[i - 1]);
                    Assert.True(earlier != null && earlier <= later, $"{chain[i - 1]} ({earlier}) before {chain[i]} ({later})");
                }
            }
        }

        Assert.Equal(0, result.Errors);
    }

    [Fact]
    public void The_greedy_player_upgrades_within_seconds_and_never_waits_long()
    {
        var result = Run("greedy", 0.12);

        Assert.InRange(result.Milestone("firstUpgrade")!.Value, 1, 30);
        Assert.NotNull(result.Milestone("floor2"));
        Assert.InRange(result.LongestWaitSeconds, 0, 120);
        Assert.True(result.IncomeAtEnd > 0);
    }

    [Theory]
    [InlineData("greedy", 0.1)]
    [InlineData("casual", 0.6)]
    [InlineData("idle", 12.1)]
    [InlineData("human", 0.1)]
    public void The_same_seed_gives_the_same_output(string strategy, double hours)
    {
        string[] args = [.. Args(strategy, hours), "--seed", "11"];

        // Plays the run twice in the same process, so state left over from the first run would
        // also show up as a difference.
        Assert.Equal(Output(args), Output(args));
    }

    [Theory]
    [InlineData("greedy", 0.1)]
    [InlineData("casual", 0.6)]
    [InlineData("idle", 12.1)]
    [InlineData("human", 0.1)]
    public void The_last_line_is_a_json_object_with_the_run_figures(string strategy, double hours)
    {
        string text = Output([.. Args(strategy, hours), "--seed", "7"]);
        string last = text.TrimEnd().Split('\n')[^1];

        using var json = JsonDocument.Parse(last);
        var root = json.RootElement;
        Assert.Equal(strategy, root.GetProperty("strategy").GetString());
        Assert.Equal(7, root.GetProperty("seed").GetInt32());
        Assert.Equal(hours, root.GetProperty("hours").GetDouble(), 6);
        var milestones = root.GetProperty("milestones");
        foreach (var name in Milestones.Names)
        {
            var value = milestones.GetProperty(name);
            // Every known milestone has to be present; one that was not reached is null.
            Assert.True(value.ValueKind is JsonValueKind.Null or JsonValueKind.Number, name);
        }

        Assert.Equal(JsonValueKind.Number, milestones.GetProperty("firstUpgrade").ValueKind);
        foreach (var used in root.GetProperty("firstUse").EnumerateObject())
        {
            Assert.Contains(used.Name, FirstUse.Names);
            // Times of first use are in seconds, hence the hours times 3600.
            Assert.InRange(used.Value.GetDouble(), 0, hours * 3600);
        }

        Assert.True(root.GetProperty("firstUse").TryGetProperty(FirstUse.Ceo, out _), "the first hire is free and every player takes it");
        Assert.True(root.GetProperty("longestWaitSeconds").GetDouble() >= 0);
        Assert.True(root.GetProperty("cashAtEnd").GetDouble() >= 0);
        Assert.True(root.GetProperty("incomeAtEnd").GetDouble() > 0);
        int levelCommands = root.GetProperty("purchases").GetProperty("floorLevel").GetInt32();
        // One command buys at least one level, so the levels can equal the commands but not fall
        // below them.
        Assert.True(root.GetProperty("levelsBought").GetInt32() >= levelCommands);
    }

    [Theory]
    [InlineData("greedy")]
    [InlineData("human")]
    public void The_player_buys_floor_levels_in_bulk(string strategy)
    {
        var result = Run(strategy, 0.3);

        int commands = result.PurchaseCount(PurchaseKind.FloorLevel);
        Assert.True(commands > 0);
        // Strictly more levels than commands proves that at least one purchase bought several at
        // once.
        Assert.True(result.LevelsBought > commands, $"{result.LevelsBought} levels from {commands} purchases");
    }

    [Theory]
    [InlineData("casual", 1.05, 3)]
    [InlineData("idle", 24.1, 3)]
    public void Every_session_after_time_away_finds_earnings_and_makes_progress(string strategy, double hours, int sessions)
    {
        var result = Run(strategy, hours);

        Assert.Equal(sessions, result.Sessions.Count);
        Assert.All(result.Sessions, s => Assert.True(s.MadeProgress, "session " + s.Number));
        // Starts with the second session, as the first has no time away before it.
        for (int i = 1; i < result.Sessions.Count; i++)
        {
            Assert.True(result.Sessions[i].CashFound > 0, "session " + result.Sessions[i].Number + " found nothing");
            // More floors than before are allowed, since a countdown can run out while the player
            // is away.
            Assert.True(result.Sessions[i].FloorsStart >= result.Sessions[i - 1].FloorsEnd, "floors lost between sessions");
            // The factor leaves room for a difference of a tenth of a percent.
            Assert.True(result.Sessions[i].IncomeStart >= result.Sessions[i - 1].IncomeEnd * 0.999, "income lost between sessions");
        }
    }

    [Fact]
    public void The_idle_player_quits_and_starts_a_new_process_each_time()
    {
        var result = Run("idle", 24.1);

        // Three sessions give four boots: the first start and a restart after each session. The
        // third session ends at 24 hours and 1 minute, before the run does at 24 hours and 6
        // minutes.
        Assert.Equal(4, result.Boots);
        // The two returns, at 12 and at 24 hours, each bring an offline reward to take.
        Assert.True(result.PurchaseCount(PurchaseKind.OfflineReward) >= 2);
    }

    [Fact]
    public void A_report_directory_gets_the_csv_the_plot_and_the_text()
    {
        string dir = Path.Combine(Path.GetTempPath(), "cogfield-sim-" + Guid.NewGuid().ToString("N"));
        try
        {
            string text = Output(["--hours", "0.05", "--strategy", "greedy", "--seed", "7", "--report", dir]);

            // Report names begin with the strategy and the seed, so runs that differ in either can
            // share a directory.
            string[] csv = File.ReadAllLines(Path.Combine(dir, "greedy-seed7-" + ReportFiles.CsvName));
            Assert.StartsWith("seconds,cash,", csv[0]);
            Assert.True(csv.Length > 10);
            Assert.True(new FileInfo(Path.Combine(dir, "greedy-seed7-" + ReportFiles.PlotName)).Length > 1000);
            // The text report has to equal the whole standard output, not just its last line.
            Assert.Equal(text, File.ReadAllText(Path.Combine(dir, "greedy-seed7-" + ReportFiles.TextName)));
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    /// <summary>
    /// The rows cover a missing value, a negative or zero number, an unknown strategy, a seed that
    /// is no number and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--hours")]
    [InlineData("--hours", "-1")]
    [InlineData("--strategy", "lucky")]
    [InlineData("--seed", "x")]
    [InlineData("--color")]
    [InlineData("--bench", "--frames", "0")]
    [InlineData("--session", "0")]
    public void A_bad_command_line_prints_the_usage_and_fails(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(2, Program.Run(args, output, errors));
        Assert.Contains("usage:", errors.ToString());
        // Standard output stays empty on failure, so a reader of its last line never takes the
        // usage text for a result.
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// Casual play in two-minute sessions every half hour and idle play in one-minute sessions twice a day:
    /// the same players on a shorter rhythm, so the runs stay short while every session still comes back.
    /// </summary>
    private static readonly Dictionary<string, (double Session, double Away)> s_testRhythm = new()
    {
        ["casual"] = (2, 28),
        ["idle"] = (1, 12 * 60 - 1),
    };

    private static SimResult Run(string strategy, double hours)
    {
        // A strategy without an entry gets (0, 0) here, so ContainsKey decides below whether the
        // rhythm is used. The table holds minutes and FromName takes seconds: casual becomes 120
        // and 1680.
        var rhythm = s_testRhythm.GetValueOrDefault(strategy);
        var player = s_testRhythm.ContainsKey(strategy)
            ? Strategy.FromName(strategy, rhythm.Session * 60, rhythm.Away * 60)!
            : Strategy.FromName(strategy)!;
        return new SimRunner(player, hours, 7, TextWriter.Null).Run();
    }

    /// <summary>
    /// Builds the command line that matches Run, except for the seed, which the caller adds.
    /// Session and away go out in minutes, as the table has them. The invariant culture keeps 0.15
    /// from being written with a comma.
    /// </summary>
    private static IEnumerable<string> Args(string strategy, double hours)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        yield return "--hours";
        yield return hours.ToString(inv);
        yield return "--strategy";
        yield return strategy;
        if (s_testRhythm.TryGetValue(strategy, out var rhythm))
        {
            yield return "--session";
            yield return rhythm.Session.ToString(inv);
            yield return "--away";
            yield return rhythm.Away.ToString(inv);
        }
    }

    /// <summary>
    /// Asserts success itself, so callers can use the text straight away; progress messages are
    /// thrown away and do not appear in it.
    /// </summary>
    private static string Output(IReadOnlyList<string> args)
    {
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(args, output, TextWriter.Null));
        return output.ToString();
    }
}
