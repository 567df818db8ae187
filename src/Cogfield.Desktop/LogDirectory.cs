namespace Cogfield.Desktop;

/// <summary>
/// Where the logs go: the directory given with --data-dir (saves and logs together), else
/// $XDG_STATE_HOME/cogfield, else ~/.local/state/cogfield.
/// </summary>
public static class LogDirectory
{
    public static string Resolve(string? dataDirOverride) =>
        Resolve(dataDirOverride, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? dataDirOverride, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            return Path.GetFullPath(dataDirOverride);
        }

        // A relative XDG_STATE_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_STATE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, Engine.Storage.DataDirectory.AppFolder);
        }

        if (string.IsNullOrWhiteSpace(home))
        {
            home = environment("HOME") ?? Directory.GetCurrentDirectory();
        }

        return Path.Combine(home, ".local", "state", Engine.Storage.DataDirectory.AppFolder);
    }
}
