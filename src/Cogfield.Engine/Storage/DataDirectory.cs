using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Storage;

/// <summary>
/// Where the player's files live: the directory given on the command line, else $XDG_DATA_HOME/cogfield,
/// else ~/.local/share/cogfield.
/// </summary>
public static class DataDirectory
{
    public const string AppFolder = "cogfield";

    public static string Resolve(string? overridePath) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? overridePath, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }

        if (string.IsNullOrWhiteSpace(home))
        {
            home = environment("HOME") ?? Directory.GetCurrentDirectory();
        }

        return Path.Combine(home, ".local", "share", AppFolder);
    }

    /// <summary>Resolves the directory and creates it when it does not exist yet; a failure is logged, the game plays on.</summary>
    public static string Prepare(string? overridePath)
    {
        string path = Resolve(overridePath);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not create the data directory " + path + ": " + e.Message);
        }

        return path;
    }
}
