namespace Cogfield.Engine.Storage;

/// <summary>What a store kept on disk can tell the player about the saved game: how it was loaded and whether it is being written.</summary>
public interface ISaveStatus
{
    PreferencesLoadOutcome Outcome { get; }

    /// <summary>When the backup that was loaded had been written (UTC); null unless the backup was loaded.</summary>
    DateTime? BackupWrittenUtc { get; }

    /// <summary>The directory of the saved game, where damaged files are kept.</summary>
    string Directory { get; }

    /// <summary>Why the last write failed; null while writes succeed.</summary>
    SaveFailure? WriteFailure { get; }
}
