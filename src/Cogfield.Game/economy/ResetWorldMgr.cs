using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// Starts the game over in the first world once every floor of every factory is at the top level, keeping
/// diamonds, boost items and running boosts, and counts how often that has happened.
/// </summary>
public sealed class ResetWorldMgr : Singleton<ResetWorldMgr>
{
    public const string RESET_WORLD_LEVEL = "RESET_WORLD_LEVEL";
    public const string CUR_WORLD_ID_KEY = FactoryMgr.CUR_WORLD_ID_KEY;

    /// <summary>A saved world at or above this comes from an older layout whose cash is cleared.</summary>
    public const int OldLayoutWorld = 113;

    private MsgListeners? m_messages;
    private int m_resetWorldLevel;
    private bool _listening;

    public int ResetWorldLevel
    {
        get => m_resetWorldLevel;
        set
        {
            m_resetWorldLevel = value;
            LocalSave.SetInt(RESET_WORLD_LEVEL, value);
            Send.SendMsg(SendType.ResetWorldLevelChange, MsgArgs.Empty);
        }
    }

    /// <summary>Set when an old save was found at start-up; cleared by a reset.</summary>
    public bool IsReset { get; private set; }

    /// <summary>The reset is done and the new-start notice waits for the player's confirmation.</summary>
    public bool AwaitingConfirmation { get; private set; }

    public void Init()
    {
        int saved = LocalSave.GetInt(RESET_WORLD_LEVEL, 0);
        m_resetWorldLevel = Math.Max(0, saved);
        if (saved < 0)
        {
            Log.Warning("Saved world reset count is negative; using 0");
        }

        if (LocalSave.GetInt(CUR_WORLD_ID_KEY, 1) >= OldLayoutWorld)
        {
            IsReset = true;
            CurrencyMgr.Instance.Gold = 0;
        }

        InitMsg();
    }

    public void InitMsg()
    {
        if (!_listening)
        {
            _listening = true;
            (m_messages ??= Messages()).Listen();
        }
    }

    public void ClearMsg()
    {
        _listening = false;
        m_messages?.Forget();
    }

    public void Clear()
    {
        ClearMsg();
        m_resetWorldLevel = 0;
        IsReset = false;
        AwaitingConfirmation = false;
    }

    /// <summary>Wipes the economy back to a new game in world 100; the notice's button then shows that world.</summary>
    public void Reset()
    {
        AwaitingConfirmation = true;
        EconomyWindows.Current.OpenAgainGame();
        IsReset = false;
        ResetWorldLevel = m_resetWorldLevel + 1;
        CurrencyMgr.Instance.Gold = 0;
        CEOMgr.Instance.Reset();
        UpgradeMgr.Instance.Reset();
        ProgressionLinks.Achievements.Reset();
        FactoryMgr.Instance.Reset();
        ProgressionLinks.Missions.Reset();
    }

    /// <summary>The new-start notice's button: fade to the first factory of world 100 and announce the new world.</summary>
    public void ConfirmNewGame()
    {
        AwaitingConfirmation = false;
        FactoryMgr.Instance.EnterResetWorld();
        Send.SendMsg(SendType.NewWorld, MsgArgs.Empty);
    }

    private void OnTryResetWorld(object[] _objs) => Reset();

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.TryResetWorld, OnTryResetWorld);
}
