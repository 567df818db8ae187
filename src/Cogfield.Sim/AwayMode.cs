namespace Cogfield.Sim;

/// <summary>How the player leaves the game between sessions.</summary>
public enum AwayMode
{
    /// <summary>The game stays open in the background: focus loss, time passes, focus gain.</summary>
    Background,

    /// <summary>The game is quit and started again later as a new process on the same save store.</summary>
    Quit,
}
