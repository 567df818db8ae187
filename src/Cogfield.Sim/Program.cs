/*
 * Turns the command line into one simulation or one benchmark, and the outcome into an exit code.
 * Run parses the options first, so a bad command line ends with the usage text and 2 before any
 * game work starts. A benchmark returns early; a simulation builds its strategy, runs it, writes
 * the optional report files and then the JSON. The failures caught here become a message on the
 * progress writer and exit code 1.
 */
namespace Cogfield.Sim;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the simulator; the last line written to <paramref name="output"/> is the run's JSON object.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter progress)
    {
        var (options, error) = SimOptions.Parse(args);
        if (options == null)
        {
            progress.WriteLine("cogfield-sim: " + error);
            progress.WriteLine(SimOptions.Usage);
            return 2;
        }

        try
        {
            if (options.Bench)
            {
                var bench = BenchRunner.Run(options.BenchFrames, options.Seed, options.BenchWarmUpSeconds);
                BenchRunner.Write(bench, output);
                return 0;
            }

            if (options.SaveTo != null && File.Exists(Path.Combine(options.SaveTo, Engine.Storage.JsonPreferencesStore.FileName)))
            {
                // Said before the run, so no hour of simulation is lost to it.
                throw new SaveToException(options.SaveTo + " already holds a saved game; choose an empty directory");
            }

            // The lengths are given in minutes and passed on in seconds, so 5 becomes 300, while
            // an omitted one stays null. The null-forgiving mark relies on Parse refusing any name
            // that FromName cannot resolve.
            var strategy = Strategy.FromName(options.Strategy, options.SessionMinutes * 60, options.AwayMinutes * 60)!;
            var result = new SimRunner(strategy, options.Hours, options.Seed, progress) { SaveTo = options.SaveTo }.Run();
            // The files go first, so an IOException here leaves the output without a JSON object.
            if (options.ReportDir != null)
            {
                ReportFiles.Write(result, options.ReportDir);
            }

            SimReport.Write(result, output);
            return 0;
        }
        catch (GameStartException e)
        {
            progress.WriteLine("cogfield-sim: " + e.Message);
            return 1;
        }
        catch (SaveToException e)
        {
            progress.WriteLine("cogfield-sim: " + e.Message);
            return 1;
        }
        catch (IOException e)
        {
            progress.WriteLine("cogfield-sim: cannot write the report: " + e.Message);
            return 1;
        }
    }
}
