using Microsoft.Win32.SafeHandles;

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
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string tempPath = path + TempSuffix;
        WriteThrough(tempPath, bytes);
        File.Move(tempPath, path, overwrite: true);
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, keeping its previous contents as <paramref name="backupPath"/>.</summary>
    /// <param name="path">The file to replace.</param>
    /// <param name="tempPath">The temporary file beside it (<paramref name="path"/> and <see cref="TempSuffix"/>), kept by the caller so a save makes no new path.</param>
    /// <param name="bytes">Its new contents.</param>
    /// <param name="backupPath">Where the previous contents are kept.</param>
    /// <param name="beforeRename">Runs after the temporary file is on disk and before the rename; tests crash here.</param>
    public static void Write(string path, string tempPath, ReadOnlySpan<byte> bytes, string backupPath, Action? beforeRename = null)
    {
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

    /// <summary>Writes the whole file through to the disk; a bare handle, as the bytes go in one write and need no stream's buffer.</summary>
    private static void WriteThrough(string path, ReadOnlySpan<byte> bytes)
    {
        using SafeFileHandle handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.WriteThrough);
        RandomAccess.Write(handle, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(handle);
    }
}
