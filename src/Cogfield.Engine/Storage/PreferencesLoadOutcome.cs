namespace Cogfield.Engine.Storage;

/// <summary>How the file-backed preferences store started.</summary>
public enum PreferencesLoadOutcome
{
    /// <summary>No saved file: a first run.</summary>
    FirstRun,

    /// <summary>prefs.json was read.</summary>
    Loaded,

    /// <summary>prefs.json was damaged or missing and prefs.json.bak was read instead.</summary>
    RecoveredFromBackup,

    /// <summary>The files were damaged and set aside; the game starts with an empty store and writes a new file.</summary>
    StartedFresh,

    /// <summary>Another run holds the directory, or it cannot be read: this run lives in memory only.</summary>
    MemoryOnly,

    /// <summary>prefs.json was written by a newer version of the game: it is kept as it is and this run is not saved.</summary>
    NewerVersion,
}
