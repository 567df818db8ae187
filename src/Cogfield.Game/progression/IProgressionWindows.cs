namespace Cogfield.Game.Progression;

/// <summary>What the progression model asks of the user interface: short notices and the rating window.</summary>
public interface IProgressionWindows
{
    /// <summary>A short notice: a language key, filled with <paramref name="args"/> when it is a format.</summary>
    void ShowTip(string key, params object[] args);

    /// <summary>Opens the window that asks the player to rate the game.</summary>
    void OpenRate();
}
