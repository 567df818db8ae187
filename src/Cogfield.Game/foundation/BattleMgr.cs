using Cogfield.Game.Economy;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Holds the play state (no battle is fought: "battle" is the game's word for play); the game enters play once,
/// after the offline earnings of the last absence.
/// </summary>
public sealed class BattleMgr : Singleton<BattleMgr>
{
    public BattleState state = BattleState.Wait;

    public void Init()
    {
    }

    public void Clear()
    {
    }

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }

    public void StartBattle()
    {
        OfflineMgr.Instance.OnPause(false);
        state = BattleState.Game;
    }
}
