namespace Cogfield.Game.UI.Hotkeys;

/// <summary>How the key list names a key: a word in the player's language ("Space") or a cap shown as it is ("C", "F1", "←").</summary>
public readonly record struct KeyName(string Text, bool IsWord)
{
    /// <summary>A key named by a language key.</summary>
    public static KeyName Word(string languageKey) => new(languageKey, true);

    public static implicit operator KeyName(string cap) => new(cap, false);
}
