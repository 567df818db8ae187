using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>One achievement of one world: its progress (saved on SaveGame) and its state (saved at once).</summary>
public sealed class AchievementData
{
    private readonly string _curValueKey;
    private readonly string _stateKey;
    private int m_curValue;
    private AchievementState m_state;

    public AchievementData(AchievementInfo achInfo, RefAchievement refAchievement)
    {
        this.achInfo = achInfo;
        this.refAchievement = refAchievement;
        _curValueKey = SaveKeys.AchievementCurValue(refAchievement.Index);
        _stateKey = SaveKeys.AchievementState(refAchievement.Index);
        m_curValue = Platform.Prefs.GetInt(_curValueKey, 0);
        m_state = ReadState();
        ClampLoadedValue();
    }

    public AchievementInfo achInfo { get; }

    public RefAchievement refAchievement { get; }

    public int CurValue
    {
        get => m_curValue;
        set
        {
            m_curValue = value;
            Platform.Prefs.SetInt(_curValueKey, value);
        }
    }

    public AchievementState State
    {
        get => m_state;
        set
        {
            m_state = value;
            Platform.Prefs.SetInt(_stateKey, (int)value);
        }
    }

    /// <summary>The target: Difficulty × Condition as a float, truncated toward zero.</summary>
    public int GetCondition() => (int)(refAchievement.Difficulty * refAchievement.Condition);

    public bool CanComplete() => m_state == AchievementState.Doing && m_curValue >= GetCondition();

    /// <summary>Progress towards the target; above 1 when a single count crossed it.</summary>
    public float GetProgress()
    {
        int target = GetCondition();
        return target == 0 ? 1f : (float)m_curValue / target;
    }

    /// <summary>Counts a product; progress is kept in memory until the next save.</summary>
    public void AddValue(AchievementType type, int productID, int value)
    {
        if (refAchievement.AchievementType != type
            || (refAchievement.ProductID != 0 && refAchievement.ProductID != productID)
            || m_state != AchievementState.Doing
            || CanComplete())
        {
            return;
        }

        m_curValue += value;
        if (CanComplete())
        {
            Send.SendMsg(SendType.AchievementCanComplete, MsgArgs.Empty);
        }
    }

    /// <summary>The player's claim: the world's profit grows by this achievement's share.</summary>
    public void Complete()
    {
        if (!CanComplete())
        {
            return;
        }

        State = AchievementState.Complete;
        achInfo.CheckProfit();
        Send.SendMsg(SendType.RefreshAllFloorGain, MsgArgs.Empty);
    }

    public void Skip()
    {
        if (m_state == AchievementState.Doing)
        {
            State = AchievementState.Skip;
        }
    }

    public void SaveData() => Platform.Prefs.SetInt(_curValueKey, m_curValue);

    public void Reset()
    {
        CurValue = 0;
        State = AchievementState.Doing;
    }

    private AchievementState ReadState()
    {
        int stored = Platform.Prefs.GetInt(_stateKey, (int)AchievementState.Doing);
        if (Enum.IsDefined((AchievementState)stored))
        {
            return (AchievementState)stored;
        }

        Log.Warning("AchievementState " + stored.ToString(CultureInfo.InvariantCulture) + " unknown for " + _stateKey + ", read as Doing");
        return AchievementState.Doing;
    }

    // A damaged save may hold more than the target or a negative count; the claim stays one claim either way.
    private void ClampLoadedValue()
    {
        int target = GetCondition();
        if (m_curValue > target && m_state == AchievementState.Doing)
        {
            Log.Warning(_curValueKey + " above its target " + target.ToString(CultureInfo.InvariantCulture) + ", kept at the target");
            m_curValue = target;
        }
        else if (m_curValue < 0)
        {
            Log.Warning(_curValueKey + " below zero, read as 0");
            m_curValue = 0;
        }
    }
}
