using System.Diagnostics;
using Cogfield.Desktop.Bench;

namespace Cogfield.Desktop.Tests;

/// <summary>
/// The whole program in a real window (the frame loop, Raylib's input, window and present, the scene and UI
/// renderers, text shaping): a built factory with the main screen open allocates nothing once its belts, trucks and
/// pools have filled. Runs the factory bench in its own process under a virtual screen.
/// </summary>
public sealed class RealWindowAllocationTests : IDisposable
{
    // About 25 seconds of play at the bench's fixed step: the last new product views are made by then.
    private const int WarmUpFrames = 1500;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_built_factory_with_the_main_screen_open_allocates_nothing_per_frame_in_the_real_window()
    {
        var (exitCode, output, errors) = RunUnderVirtualScreen(
            "--bench-render", "factory5", "--bench-warmup", WarmUpFrames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", _folder.File("data"));

        Assert.True(exitCode == 0, "the bench run exited " + exitCode + ":\n" + output + errors);
        var line = output.Split('\n').Select(BenchLine.Parse).SingleOrDefault(l => l?.Name == "factory5");
        Assert.True(line != null, "no bench line in:\n" + output + errors);
        Assert.Equal(RenderBench.MeasuredFrames, line.Frames);
        Assert.True(line.Visible > 300, line.Visible + " visible renderers: the factory was not drawn");
        Assert.Equal(0, line.BytesPerFrame * line.Frames);
    }

    private (int ExitCode, string Output, string Errors) RunUnderVirtualScreen(params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Cogfield.Desktop.dll") })
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Baked pictures go to the test's own folder, not the developer's cache.
        start.Environment["XDG_CACHE_HOME"] = _folder.File("cache");
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("This test needs xvfb-run (Debian: apt-get install xvfb xauth), as .ci/run installs.", e);
        }

        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("The bench run took over ten minutes:\n" + output.Result + errors.Result);
            }

            return (process.ExitCode, output.Result, errors.Result);
        }
    }

    /// <summary>The dotnet host running these tests, so the program runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var host = Environment.ProcessPath;
        return host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
    }
}
