/*
 * Lists the files a saved game can be restored from, reads one into entries and writes text files
 * into the store's directory. A restore goes from Backups through Read to Replace; Read only
 * returns the entries, and the store changes only at Replace. It holds no state but the store, so
 * each listing looks at the disk again.
 */
using System.Text;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Storage;

/// <summary>The player's save folder over the file store: what the backups window lists and restores, and where exports go.</summary>
public sealed class SaveFolder(JsonPreferencesStore store) : ISaveFiles
{
    public string Directory => store.Directory;

    public bool CanReplace => store.IsPersistent;

    public IReadOnlyDictionary<string, PrefValue> Current => store.Entries;

    public IReadOnlyList<SaveBackupFile> Backups()
    {
        var list = new List<SaveBackupFile>();
        foreach (var path in store.Backups.Files())
        {
            // The result can be ignored: Files returns only paths whose stamp parses, so the date
            // is set.
            SaveBackups.TryStamp(path, out var when);
            list.Add(new SaveBackupFile(path, SaveBackups.IsBeforeChange(path) ? SaveBackupKind.BeforeChange : SaveBackupKind.Rotated, when));
        }

        // A directory or a broken link in this place is not listed.
        if (PreferencesFile.Classify(store.BackupPath) == FileEntryKind.File)
        {
            list.Add(new SaveBackupFile(store.BackupPath, SaveBackupKind.Previous, File.GetLastWriteTimeUtc(store.BackupPath)));
        }

        foreach (var path in DamagedFiles.List(Directory, JsonPreferencesStore.FileName))
        {
            list.Add(new SaveBackupFile(path, SaveBackupKind.Damaged, File.GetLastWriteTimeUtc(path)));
        }

        return list;
    }

    public SaveFileContents Read(SaveBackupFile file)
    {
        var read = PreferencesFile.Read(file.Path);
        // Missing, damaged and newer-version files all give null entries with the reason.
        return read.State == PreferencesFileState.Good
            ? new SaveFileContents(read.Entries, string.Empty)
            : new SaveFileContents(null, read.Problem);
    }

    public string? KeepBackup() => store.KeepBackup();

    public bool Replace(IReadOnlyDictionary<string, PrefValue> entries) => store.Replace(entries);

    public string? WriteText(string fileName, string text)
    {
        // Keeps the file directly inside the directory: "a/b.txt" is refused because its file name
        // is "b.txt".
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName.StartsWith('.'))
        {
            throw new ArgumentException("a plain file name is needed, not \"" + fileName + "\"", nameof(fileName));
        }

        string path = Path.Combine(Directory, fileName);
        try
        {
            // SaveText.Decode drops white space, so the added line end does not spoil an exported
            // save.
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text + "\n"));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write " + path + ": " + e.Message);
            return null;
        }
    }
}
