namespace Cogfield.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents whole:
/// the bytes go to a temporary file that is flushed to disk, then renamed over the target, and the
/// target's previous contents are kept as the backup.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <param name="beforeRename">Runs after the temporary file is on disk and before the rename; tests crash here.</param>
    public static void Write(string path, byte[] bytes, string backupPath, Action? beforeRename = null)
    {
        string tempPath = path + TempSuffix;
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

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
}
