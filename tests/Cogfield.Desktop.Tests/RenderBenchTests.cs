/*
 * Checks the parts of the render bench that need no window: the JSON line a run prints, the median
 * used to compare scenes, and the command-line options. BenchLine.Parse returns null for text that
 * is not a complete run line, which lets a reader pick results out of mixed output.
 */
using Cogfield.Desktop.Bench;

namespace Cogfield.Desktop.Tests;

public sealed class RenderBenchTests
{
    [Fact]
    public void A_run_line_reads_back_as_it_was_written()
    {
        var line = new BenchLine
        {
            Name = "factory5",
            Frames = 360,
            MedianMs = 21.5,
            P95Ms = 30.25,
            CpuMs = 64.5,
            DrawCalls = 180,
            Triangles = 42000,
            ShadowTriangles = 9000,
            Visible = 346,
            BytesPerFrame = 0,
            StartupMs = 812.5,
            Window = "540x960",
        };

        var json = line.ToJson();

        // Pins the names and order of the first fields and the decimal point, whereas the
        // comparison below covers the values of all fields.
        Assert.StartsWith("{\"name\":\"factory5\",\"frames\":360,\"medianMs\":21.5,\"p95Ms\":30.25,\"cpuMs\":64.5,", json);
        Assert.Equal(line, BenchLine.Parse(json));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"startup\":{\"ratio\":1.2}}")]
    [InlineData("{\"name\":\"floor\",\"medianMs\":3}")]
    public void Anything_else_is_not_a_run_line(string text) => Assert.Null(BenchLine.Parse(text));

    /// <summary>
    /// The values need sorting first: 5, 1, 3 becomes 1, 3, 5 and gives 3. An even count takes the
    /// mean of the middle two, so 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.0 }, 3.0)]
    [InlineData(new[] { 5.0, 1.0, 3.0 }, 3.0)]
    [InlineData(new[] { 4.0, 1.0, 2.0, 9.0 }, 3.0)]
    public void The_ratio_of_a_scene_is_the_median_of_its_pairs(double[] ratios, double expected) =>
        Assert.Equal(expected, RenderBenchSuite.Median(ratios));

    [Fact]
    public void Every_scene_can_be_named_on_the_command_line()
    {
        foreach (var name in RenderBench.Names)
        {
            // The name is passed in upper case and must come back as listed, so matching ignores
            // case and later code can compare exactly.
            var options = CommandLine.Parse(["--bench-render", name.ToUpperInvariant()], out var error);
            Assert.Null(error);
            Assert.Equal(name, options!.BenchRender);
        }
    }

    [Theory]
    [InlineData("--bench-render nowhere", "unknown scene 'nowhere' for --bench-render (one of start, factory5, farm, windows, floor, window, all)")]
    [InlineData("--bench-render", "--bench-render needs a value")]
    [InlineData("--bench-rounds 0", "--bench-rounds needs a whole number above 0, not '0'")]
    [InlineData("--bench-warmup x", "--bench-warmup needs a whole number above 0, not 'x'")]
    public void A_bad_bench_argument_gives_a_one_line_error(string args, string expected)
    {
        Assert.Null(CommandLine.Parse(args.Split(' '), out var error));
        // The whole message is compared, not just its start.
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Perf_and_the_rounds_are_read()
    {
        var options = CommandLine.Parse(["--perf", "--bench-render", "all", "--bench-rounds", "3", "--bench-warmup", "900"], out var error);

        Assert.Null(error);
        Assert.True(options!.Perf);
        Assert.Equal(3, options.BenchRounds);
        Assert.Equal(900, options.BenchWarmUp);
    }
}
