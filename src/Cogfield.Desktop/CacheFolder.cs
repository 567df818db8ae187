namespace Cogfield.Desktop;

/// <summary>Where the program keeps what it can make again between runs: $XDG_CACHE_HOME/cogfield, by default ~/.cache/cogfield.</summary>
public static class CacheFolder
{
    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(Func<string, string?> environment, string home)
    {
        // A relative XDG_CACHE_HOME is invalid and must be ignored.
        var cache = environment("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
        {
            cache = Path.Combine(home, ".cache");
        }

        return Path.Combine(cache, "cogfield");
    }
}
