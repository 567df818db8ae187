namespace Cogfield.Engine.Storage;

/// <summary>Why a save text cannot be imported; <see cref="None"/> when it can.</summary>
public enum SaveTextProblem
{
    None,

    /// <summary>Nothing but white space.</summary>
    Empty,

    /// <summary>Longer than any saved game could be; refused before it is decoded.</summary>
    TooLarge,

    /// <summary>It does not begin with the save text's header: some other text, or another program's save.</summary>
    NotASave,

    /// <summary>A save text of a format or a save of a version that this game does not know.</summary>
    UnknownVersion,

    /// <summary>Cut short or changed: a part is missing or the checksum does not match.</summary>
    Damaged,

    /// <summary>The framing is whole but the content does not unpack into a saved game.</summary>
    Unreadable,

    /// <summary>A readable document that holds no progress of this game.</summary>
    NotThisGame,
}
