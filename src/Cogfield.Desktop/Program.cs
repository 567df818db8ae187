/*
 * Turns the command line into one action and an exit code. Main tries the options in a fixed
 * order: those that only print or write something return at once, then paths are checked, then the
 * save tools and the full bench run, and only what remains builds a DesktopApp and opens a window.
 */
using Cogfield.Desktop.Demos;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Game.Art;

namespace Cogfield.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 0 on success, 1 when there is no display or the data directory is in use, and 2 for
    /// bad usage, a refused path or a failed save command.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            return UsageError(error!);
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine("Cogfield " + typeof(Program).Assembly.GetName().Version?.ToString(3));
            return 0;
        }

        if (options.ExportIconsTo != null)
        {
            IconImages.WriteThemePngs(AppIcon.Draw, AppIcon.DesignSize, options.ExportIconsTo, "cogfield");
            Console.WriteLine("cogfield: wrote the icon under " + Path.GetFullPath(options.ExportIconsTo));
            return 0;
        }

        if (options.CheckLayout)
        {
            // A developer's check: it reports what it finds and succeeds whatever that is.
            Console.WriteLine(Checks.LayoutCheck.Run().ToJson());
            return 0;
        }

        // Checked before the branches below, so that a bad path ends the run before a save is
        // opened or a window appears.
        string? pathError = CheckPaths(options);
        if (pathError != null)
        {
            Console.Error.WriteLine("cogfield: " + pathError);
            return 2;
        }

        if (options.ExportSave != null || options.ImportSave != null)
        {
            return RunSaveCommand(options);
        }

        if (options.BenchRender == Bench.RenderBench.All)
        {
            return new Bench.RenderBenchSuite(options, Console.Out, Console.Error).Run();
        }

        // Looked up before the app is built, so a mistyped name costs only a usage message.
        IDemo? demo = null;
        if (options.Demo != null)
        {
            demo = DemoCatalogue.Find(options.Demo);
            if (demo == null)
            {
                return UsageError("unknown demo '" + options.Demo + "' (one of " + string.Join(", ", DemoCatalogue.All.Select(d => d.Name)) + ")");
            }
        }

        // Comes after the branches that need no window, and before the app is built, so that the
        // profile covers the app's construction too.
        JitProfile.Start(options, CacheFolder.Resolve());
        try
        {
            // The using disposes the app before either handler below prints its message.
            using var app = new DesktopApp(options);
            return app.Run(demo);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("cogfield: " + e.Message);
            return 1;
        }
        catch (DataDirectoryInUseException e)
        {
            Console.Error.WriteLine("cogfield: " + e.Message);
            return 1;
        }
    }

    /// <summary>
    /// The first check that returns a message ends the chain; null means that each path given is
    /// acceptable.
    /// </summary>
    private static string? CheckPaths(CommandLine options) =>
        (options.DataDir == null ? null : CommandLinePaths.CheckDataDir(options.DataDir))
        ?? (options.ScreenshotPath == null ? null : CommandLinePaths.CheckScreenshot(options.ScreenshotPath))
        ?? (options.ExportSave == null ? null : CommandLinePaths.CheckFileToWrite("--export-save", options.ExportSave))
        ?? (options.ImportSave == null ? null : CommandLinePaths.CheckFileToRead("--import-save", options.ImportSave));

    /// <summary>
    /// Needs at least one of the two options set. If both are, the export runs and the import is
    /// ignored.
    /// </summary>
    private static int RunSaveCommand(CommandLine options)
    {
        string dataDir = Cogfield.Engine.Storage.DataDirectory.Resolve(options.DataDir);
        var clock = new Cogfield.Engine.Services.SystemClock();
        return options.ExportSave != null
            ? SaveCommand.Export(dataDir, Path.GetFullPath(options.ExportSave), clock, Console.Out, Console.Error)
            : SaveCommand.Import(dataDir, Path.GetFullPath(options.ImportSave!), clock, Console.Out, Console.Error);
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine("cogfield: " + message);
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }
}
