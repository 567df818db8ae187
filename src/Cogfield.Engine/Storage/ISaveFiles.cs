namespace Cogfield.Engine.Storage;

/// <summary>
/// The saved game as files the player can keep, move and go back to: the folder, the backups of every kind,
/// a copy kept before a change, replacing the whole save at once, and text files written beside it (exports).
/// </summary>
public interface ISaveFiles
{
    /// <summary>The folder of the saved game, as shown to the player.</summary>
    string Directory { get; }

    /// <summary>False when this run is not saved (another copy runs, a newer version's file): nothing can be replaced.</summary>
    bool CanReplace { get; }

    /// <summary>The saved game as it stands now.</summary>
    IReadOnlyDictionary<string, PrefValue> Current { get; }

    /// <summary>Rotated copies (an hour's first write, or the game kept before a change) newest first, then the previous save, then the damaged files set aside.</summary>
    IReadOnlyList<SaveBackupFile> Backups();

    SaveFileContents Read(SaveBackupFile file);

    /// <summary>Keeps the current game as a rotated copy; its path, or null when it could not be written.</summary>
    string? KeepBackup();

    /// <summary>Replaces the whole save by atomic write; false, with a line in the log, when it could not be written.</summary>
    bool Replace(IReadOnlyDictionary<string, PrefValue> entries);

    /// <summary>Writes a text file of that plain name into the folder by atomic replace; its path, or null when it failed.</summary>
    string? WriteText(string fileName, string text);
}
