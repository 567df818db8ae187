namespace Cogfield.Engine.Audio;

/// <summary>
/// Finds the file of a sound's resource path in a folder: "Sound/click" is "sound/click.wav" (or .ogg, .mp3);
/// folder names match in lower case too, and nothing outside the folder is ever opened.
/// </summary>
public static class AudioFiles
{
    private static readonly string[] s_extensions = [".ogg", ".wav", ".mp3"];

    public static string? Resolve(string folder, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        var root = Path.GetFullPath(folder);
        int slash = path.LastIndexOf('/');
        var lowered = slash < 0 ? path : path[..slash].ToLowerInvariant() + path[slash..];
        foreach (var candidate in new[] { path, lowered })
        {
            foreach (var extension in s_extensions)
            {
                var full = Path.GetFullPath(Path.Combine(root, candidate + extension));
                if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                {
                    return null;
                }

                if (File.Exists(full))
                {
                    return full;
                }
            }
        }

        return null;
    }
}
