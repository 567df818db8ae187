using Cogfield.Desktop.Demos;
using Cogfield.Engine.Raylib.Hosting;

namespace Cogfield.Desktop;

public static class Program
{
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

        if (options.BenchRender == Bench.RenderBench.All)
        {
            return new Bench.RenderBenchSuite(options, Console.Out, Console.Error).Run();
        }

        IDemo? demo = null;
        if (options.Demo != null)
        {
            demo = DemoCatalogue.Find(options.Demo);
            if (demo == null)
            {
                return UsageError("unknown demo '" + options.Demo + "' (one of " + string.Join(", ", DemoCatalogue.All.Select(d => d.Name)) + ")");
            }
        }

        try
        {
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

    private static int UsageError(string message)
    {
        Console.Error.WriteLine("cogfield: " + message);
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }
}
