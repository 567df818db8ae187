using System.Runtime;
using Cogfield.Desktop.Bench;

namespace Cogfield.Desktop;

/// <summary>
/// Lets the runtime compile the start-up's methods on spare cores: each kind of run (the game, a developer view, a
/// bench scene) records in the cache folder which methods its start compiled, and the next run of the same kind
/// compiles those in the background, ahead of the main thread, instead of one by one as the main thread meets them.
/// A missing or stale profile only means that run starts without the head start.
/// </summary>
public static class JitProfile
{
    /// <summary>The profile a run keeps, by its kind; null for runs that open no window of their own.</summary>
    public static string? NameFor(CommandLine options) =>
        options.BenchRender is { } bench ? (bench == RenderBench.All ? null : "startup-bench-" + bench + ".jitprofile")
        : options.Demo is { } demo ? "startup-demo-" + demo + ".jitprofile"
        : "startup-game.jitprofile";

    /// <summary>Starts recording (and replaying the last recording) of the run's profile; call it once, as early as possible.</summary>
    public static void Start(CommandLine options, string folder)
    {
        if (NameFor(options) is not { } name)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No cache folder: the start compiles on the main thread, as without a profile.
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
    }
}
