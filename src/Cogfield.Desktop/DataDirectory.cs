namespace Cogfield.Desktop;

/// <summary>Where the player's saves and logs live.</summary>
public static class DataDirectory
{
    /// <summary>$XDG_DATA_HOME/cogfield, else ~/.local/share/cogfield; an explicit folder wins.</summary>
    public static string Resolve(string? explicitDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "cogfield");
    }
}
