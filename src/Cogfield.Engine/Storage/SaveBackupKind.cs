namespace Cogfield.Engine.Storage;

/// <summary>The kinds of file a saved game can be restored from.</summary>
public enum SaveBackupKind
{
    /// <summary>A rotated copy: the first write of an hour.</summary>
    Rotated,

    /// <summary>A rotated copy kept just before the save was replaced by an import or a restore.</summary>
    BeforeChange,

    /// <summary>prefs.json.bak: the save before its last write.</summary>
    Previous,

    /// <summary>A file the store found damaged and set aside; kept for the player, usually not loadable.</summary>
    Damaged,
}
