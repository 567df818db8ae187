/*
 * Compares the bench scenes with the floor scene by running this program again, once per run, and
 * reading the result from each child's output. RunChild starts a child, waits for it, parses its
 * last line and files the record under its name in _runs. Run turns neighbouring results into
 * ratios, which StartupLine and RatioLine reduce to medians after the last round. Both look up
 * their names directly, so at least one full round must have been recorded. The first failed child
 * ends the suite with exit code 1 and no summary.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Cogfield.Desktop.Bench;

/// <summary>
/// --bench-render all: runs every scene and the floor alternately (scene, floor, next scene, floor, ...) for a
/// number of rounds, each run in a process of its own, and prints each run's line, then the start-up figures,
/// then the ratios: each the median of the per-pair ratios of a scene's median frame to the floor's next to it.
/// </summary>
public sealed class RenderBenchSuite(CommandLine options, TextWriter output, TextWriter errors)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(10);

    private readonly Dictionary<string, List<double>> _ratios = [];
    private readonly Dictionary<string, List<BenchLine>> _runs = [];
    private readonly List<double> _startupRatios = [];

    public int Run()
    {
        string work = Directory.CreateTempSubdirectory("cogfield-bench-").FullName;
        try
        {
            for (int round = 0; round < options.BenchRounds; round++)
            {
                foreach (var scene in RenderBench.Scenes)
                {
                    var a = RunChild(scene, work, round);
                    var b = RunChild(RenderBench.Floor, work, round);
                    if (a == null || b == null)
                    {
                        return 1;
                    }

                    // A scene at 3 ms next to a floor run at 2 ms adds 1.5. Dividing by the
                    // neighbouring run evens out changes in the machine's speed that last longer
                    // than a pair.
                    Add(_ratios, scene, a.MedianMs / b.MedianMs);
                    // Only the first scene is a plain launch of the game, so the bare window is
                    // run once per round, beside it.
                    if (scene == RenderBench.Scenes[0])
                    {
                        // The game's start against a bare window's, next to each other.
                        var window = RunChild(RenderBench.Window, work, round);
                        if (window == null)
                        {
                            return 1;
                        }

                        _startupRatios.Add(a.StartupMs / window.StartupMs);
                    }
                }
            }

            output.WriteLine(StartupLine());
            output.WriteLine(RatioLine());
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The median of the values; the mean of the middle two for an even count.</summary>
    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        int n = sorted.Length;
        // The values 1, 2 and 4 give index 1, which is 2; 1, 2, 4 and 8 give the mean of indexes 1
        // and 2, which is 3. No values give NaN.
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private BenchLine? RunChild(string name, string work, int round)
    {
        // The folder is named after scene and round, such as farm-0. The floor runs several times
        // in a round and uses the same folder each time; creating one that exists does nothing.
        string dataDir = Path.Combine(work, name + "-" + round.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(dataDir);
        // Redirecting the output requires UseShellExecute to be off. Only standard output is
        // captured; the child's errors go where this process's errors go.
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        string program = Environment.ProcessPath ?? "dotnet";
        start.FileName = program;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            // Run as "dotnet Cogfield.Desktop.dll": the first argument the runtime was given is the program's file.
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        var warmUp = options.BenchWarmUp.ToString(CultureInfo.InvariantCulture);
        // The warm-up is passed on explicitly so that each child uses the suite's setting.
        // ArgumentList quotes as needed, so a path with spaces stays one argument.
        foreach (var arg in new[] { "--bench-render", name, "--bench-warmup", warmUp, "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }

        if (options.Language != null)
        {
            start.ArgumentList.Add("--lang");
            start.ArgumentList.Add(options.Language);
        }

        using var child = Process.Start(start);
        if (child == null)
        {
            errors.WriteLine("cogfield: could not start the bench run of " + name);
            return null;
        }

        // Reading starts before the wait: a child that filled the output pipe with nobody reading
        // it would block and never exit.
        var reading = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(RunLimit))
        {
            child.Kill();
            errors.WriteLine("cogfield: the bench run of " + name + " took longer than " + RunLimit.TotalMinutes + " minutes");
            return null;
        }

        // The result is the last line that is not empty, so a child may print other lines before
        // it.
        var lines = reading.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = lines.Length > 0 ? BenchLine.Parse(lines[^1]) : null;
        // Both are required: a child that printed a good line but exited with another code than 0
        // still counts as failed.
        if (child.ExitCode != 0 || line == null)
        {
            errors.WriteLine("cogfield: the bench run of " + name + " failed (exit code " + child.ExitCode + "); its log is in " + dataDir);
            return null;
        }

        output.WriteLine(lines[^1]);
        output.Flush();
        if (!_runs.TryGetValue(name, out var list))
        {
            _runs[name] = list = [];
        }

        list.Add(line);
        return line;
    }

    private string StartupLine()
    {
        // These two medians are shown beside the ratio but do not produce it. Starts of 900 and
        // 1000 ms against windows of 300 and 500 ms give pair ratios 3 and 2, hence 2.5, while the
        // medians 950 and 400 would give 2.375.
        double main = Median(_runs["start"].Select(r => r.StartupMs).ToArray());
        double bare = Median(_runs[RenderBench.Window].Select(r => r.StartupMs).ToArray());
        return "{\"startup\":{\"ratio\":" + BenchLine.Number(Median(_startupRatios)) + ",\"mainStateMs\":" + BenchLine.Number(main)
            + ",\"bareWindowMs\":" + BenchLine.Number(bare) + "}}";
    }

    private string RatioLine()
    {
        var text = new StringBuilder("{\"ratios\":{");
        Join(text, RenderBench.Scenes, scene => Median(_ratios[scene]));
        text.Append("},\"medianMs\":{");
        // The floor is listed with the absolute times but not with the ratios, where it is the
        // divisor.
        string[] measured = [.. RenderBench.Scenes, RenderBench.Floor];
        Join(text, measured, name => Median(_runs[name].Select(r => r.MedianMs).ToArray()));
        text.Append("},\"p95Ms\":{");
        Join(text, measured, name => Median(_runs[name].Select(r => r.P95Ms).ToArray()));
        text.Append("}}");
        return text.ToString();
    }

    /// <summary>
    /// Appends name and value pairs with commas between them. Names are written without escaping,
    /// so they must hold no quotes or backslashes; the fixed scene names meet this.
    /// </summary>
    private static void Join(StringBuilder text, IEnumerable<string> names, Func<string, double> value)
    {
        bool first = true;
        foreach (var name in names)
        {
            text.Append(first ? "" : ",").Append('"').Append(name).Append("\":").Append(BenchLine.Number(value(name)));
            first = false;
        }
    }

    private static void Add(Dictionary<string, List<double>> map, string key, double value)
    {
        if (!map.TryGetValue(key, out var list))
        {
            map[key] = list = [];
        }

        list.Add(value);
    }
}
