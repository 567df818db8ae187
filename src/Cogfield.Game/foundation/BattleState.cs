namespace Cogfield.Game.Foundation;

/// <summary>The play state; managers are ticked only in <see cref="Game"/>.</summary>
public enum BattleState
{
    Wait = 0,
    Game = 1,
    Pause = 2,
    WaitRevive = 3,
    GameOver = 4,
}
