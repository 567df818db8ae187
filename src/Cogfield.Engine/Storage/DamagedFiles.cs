using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;

namespace Cogfield.Engine.Storage;

/// <summary>
/// Damaged save files are renamed to a stamped name beside them (prefs.json.damaged-20260304-050607), never
/// deleted at once, so the player can send them in; only the newest <see cref="Kept"/> are kept.
/// </summary>
internal static class DamagedFiles
{
    public const string Infix = ".damaged-";

    /// <summary>How many damaged files are kept in the directory; older ones are deleted.</summary>
    public const int Kept = 5;

    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Renames a file, a link (not its target) or a directory out of the way; null when that failed.</summary>
    public static string? SetAside(string path, IClock clock)
    {
        string stamp = clock.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        string target = path + Infix + stamp;
        for (int n = 2; Exists(target); n++)
        {
            target = path + Infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            // Both rename the entry itself: a link is moved, never what it points to.
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }

            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not set " + path + " aside: " + e.Message);
            return null;
        }
    }

    /// <summary>Deletes all but the newest <see cref="Kept"/> damaged files of the save; directories are left alone.</summary>
    public static void Prune(string directory, string fileName)
    {
        string[] found;
        try
        {
            found = Directory.GetFiles(directory, fileName + "*" + Infix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        if (found.Length <= Kept)
        {
            return;
        }

        Array.Sort(found, (a, b) => Age(b).CompareTo(Age(a)));
        for (int i = Kept; i < found.Length; i++)
        {
            try
            {
                File.Delete(found[i]);
                Log.Debug("Deleted the old damaged file " + Path.GetFileName(found[i]) + "; the newest " + Kept + " are kept");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not delete the old damaged file " + found[i] + ": " + e.Message);
            }
        }
    }

    /// <summary>The damaged files of the save that are files (not set-aside directories), newest first.</summary>
    public static IReadOnlyList<string> List(string directory, string fileName)
    {
        string[] found;
        try
        {
            found = Directory.GetFiles(directory, fileName + "*" + Infix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        Array.Sort(found, (a, b) => Age(b).CompareTo(Age(a)));
        return found;
    }

    /// <summary>The stamp and counter of a damaged file's name, as one number that grows with time.</summary>
    private static decimal Age(string path)
    {
        string name = Path.GetFileName(path);
        string rest = name[(name.LastIndexOf(Infix, StringComparison.Ordinal) + Infix.Length)..];
        if (rest.Length < StampFormat.Length
            || !DateTime.TryParseExact(rest[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
        {
            return 0;
        }

        int counter = 1;
        if (rest.Length > StampFormat.Length + 1)
        {
            _ = int.TryParse(rest.AsSpan(StampFormat.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out counter);
        }

        return when.Ticks * 10_000m + counter;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
