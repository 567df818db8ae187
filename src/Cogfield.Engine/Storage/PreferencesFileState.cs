namespace Cogfield.Engine.Storage;

/// <summary>The state of one preferences file as read from disk.</summary>
internal enum PreferencesFileState
{
    Good,
    Damaged,
    UnknownVersion,
}
