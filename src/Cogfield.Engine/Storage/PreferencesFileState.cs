namespace Cogfield.Engine.Storage;

/// <summary>The state of one preferences file as read from disk.</summary>
internal enum PreferencesFileState
{
    Missing,
    Good,
    Damaged,

    /// <summary>Written by a newer version of the game: never changed, moved or overwritten by this one.</summary>
    NewerVersion,
}
