/*
 * Checks where start-up profiles are kept and under which name. The name follows from the parsed
 * options, the folder from XDG_CACHE_HOME or the home directory, and a folder that cannot be made
 * must not stop the start.
 */
namespace Cogfield.Desktop.Tests;

public sealed class JitProfileTests
{
    [Theory]
    [InlineData(new string[0], "startup-game.jitprofile")]
    [InlineData(new[] { "--demo", "farm" }, "startup-demo-farm.jitprofile")]
    [InlineData(new[] { "--bench-render", "factory5" }, "startup-bench-factory5.jitprofile")]
    [InlineData(new[] { "--bench-render", "window" }, "startup-bench-window.jitprofile")]
    [InlineData(new[] { "--bench-render", "all" }, null)]
    public void Each_kind_of_run_keeps_a_profile_of_its_own(string[] args, string? expected)
    {
        var options = CommandLine.Parse(args, out _)!;

        Assert.Equal(expected, JitProfile.NameFor(options));
    }

    [Theory]
    [InlineData("/x/cache", "/home/p", "/x/cache/cogfield")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/cogfield")]
    [InlineData(null, "/home/p", "/home/p/.cache/cogfield")]
    public void The_cache_folder_follows_XDG_CACHE_HOME_when_it_is_absolute(string? xdg, string home, string expected)
    {
        // Answers for this one variable only, so the result does not depend on the environment of
        // the machine running the tests.
        string? Environment(string name) => name == "XDG_CACHE_HOME" ? xdg : null;

        Assert.Equal(expected, CacheFolder.Resolve(Environment, home));
    }

    [Fact]
    public void A_start_whose_cache_folder_cannot_be_made_goes_on_without_a_profile()
    {
        // GetTempFileName creates the file, and a directory cannot be made beneath a file, so
        // making the cache folder is sure to fail.
        string file = Path.GetTempFileName();
        try
        {
            var options = CommandLine.Parse([], out _)!;

            var error = Record.Exception(() => JitProfile.Start(options, Path.Combine(file, "cogfield")));

            Assert.Null(error);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
