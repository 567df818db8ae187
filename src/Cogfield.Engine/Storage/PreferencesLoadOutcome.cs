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

    /// <summary>Nothing usable was found; the game starts with an empty store and writes a new file.</summary>
    StartedFresh,

    /// <summary>The saved file cannot be used and must be kept as it is; this run lives in memory only.</summary>
    MemoryOnly,
}
