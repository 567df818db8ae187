namespace Cogfield.Engine.Storage;

/// <summary>Why the saved game could not be written, in the few kinds a player can act on.</summary>
public enum SaveFailureReason
{
    /// <summary>The disk (or the user's quota) is full.</summary>
    DiskFull,

    /// <summary>The directory or a file of the save may not be written (permissions, a read-only disk).</summary>
    NoPermission,

    /// <summary>A directory or something else that is not a file stands where a save file goes.</summary>
    NotAFile,

    /// <summary>Any other failure; the detail says what.</summary>
    Other,
}
