namespace Cogfield.Engine.Storage;

/// <summary>What stands at a path of the save: nothing, a file (or a link to one), or something else.</summary>
internal enum FileEntryKind
{
    Missing,
    File,

    /// <summary>A directory, a link to a directory, or a link to nothing.</summary>
    NotAFile,
}
