using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;

namespace Cogfield.Engine.Storage;

/// <summary>
/// The desktop preferences store: one JSON document, prefs.json, in the player's data directory, written by
/// atomic replace with the previous good file kept as prefs.json.bak. Nothing a file holds can stop a start:
/// a damaged file is set aside (never deleted at once) and the backup is read instead; a file of a newer
/// version is left untouched and the run is kept in memory only. A write that fails keeps every change in
/// memory and is tried again each minute. While the store is open it holds prefs.lock, so a second copy of
/// the game on the same directory cannot overwrite the first one's progress. Beside the backup it keeps rotated
/// copies from different hours (<see cref="SaveBackups"/>), and the whole save can be replaced at once (an import).
/// </summary>
public sealed class JsonPreferencesStore : MemoryPreferences, ISaveStatus, IDisposable
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const string DamagedInfix = DamagedFiles.Infix;
    public const string LockFileName = "prefs.lock";

    /// <summary>How long the per-frame flush waits after a failed write before it tries again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromMinutes(1);

    private readonly IClock _clock;
    private readonly PreferencesWriter _writer = new();
    private FileStream? _lock;
    private DateTime _nextRetryUtc;
    private int _failedWrites;

    public JsonPreferencesStore(string directory, IClock clock)
    {
        _clock = clock;
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        BackupPath = FilePath + BackupSuffix;
        TempPath = FilePath + AtomicFile.TempSuffix;
        Outcome = Open();
        DamagedFiles.Prune(directory, FileName);
        Backups = new SaveBackups(directory, FileName, clock);
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    public PreferencesLoadOutcome Outcome { get; }

    /// <summary>The rotated copies of the save from different hours.</summary>
    public SaveBackups Backups { get; }

    public DateTime? BackupWrittenUtc { get; private set; }

    public SaveFailure? WriteFailure { get; private set; }

    /// <summary>False when the saved file must be kept as it is: values then live in memory for this run only.</summary>
    public bool IsPersistent => Outcome is not (PreferencesLoadOutcome.MemoryOnly or PreferencesLoadOutcome.NewerVersion);

    /// <summary>True when another running copy of the game holds the directory; this run is then not saved.</summary>
    public bool IsLockedByAnotherRun { get; private set; }

    /// <summary>Number of times the file was written by this store.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Runs between writing the temporary file and renaming it; lets tests simulate a crash or a failure there.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>Writes the file now, changed or not (quit, focus loss); the per-frame flush writes only changes.</summary>
    public override void Save()
    {
        if (!IsPersistent)
        {
            base.Save();
            return;
        }

        ReadOnlyMemory<byte> bytes;
        try
        {
            if (!System.IO.Directory.Exists(Directory))
            {
                // Gone since the start (or never made); asked only then, as making it returns a new object each time.
                System.IO.Directory.CreateDirectory(Directory);
            }

            bytes = _writer.Write(Entries);
            AtomicFile.Write(FilePath, TempPath, bytes.Span, BackupPath, BeforeRename);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            NoteFailedWrite(e);
            return;
        }

        if (_failedWrites > 0)
        {
            Log.Warning(FilePath + " written again after " + _failedWrites + " failed attempts");
            _failedWrites = 0;
            WriteFailure = null;
        }

        WriteCount++;
        base.Save();
        Backups.AfterWrite(bytes.Span);
    }

    /// <summary>
    /// Replaces the whole saved game with <paramref name="entries"/> (an import, a restore) and writes it at once
    /// by the same atomic replace. False, with nothing changed in memory or on disk, when this run is not saved
    /// or the write failed.
    /// </summary>
    public bool Replace(IReadOnlyDictionary<string, PrefValue> entries)
    {
        if (!IsPersistent)
        {
            Log.Error("The save in " + Directory + " cannot be replaced: this run is not saved");
            return false;
        }

        var previous = new Dictionary<string, PrefValue>(Entries, StringComparer.Ordinal);
        bool previousDirty = IsDirty;
        Load(entries);
        IsDirty = true;
        Save();
        if (!IsDirty)
        {
            Log.Debug("The save in " + Directory + " was replaced (" + entries.Count + " entries)");
            return true;
        }

        Load(previous);
        IsDirty = previousDirty;
        Log.Error("The save in " + Directory + " was not replaced: it could not be written; the game is unchanged");
        return false;
    }

    /// <summary>Keeps the game as it stands now as a rotated backup copy; its path, or null when it could not be written.</summary>
    public string? KeepBackup() => IsPersistent ? Backups.Keep(_writer.Write(Entries).Span) : null;

    /// <summary>Releases the directory for the next run; write with <see cref="Save"/> first.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    public override void FlushIfChanged()
    {
        if (WriteFailure != null && _clock.UtcNow < _nextRetryUtc)
        {
            return;
        }

        base.FlushIfChanged();
    }

    private void NoteFailedWrite(Exception e)
    {
        var failure = SaveFailure.Of(e);
        if (PreferencesFile.Classify(FilePath) == FileEntryKind.NotAFile || PreferencesFile.Classify(BackupPath) == FileEntryKind.NotAFile
            || PreferencesFile.Classify(TempPath) == FileEntryKind.NotAFile)
        {
            failure = failure with { Reason = SaveFailureReason.NotAFile };
        }

        _failedWrites++;
        _nextRetryUtc = _clock.UtcNow + RetryInterval;
        if (WriteFailure?.Reason != failure.Reason)
        {
            Log.Error("Could not write " + FilePath + ": " + e.Message + "; the changes are kept in memory and written again every minute");
        }

        WriteFailure = failure;
    }

    private PreferencesLoadOutcome Open()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No directory, so no save to lose: the game starts fresh and its writes are tried again each minute.
            Log.Error("Could not create the save directory " + Directory + ": " + e.Message);
            return PreferencesLoadOutcome.FirstRun;
        }

        try
        {
            _ = System.IO.Directory.GetFiles(Directory, FileName + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A save may stand unseen in a directory that cannot be listed: writing would overwrite it.
            Log.Error("Could not read the save directory " + Directory + ": " + e.Message
                + "; the files are left as they are and this run is not saved");
            WriteFailure = SaveFailure.Of(e);
            return PreferencesLoadOutcome.MemoryOnly;
        }

        if (!TryLock())
        {
            return PreferencesLoadOutcome.MemoryOnly;
        }

        ClearWayFor(TempPath);
        ClearWayFor(BackupPath);
        var main = PreferencesFile.Read(FilePath);
        switch (main.State)
        {
            case PreferencesFileState.Good:
                Load(main.Entries!);
                Log.Debug("Preferences loaded from " + FilePath + " (" + main.Entries!.Count + " entries)");
                return PreferencesLoadOutcome.Loaded;
            case PreferencesFileState.NewerVersion:
                return KeepNewerVersion(FilePath, main);
            case PreferencesFileState.Missing:
                if (PreferencesFile.Classify(BackupPath) == FileEntryKind.Missing)
                {
                    Log.Debug("No " + FileName + " in " + Directory + ": first run");
                    return PreferencesLoadOutcome.FirstRun;
                }

                return OpenBackup(FileName + " is missing but " + FileName + BackupSuffix + " exists (an interrupted write?)", null);
            default:
                string? aside = DamagedFiles.SetAside(FilePath, _clock);
                return OpenBackup(FileName + " is damaged: " + main.Problem + "; kept as " + NameOf(aside), aside);
        }
    }

    /// <summary>Loads the backup after prefs.json could not be used; <paramref name="why"/> starts the one log line that says so.</summary>
    private PreferencesLoadOutcome OpenBackup(string why, string? damagedMainAside)
    {
        var backupTime = File.GetLastWriteTimeUtc(BackupPath);
        var backup = PreferencesFile.Read(BackupPath);
        switch (backup.State)
        {
            case PreferencesFileState.Good:
                Load(backup.Entries!);
                BackupWrittenUtc = backupTime;
                IsDirty = true; // writes prefs.json again from the backup at the first flush
                Log.Warning(why + "; loaded " + FileName + BackupSuffix + " (" + backup.Entries!.Count + " entries, written "
                    + backupTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC); changes made after it are lost");
                return PreferencesLoadOutcome.RecoveredFromBackup;
            case PreferencesFileState.NewerVersion:
                Log.Warning(why);
                return KeepNewerVersion(BackupPath, backup);
            case PreferencesFileState.Missing:
                Log.Error(why + "; there is no " + FileName + BackupSuffix + " to fall back on, so the game starts fresh");
                return PreferencesLoadOutcome.StartedFresh;
            default:
                string? aside = DamagedFiles.SetAside(BackupPath, _clock);
                Log.Error(why + "; " + FileName + BackupSuffix + " is damaged too (" + backup.Problem
                    + "), so the game starts fresh. The damaged files are kept in " + Directory + " as "
                    + (damagedMainAside == null ? string.Empty : NameOf(damagedMainAside) + " and ") + NameOf(aside));
                return PreferencesLoadOutcome.StartedFresh;
        }
    }

    /// <summary>
    /// A file of a newer version is never written over. The run plays on the older backup when there is a
    /// good one, so the player does not face an empty game, but nothing of it is saved.
    /// </summary>
    private PreferencesLoadOutcome KeepNewerVersion(string path, PreferencesReadResult newer)
    {
        var backup = path == FilePath ? PreferencesFile.Read(BackupPath) : PreferencesReadResult.Missing;
        if (backup.State == PreferencesFileState.Good)
        {
            Load(backup.Entries!);
        }

        Log.Error(path + " was written by a newer version of the game (" + newer.Problem + "). It is kept untouched; this run "
            + (backup.State == PreferencesFileState.Good ? "plays on " + FileName + BackupSuffix + " and " : string.Empty)
            + "is not saved");
        return PreferencesLoadOutcome.NewerVersion;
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A directory that cannot be written is read all the same; its writes fail and are retried.
            Log.Warning("Could not create " + path + " (" + e.Message + "); playing without the lock");
            return true;
        }
    }

    /// <summary>
    /// Makes room for the write: a temporary file left by an interrupted write is deleted (prefs.json or its
    /// backup still holds the last good state), and a directory or broken link in the way is set aside.
    /// </summary>
    private void ClearWayFor(string path)
    {
        switch (PreferencesFile.Classify(path))
        {
            case FileEntryKind.NotAFile:
                string? aside = DamagedFiles.SetAside(path, _clock);
                Log.Warning(Path.GetFileName(path) + " is not a file; kept as " + NameOf(aside));
                break;
            case FileEntryKind.File when path == TempPath:
                try
                {
                    File.Delete(path);
                    Log.Warning("Removed " + Path.GetFileName(path) + " left by an interrupted write");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("Could not remove " + path + ": " + e.Message);
                }

                break;
        }
    }

    private static string NameOf(string? aside) => aside == null ? "(it could not be moved)" : Path.GetFileName(aside);
}
