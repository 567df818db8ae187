/*
 * Runs the whole program with --save-to and reads the directory back, once through the game's own
 * store and once as a plain file. Every test instance gets its own directory under the temp path,
 * which Dispose removes.
 */
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Sim.Tests.Sim;

/// <summary>--save-to writes the run's final state as a data directory that the game's own store loads as it stands.</summary>
public sealed class SaveToTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cogfield-saveto-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The directory may be missing if the run failed before writing it.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void The_final_state_is_a_saved_game_the_store_loads()
    {
        var output = new StringWriter();
        int code = Program.Run(["--hours", "0.1", "--strategy", "greedy", "--seed", "5", "--save-to", _dir], output, new StringWriter());

        Assert.Equal(0, code);
        // Disposed when the method ends, before the test class deletes the directory beneath it.
        using var store = new JsonPreferencesStore(_dir, new ManualClock());
        Assert.Equal(PreferencesLoadOutcome.Loaded, store.Outcome);
        Assert.True(store.GetInt("FLOOR_LEVEL_1_1") > 1, "the run built and upgraded the first floor");
        string json = output.ToString().TrimEnd().Split('\n')[^1];
        // Gold is stored as a string, so the printed cash must match it digit for digit once
        // spaces are removed.
        Assert.Contains("\"cashAtEnd\":" + store.GetString("Gold"), json.Replace(" ", string.Empty, StringComparison.Ordinal));
        Assert.True(store.HasKey("OfflineDate"), "the quit was saved");
    }

    [Fact]
    public void A_directory_that_holds_a_saved_game_is_left_alone()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{\"version\":1,\"entries\":{\"Gold\":{\"string\":\"7\"}}}");
        var progress = new StringWriter();

        int code = Program.Run(["--hours", "0.01", "--strategy", "idle", "--seed", "5", "--save-to", _dir], new StringWriter(), progress);

        // Exit code 1 marks a run that could not save; a bad command line gives 2.
        Assert.Equal(1, code);
        Assert.Contains("already holds a saved game", progress.ToString());
        Assert.Contains("\"7\"", File.ReadAllText(Path.Combine(_dir, "prefs.json")));
    }
}
