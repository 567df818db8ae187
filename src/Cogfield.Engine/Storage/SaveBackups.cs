using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;

namespace Cogfield.Engine.Storage;

/// <summary>
/// The rotated copies of the saved game beside prefs.json.bak (prefs.json.backup-20260310-0905): the first good
/// write of each hour is copied, and a copy is kept on demand before the save is replaced (an import, a
/// restore). Only the newest <see cref="Kept"/> copies are kept, each from a different hour.
/// </summary>
public sealed class SaveBackups
{
    public const string Infix = ".backup-";

    /// <summary>Ends the name of a copy kept before the save was replaced, to tell it from an hour's first write.</summary>
    public const string BeforeChangeSuffix = "-before";
    public const int Kept = 5;
    public const string StampFormat = "yyyyMMdd-HHmmss";

    private readonly string _directory;
    private readonly string _fileName;
    private readonly IClock _clock;
    private long _lastCopyHour = -1;
    private bool _warned;

    public SaveBackups(string directory, string fileName, IClock clock)
    {
        _directory = directory;
        _fileName = fileName;
        _clock = clock;
        var newest = Files();
        if (newest.Count > 0 && TryStamp(newest[0], out var when))
        {
            _lastCopyHour = HourOf(when);
        }
    }

    /// <summary>The copies, newest first.</summary>
    public IReadOnlyList<string> Files()
    {
        string[] found;
        try
        {
            found = Directory.GetFiles(_directory, _fileName + Infix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        var dated = new List<(string Path, DateTime When)>(found.Length);
        foreach (var path in found)
        {
            if (!path.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal) && TryStamp(path, out var when))
            {
                dated.Add((path, when));
            }
        }

        dated.Sort((a, b) => b.When.CompareTo(a.When));
        return dated.ConvertAll(d => d.Path);
    }

    /// <summary>After each good write of the save: its bytes are copied when this hour has no copy yet.</summary>
    public void AfterWrite(ReadOnlySpan<byte> bytes)
    {
        var now = _clock.UtcNow;
        if (HourOf(now) == _lastCopyHour)
        {
            return;
        }

        Copy(bytes, now, string.Empty);
    }

    /// <summary>Keeps a copy now, before the save is replaced, in place of this hour's older copy; its path, or null when it could not be written.</summary>
    public string? Keep(ReadOnlySpan<byte> bytes) => Copy(bytes, _clock.UtcNow, BeforeChangeSuffix);

    /// <summary>When the copy at <paramref name="path"/> was made, by its name (UTC).</summary>
    public static bool TryStamp(string path, out DateTime utc)
    {
        string name = Path.GetFileName(path);
        int at = name.LastIndexOf(Infix, StringComparison.Ordinal);
        utc = default;
        if (at < 0)
        {
            return false;
        }

        string stamp = name[(at + Infix.Length)..];
        if (stamp.EndsWith(BeforeChangeSuffix, StringComparison.Ordinal))
        {
            stamp = stamp[..^BeforeChangeSuffix.Length];
        }

        return DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
    }

    /// <summary>Whether the copy was kept before the save was replaced (an import, a restore).</summary>
    public static bool IsBeforeChange(string path) => path.EndsWith(BeforeChangeSuffix, StringComparison.Ordinal);

    private string? Copy(ReadOnlySpan<byte> bytes, DateTime now, string suffix)
    {
        string path = Path.Combine(_directory, _fileName + Infix + now.ToString(StampFormat, CultureInfo.InvariantCulture) + suffix);
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_warned)
            {
                _warned = true;
                Log.Warning("Could not keep a backup copy of the save as " + path + ": " + e.Message);
            }

            return null;
        }

        _lastCopyHour = HourOf(now);
        Prune(path, now);
        return path;
    }

    /// <summary>Deletes the other copies of the same hour and all but the newest <see cref="Kept"/>.</summary>
    private void Prune(string newest, DateTime now)
    {
        var files = Files();
        int kept = 0;
        foreach (var path in files)
        {
            bool sameHour = path != newest && TryStamp(path, out var when) && HourOf(when) == HourOf(now);
            if (!sameHour && kept < Kept)
            {
                kept++;
                continue;
            }

            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not delete the old backup copy " + path + ": " + e.Message);
            }
        }
    }

    private static long HourOf(DateTime utc) => utc.Ticks / TimeSpan.TicksPerHour;
}
