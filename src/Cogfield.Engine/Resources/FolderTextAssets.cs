using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Resources;

/// <summary>
/// Reads text assets from a folder on disk. A resource path has no extension: "refdata/floor" finds
/// "refdata/floor.tsv" (or .txt, .json) under the root. Paths that climb out of the root are refused.
/// </summary>
public sealed class FolderTextAssets(string root) : ITextAssets
{
    private static readonly string[] s_extensions = [".tsv", ".txt", ".json", ""];
    private readonly string _root = Path.GetFullPath(root);

    public string Root => _root;

    /// <summary>The "assets" folder beside the running program.</summary>
    public static FolderTextAssets BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string? LoadText(string path)
    {
        var file = Resolve(path);
        if (file == null)
        {
            Log.Warning("Missing text asset: " + path);
            return null;
        }

        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Log.Warning("Cannot read text asset " + path + ": " + e.Message);
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning("Cannot read text asset " + path + ": " + e.Message);
            return null;
        }
    }

    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        foreach (var extension in s_extensions)
        {
            var full = Path.GetFullPath(Path.Combine(_root, path + extension));
            if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                return null;
            }

            if (File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }
}
