namespace Cogfield.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents whole:
/// the bytes go to a temporary file that is flushed to disk, then renamed over the target, and the
/// target's previous contents are kept as the backup.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>The same replace without keeping the previous contents (copies and exports beside the save).</summary>
    public static void Write(string path, byte[] bytes)
    {
        string tempPath = path + TempSuffix;
        WriteThrough(tempPath, bytes);
        File.Move(tempPath, path, overwrite: true);
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, keeping its previous contents as <paramref name="backupPath"/>.</summary>
    /// <param name="path">The file to replace.</param>
    /// <param name="bytes">Its new contents.</param>
    /// <param name="backupPath">Where the previous contents are kept.</param>
    /// <param name="beforeRename">Runs after the temporary file is on disk and before the rename; tests crash here.</param>
    public static void Write(string path, byte[] bytes, string backupPath, Action? beforeRename = null)
    {
        string tempPath = path + TempSuffix;
        WriteThrough(tempPath, bytes);
        beforeRename?.Invoke();
        if (File.Exists(path))
        {
            // Links the old file to the backup name, then renames the new one over it: the target never goes missing.
            File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(tempPath, path);
        }
    }

    private static void WriteThrough(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
