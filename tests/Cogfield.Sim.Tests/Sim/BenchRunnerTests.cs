/*
 * Runs the benchmark directly to check its allocation figure, and through the command line to
 * check the line it prints.
 */
using System.Text.Json;

namespace Cogfield.Sim.Tests.Sim;

public sealed class BenchRunnerTests
{
    /// <summary>Ten minutes of game time fill the pools of product records to what the fields and belts ever hold.</summary>
    private const int WarmUpFrames = 36_000;

    [Fact]
    public void The_model_tick_of_a_fully_unlocked_game_allocates_nothing_once_warm()
    {
        // No game seconds are skipped up front; the 36,000 warm-up frames alone fill the pools
        // before the 3,600 measured ones.
        var result = BenchRunner.Run(frames: 3600, seed: 7, warmUpSeconds: 0, WarmUpFrames, wholeFrame: false);

        Assert.Equal(130, result.FloorsBuilt);
        // Guards the zero below: it only means something while many products are moving.
        Assert.True(result.ProductsInFlight > 100, result.ProductsInFlight + " products in flight");
        Assert.Equal(0, result.BytesPerFrame);
    }

    [Fact]
    public void The_bench_line_is_a_json_object_with_the_four_figures()
    {
        var output = new StringWriter();

        Assert.Equal(0, Program.Run(["--bench", "--frames", "600", "--warmup", "0"], output, TextWriter.Null));

        // Only the last line has to be JSON, so any text before it is ignored.
        using var json = JsonDocument.Parse(output.ToString().TrimEnd().Split('\n')[^1]);
        var root = json.RootElement;
        Assert.Equal(600, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("realTimeFactor").GetDouble() > 0);
        Assert.True(root.GetProperty("msPerFrame").GetDouble() > 0);
        Assert.True(root.GetProperty("wholeFrameRealTimeFactor").GetDouble() > 0);
    }
}
