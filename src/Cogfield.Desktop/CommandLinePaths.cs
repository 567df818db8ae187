using System.Text;

namespace Cogfield.Desktop;

/// <summary>
/// Checks the paths of the command line before the game uses any of them, so a bad one is a one-line error
/// at the start and not a failure later. Nothing is created here: a data directory that does not exist yet
/// only needs a parent that can be written.
/// </summary>
public static class CommandLinePaths
{
    /// <summary>The longest path Linux accepts, in bytes, and the longest name of one of its parts.</summary>
    public const int MaxPathBytes = 4095;

    public const int MaxNameBytes = 255;

    /// <summary>Null when the game can keep its saves in <paramref name="path"/>, else why not.</summary>
    public static string? CheckDataDir(string path)
    {
        string flag = "--data-dir '" + path + "'";
        if (!TryFullPath(path, out string full) || TooLong(full) is not null)
        {
            return flag + " " + (TooLong(full) ?? "is not a valid path");
        }

        if (File.Exists(full) && !Directory.Exists(full))
        {
            return flag + " is a file, not a directory";
        }

        string existing = NearestExisting(full);
        if (!Directory.Exists(existing))
        {
            return flag + " lies under " + existing + ", which is a file";
        }

        string? unwritable = Unwritable(existing);
        return unwritable == null ? null : flag + (existing == full ? " cannot be written: " : " cannot be made in " + existing + ": ") + unwritable;
    }

    /// <summary>Null when a screenshot can be written to <paramref name="path"/>, else why not.</summary>
    public static string? CheckScreenshot(string path) => CheckFileToWrite("--screenshot", path);

    /// <summary>Null when a file can be written to <paramref name="path"/> (its directory exists and takes files), else why not.</summary>
    public static string? CheckFileToWrite(string flagName, string path)
    {
        string flag = flagName + " '" + path + "'";
        if (!TryFullPath(path, out string full) || TooLong(full) is not null)
        {
            return flag + " " + (TooLong(full) ?? "is not a valid path");
        }

        if (Directory.Exists(full) || full.EndsWith('/'))
        {
            return flag + " is a directory, not a file name";
        }

        string folder = Path.GetDirectoryName(full) ?? "/";
        if (!Directory.Exists(folder))
        {
            return flag + ": the directory " + folder + (File.Exists(folder) ? " is a file" : " does not exist");
        }

        string? unwritable = Unwritable(folder);
        return unwritable == null ? null : flag + ": the directory " + folder + " cannot be written: " + unwritable;
    }

    /// <summary>Null when <paramref name="path"/> is a file that can be opened for reading, else why not.</summary>
    public static string? CheckFileToRead(string flagName, string path)
    {
        string flag = flagName + " '" + path + "'";
        if (!TryFullPath(path, out string full))
        {
            return flag + " is not a valid path";
        }

        if (Directory.Exists(full))
        {
            return flag + " is a directory, not a file";
        }

        if (!File.Exists(full))
        {
            return flag + " does not exist";
        }

        try
        {
            using (File.OpenRead(full))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return flag + " cannot be read: " + e.Message;
        }
    }

    private static bool TryFullPath(string path, out string full)
    {
        try
        {
            full = Path.GetFullPath(path);
            return !full.Contains('\0', StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = path;
            return false;
        }
    }

    private static string? TooLong(string full)
    {
        int bytes = Encoding.UTF8.GetByteCount(full);
        if (bytes > MaxPathBytes)
        {
            return "is too long (" + bytes + " bytes; at most " + MaxPathBytes + ")";
        }

        foreach (string part in full.Split('/'))
        {
            if (Encoding.UTF8.GetByteCount(part) > MaxNameBytes)
            {
                return "has a name longer than " + MaxNameBytes + " bytes";
            }
        }

        return null;
    }

    private static string NearestExisting(string full)
    {
        string current = full;
        while (!Directory.Exists(current) && !File.Exists(current))
        {
            string? parent = Path.GetDirectoryName(current);
            if (parent == null)
            {
                return "/";
            }

            current = parent;
        }

        return current;
    }

    /// <summary>Tries a file in the directory, which answers for permissions, read-only disks and full quotas alike.</summary>
    private static string? Unwritable(string directory)
    {
        string probe = Path.Combine(directory, ".cogfield-write-check-" + Environment.ProcessId);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
