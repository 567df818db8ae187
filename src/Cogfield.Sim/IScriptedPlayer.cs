namespace Cogfield.Sim;

/// <summary>A scripted player the runner gives a turn every few seconds of game time.</summary>
public interface IScriptedPlayer
{
    /// <summary>Moves between worlds so far.</summary>
    int WorldMoves { get; }

    /// <summary>After every start: the game's records are new, and so are the bus listeners.</summary>
    void OnBooted();

    void Turn();
}
