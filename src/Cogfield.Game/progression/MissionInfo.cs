using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// One of the three mission slots: a table mission (its progress is a shared counter) or a generated one
/// (its progress kept in the slot), or empty when its target is 0.
/// </summary>
public sealed class MissionInfo
{
    private double m_curValue;
    private double m_targetValue;
    private int m_reward;
    private MissionType m_type;
    private int m_dataID;

    public MissionInfo(int missionIndex)
    {
        MissionIndex = missionIndex;
        m_dataID = LocalSave.GetInt(SaveKeys.MissionDataID(missionIndex), 0);
        if (m_dataID != 0)
        {
            missionData = MissionMgr.Instance.GetMissionData(m_dataID);
        }

        if (!LoadedSlotIsSound())
        {
            Empty();
            return;
        }

        if (missionData is { State: MissionState.Idle })
        {
            missionData.State = MissionState.Doing;
        }

        RefreshData();
    }

    public int MissionIndex { get; }

    /// <summary>The table mission in the slot; null for a generated one or an empty slot.</summary>
    public MissionData? missionData { get; private set; }

    public int DataID => m_dataID;

    public double CurValue => m_curValue;

    public double TargetValue => m_targetValue;

    public int Reward => m_reward;

    public MissionType Type => m_type;

    public bool IsEmpty => m_targetValue <= 0;

    public void RefreshData()
    {
        if (missionData != null)
        {
            var row = missionData.refMission;
            m_targetValue = row.Condition;
            m_reward = row.RewardValue;
            m_type = row.MissionType;
            m_curValue = LocalSave.GetDouble(CounterKey(row), 0);
            return;
        }

        m_targetValue = LocalSave.GetDouble(SaveKeys.MissionTarget(MissionIndex), 0);
        m_reward = LocalSave.GetInt(SaveKeys.MissionReward(MissionIndex), 0);
        m_type = (MissionType)LocalSave.GetInt(SaveKeys.MissionType(MissionIndex), 0);
        m_curValue = LocalSave.GetDouble(SaveKeys.MissionCur(MissionIndex), 0);
    }

    /// <summary>Gives the slot a generated mission.</summary>
    public void SetData(MissionType type, double target, int reward)
    {
        missionData = null;
        SetDataID(0);
        SetType(type);
        SetTarget(target);
        SetReward(reward);
        SetCur(0);
        RefreshData();
    }

    /// <summary>Gives the slot a table mission.</summary>
    public void SetData(MissionData data)
    {
        var row = data.refMission;
        missionData = data;
        SetDataID(row.MissionId);
        SetType(row.MissionType);
        SetTarget(row.Condition);
        SetReward(row.RewardValue);
        SetCur(0);
        RefreshData();
    }

    public void AddValue(double value)
    {
        if (missionData != null)
        {
            RefreshData();
            return;
        }

        SetCur(m_curValue + value);
    }

    public bool CanComplete() => m_targetValue > 0 && m_curValue >= m_targetValue;

    /// <summary>The player's claim: pays the reward in diamonds once and refills the slot.</summary>
    public void CompleteMission()
    {
        if (!CanComplete())
        {
            return;
        }

        int reward = m_reward;
        SetTarget(0);
        SetType(MissionType.Null);
        if (missionData != null)
        {
            missionData.State = MissionState.Complete;
            missionData = null;
            SetDataID(0);
        }

        SetReward(0);
        CurrencyMgr.Instance.AddDiamond(reward);
        MissionMgr.Instance.MissionComplete(this);
        MissionCompleteMsg.Send(MissionIndex);
    }

    /// <summary>The description: the row's text, or the generated kind's format for the window to fill.</summary>
    public string GetDesc()
    {
        if (missionData != null)
        {
            return missionData.refMission.Desc;
        }

        return m_type switch
        {
            MissionType.PlayTime => "Play for {0}m",
            MissionType.Earn => "Earn {0} cash",
            MissionType.Spend => "Spend {0} cash",
            _ => "",
        };
    }

    /// <summary>What fills <see cref="GetDesc"/>: the factory and the target for a row naming a factory, else the target.</summary>
    public object[] GetDescArgs()
    {
        var target = ToolMgr.ACNum(m_targetValue, false, 3);
        int factory = missionData?.refMission.FactorId ?? 0;
        return factory != 0 ? [factory, target] : [target];
    }

    /// <summary>World reset: the slot's progress back to 0 and the slot emptied.</summary>
    public void Reset()
    {
        var progressKey = missionData != null ? CounterKey(missionData.refMission) : SaveKeys.MissionCur(MissionIndex);
        LocalSave.SetString(progressKey, "0");
        Empty();
    }

    /// <summary>The shared counter a table row reads: the type's name, with "_" and the factory when it names one.</summary>
    public static string CounterKey(RefMission row) => SaveKeys.MissionCounter(row.MissionType, row.FactorId);

    // A damaged or outdated save must not offer a mission twice or count the wrong thing.
    private bool LoadedSlotIsSound()
    {
        string slot = MissionIndex.ToString(CultureInfo.InvariantCulture);
        if (m_dataID != 0)
        {
            if (missionData == null)
            {
                Log.Warning("Mission slot " + slot + " holds mission " + m_dataID.ToString(CultureInfo.InvariantCulture) + ", which is not in the table; the slot is refilled");
                return false;
            }

            if (missionData.State == MissionState.Complete)
            {
                Log.Warning("Mission slot " + slot + " holds mission " + m_dataID.ToString(CultureInfo.InvariantCulture) + ", which was already claimed; the slot is refilled");
                return false;
            }

            return true;
        }

        var type = (MissionType)LocalSave.GetInt(SaveKeys.MissionType(MissionIndex), 0);
        bool generated = type is MissionType.PlayTime or MissionType.Earn or MissionType.Spend;
        if (type != MissionType.Null && !generated)
        {
            Log.Warning("Mission slot " + slot + " holds the type " + type + " without a table mission; the slot is refilled");
            return false;
        }

        return true;
    }

    private void Empty()
    {
        missionData = null;
        SetTarget(0);
        SetType(MissionType.Null);
        SetCur(0);
        SetDataID(0);
        SetReward(0);
    }

    private void SetCur(double value)
    {
        m_curValue = Math.Round(value, MidpointRounding.ToEven);
        LocalSave.SetWholeDouble(SaveKeys.MissionCur(MissionIndex), m_curValue);
    }

    private void SetTarget(double value)
    {
        m_targetValue = Math.Round(value, MidpointRounding.ToEven);
        LocalSave.SetWholeDouble(SaveKeys.MissionTarget(MissionIndex), m_targetValue);
    }

    private void SetReward(int value)
    {
        m_reward = value;
        LocalSave.SetInt(SaveKeys.MissionReward(MissionIndex), value);
    }

    private void SetType(MissionType value)
    {
        m_type = value;
        LocalSave.SetInt(SaveKeys.MissionType(MissionIndex), (int)value);
    }

    private void SetDataID(int value)
    {
        m_dataID = value;
        LocalSave.SetInt(SaveKeys.MissionDataID(MissionIndex), value);
    }
}
