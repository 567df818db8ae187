using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;

namespace Cogfield.Engine.Storage;

/// <summary>
/// The desktop preferences store: one JSON document, prefs.json, in the player's data directory, written by
/// atomic replace with the previous good file kept as prefs.json.bak. A damaged file is moved aside (never
/// deleted) and the backup is read instead; a file of an unknown version is left untouched and the run is
/// kept in memory only. While the store is open it holds prefs.lock, so a second copy of the game on the same
/// directory cannot overwrite the first one's progress.
/// </summary>
public sealed class JsonPreferencesStore : MemoryPreferences, IDisposable
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const string DamagedInfix = ".damaged-";
    public const string LockFileName = "prefs.lock";

    /// <summary>Frames to wait after a failed write before the per-frame flush tries again.</summary>
    public const int RetryFrames = 120;

    private readonly IClock _clock;
    private FileStream? _lock;
    private int _framesUntilRetry;
    private int _failedWrites;

    public JsonPreferencesStore(string directory, IClock clock)
    {
        _clock = clock;
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        BackupPath = FilePath + BackupSuffix;
        Outcome = Open();
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public PreferencesLoadOutcome Outcome { get; }

    /// <summary>False when the saved file must be kept as it is: values then live in memory for this run only.</summary>
    public bool IsPersistent => Outcome != PreferencesLoadOutcome.MemoryOnly;

    /// <summary>True when another running copy of the game holds the directory; this run is then not saved.</summary>
    public bool IsLockedByAnotherRun { get; private set; }

    /// <summary>Number of times the file was written by this store.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Runs between writing the temporary file and renaming it; lets tests simulate a crash there.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>Writes the file now, changed or not (quit, focus loss); the per-frame flush writes only changes.</summary>
    public override void Save()
    {
        if (!IsPersistent)
        {
            base.Save();
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, PreferencesDocument.Write(Entries), BackupPath, BeforeRename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failedWrites++;
            _framesUntilRetry = RetryFrames;
            if (_failedWrites == 1)
            {
                Log.Error("Could not write " + FilePath + ": " + e.Message + "; the changes are kept in memory and written again later");
            }

            return;
        }

        if (_failedWrites > 0)
        {
            Log.Warning(FilePath + " written again after " + _failedWrites + " failed attempts");
            _failedWrites = 0;
        }

        WriteCount++;
        base.Save();
    }

    /// <summary>Releases the directory for the next run; write with <see cref="Save"/> first.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    public override void FlushIfChanged()
    {
        if (_framesUntilRetry > 0)
        {
            _framesUntilRetry--;
            return;
        }

        base.FlushIfChanged();
    }

    private PreferencesLoadOutcome Open()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            if (!TryLock())
            {
                return PreferencesLoadOutcome.MemoryOnly;
            }

            DeleteLeftoverTemp();
            if (File.Exists(FilePath))
            {
                return OpenMain();
            }

            if (File.Exists(BackupPath))
            {
                Log.Warning(FileName + " is missing but " + FileName + BackupSuffix + " exists (an interrupted write?); loading the backup");
                return OpenBackup(damagedMainAside: null);
            }

            Log.Debug("No " + FileName + " in " + Directory + ": first run");
            return PreferencesLoadOutcome.FirstRun;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not open the preferences in " + Directory + ": " + e.Message
                + "; the files are left as they are and this run is not saved");
            return PreferencesLoadOutcome.MemoryOnly;
        }
    }

    private PreferencesLoadOutcome OpenMain()
    {
        var main = PreferencesDocument.Read(File.ReadAllBytes(FilePath));
        switch (main.State)
        {
            case PreferencesFileState.Good:
                Load(main.Entries!);
                Log.Debug("Preferences loaded from " + FilePath + " (" + main.Entries!.Count + " entries)");
                return PreferencesLoadOutcome.Loaded;
            case PreferencesFileState.UnknownVersion:
                return RefuseUnknownVersion(FilePath, main.Version);
            default:
                string aside = MoveAside(FilePath);
                Log.Warning(FileName + " is damaged: " + main.Problem + "; kept as " + Path.GetFileName(aside)
                    + "; loading " + FileName + BackupSuffix);
                return OpenBackup(aside);
        }
    }

    private PreferencesLoadOutcome OpenBackup(string? damagedMainAside)
    {
        if (!File.Exists(BackupPath))
        {
            Log.Error("There is no " + FileName + BackupSuffix + " to fall back on; the game starts fresh");
            return PreferencesLoadOutcome.StartedFresh;
        }

        var backup = PreferencesDocument.Read(File.ReadAllBytes(BackupPath));
        switch (backup.State)
        {
            case PreferencesFileState.Good:
                Load(backup.Entries!);
                IsDirty = true; // writes prefs.json again from the backup at the first flush
                Log.Warning("Loaded " + FileName + BackupSuffix + " (" + backup.Entries!.Count
                    + " entries); changes made after it was written are lost");
                return PreferencesLoadOutcome.RecoveredFromBackup;
            case PreferencesFileState.UnknownVersion:
                return RefuseUnknownVersion(BackupPath, backup.Version);
            default:
                string aside = MoveAside(BackupPath);
                Log.Error("Both " + FileName + " and " + FileName + BackupSuffix + " are damaged (backup: " + backup.Problem
                    + "); the game starts fresh. The damaged files are kept as "
                    + (damagedMainAside == null ? string.Empty : Path.GetFileName(damagedMainAside) + " and ")
                    + Path.GetFileName(aside));
                return PreferencesLoadOutcome.StartedFresh;
        }
    }

    private bool TryLock()
    {
        string path = Path.Combine(Directory, LockFileName);
        try
        {
            _lock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            IsLockedByAnotherRun = true;
            Log.Error("Another copy of the game is running with " + Directory
                + "; its files are left alone and this run starts with empty preferences and is not saved");
            return false;
        }
    }

    private static PreferencesLoadOutcome RefuseUnknownVersion(string path, int version)
    {
        Log.Error(path + " has version " + version + ", which this game does not know (it knows version "
            + PreferencesDocument.CurrentVersion + "). The file is kept untouched; this run starts with empty preferences and is not saved");
        return PreferencesLoadOutcome.MemoryOnly;
    }

    /// <summary>Renames a damaged file to a stamped name beside it, so the player keeps it.</summary>
    private string MoveAside(string path)
    {
        string stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + DamagedInfix + stamp;
        for (int n = 2; File.Exists(target); n++)
        {
            target = path + DamagedInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, target);
        return target;
    }

    private void DeleteLeftoverTemp()
    {
        string temp = FilePath + AtomicFile.TempSuffix;
        if (File.Exists(temp))
        {
            // A write was cut off before its rename: prefs.json (or its backup) still holds the last good state.
            File.Delete(temp);
            Log.Warning("Removed " + Path.GetFileName(temp) + " left by an interrupted write");
        }
    }
}
