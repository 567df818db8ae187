namespace Cogfield.Engine.Storage;

/// <summary>The kinds of file a saved game can be restored from.</summary>
public enum SaveBackupKind
{
    /// <summary>A rotated copy from an earlier hour, or the copy kept before an import or a restore.</summary>
    Rotated,

    /// <summary>prefs.json.bak: the save before its last write.</summary>
    Previous,

    /// <summary>A file the store found damaged and set aside; kept for the player, usually not loadable.</summary>
    Damaged,
}
