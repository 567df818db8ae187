/*
 * Runs the mission slots from loading to refilling. Init builds a MissionData per table row and
 * then the MissionInfo slots, whose constructors look their row up here. Progress messages update
 * the saved counters first and the slots second. A claim starts in MissionInfo.CompleteMission,
 * which empties the slot and calls MissionComplete to fill it again. Each of these paths ends in
 * RefreshMissionTip, which recounts the fulfilled slots.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// The three mission slots. A slot holds the first unused table mission whose type no other slot holds, or
/// else a generated one (play time, cash earned or spent); progress arrives as MissionValueAdd.
/// </summary>
public sealed class MissionMgr : Singleton<MissionMgr>, IMissionReset
{
    public const int maxSelectMission = 3;
    public const int FactoryCount = 13;

    // Generated targets: income of (k + 1) × 10 minutes, or k + 4 minutes of play; reward k + 2 diamonds.
    private const int MinK = 1;
    private const int MaxK = 4;
    private const double SecondsPerTenMinutes = 10 * 60;
    private const int PlayMinutesBase = 4;
    private const int RewardBase = 2;

    private static readonly MissionType[] s_randomTypes = [MissionType.PlayTime, MissionType.Earn, MissionType.Spend];

    /// <summary>
    /// Built by the first Init and kept through Clear, so a later Init listens again with the same
    /// object.
    /// </summary>
    private MsgListeners? _messages;
    /// <summary>
    /// Scratch list for SetMissionInfo, cleared there before each use; its content means nothing
    /// between calls.
    /// </summary>
    private readonly List<MissionType> _typeChoices = [];

    /// <summary>Number of slots whose mission is fulfilled (the bottom bar's badge).</summary>
    public int CompleteCount { get; private set; }

    public List<MissionInfo> CurMissionList { get; } = [];

    public List<MissionData> missionDataList { get; } = [];

    public IReadOnlyList<MissionType> randomTypeList => s_randomTypes;

    public void Init()
    {
        ProgressionLinks.Missions = this;
        InitList();
        (_messages ??= Messages()).Listen();
    }

    public void InitList()
    {
        missionDataList.Clear();
        foreach (var row in RefMission.cacheMap.Values)
        {
            missionDataList.Add(new MissionData(row));
        }

        // The rows must be listed before this call, because a slot that finds no row for its saved
        // id empties itself.
        InitCurMission();
        RefreshMissionTip();
    }

    /// <summary>Loads the three slots, then fills the empty ones, so that a filled slot is never duplicated by an earlier empty one.</summary>
    public void InitCurMission()
    {
        CurMissionList.Clear();
        for (int i = 0; i < maxSelectMission; i++)
        {
            CurMissionList.Add(new MissionInfo(i));
        }

        // Runs between loading and filling: IsHeld needs all slots loaded, and a row released here
        // can be offered again by the loop below.
        ReleaseUnheldRows();
        foreach (var slot in CurMissionList)
        {
            if (slot.IsEmpty)
            {
                SetMissionInfo(slot);
            }
        }
    }

    public void SetMissionInfo(MissionInfo info)
    {
        // Only the first idle row is considered. When another slot has its type, this slot gets a
        // generated mission, even if a later row would fit.
        var idle = FirstIdle();
        if (idle != null && !TypeTaken(idle.refMission.MissionType, info))
        {
            // Marking the row Doing keeps FirstIdle from handing it to the next slot.
            idle.State = MissionState.Doing;
            info.SetData(idle);
            return;
        }

        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        _typeChoices.Clear();
        foreach (var type in s_randomTypes)
        {
            // Earn and Spend targets are multiples of the income. With an income of 0 the target
            // would be 0, which MissionInfo.IsEmpty reads as an empty slot.
            bool needsIncome = type is MissionType.Earn or MissionType.Spend;
            if ((!needsIncome || income > 0) && !TypeTaken(type, info))
            {
                _typeChoices.Add(type);
            }
        }

        // Without income, and with PlayTime in another slot, nothing fits. The slot stays as it
        // is, and MissionComplete tries it again after a later claim.
        if (_typeChoices.Count == 0)
        {
            return;
        }

        var chosen = _typeChoices[ToolMgr.Range(0, _typeChoices.Count)];
        int k = ToolMgr.RangeWithMax(MinK, MaxK);
        // With k = 2 the play target is 2 + 4 = 6 minutes and the reward 4 diamonds; at an income
        // of 5 per second a cash target is 5 × 3 × 600 = 9000.
        double target = chosen == MissionType.PlayTime ? k + PlayMinutesBase : income * (k + 1) * SecondsPerTenMinutes;
        info.SetData(chosen, target, k + RewardBase);
    }

    /// <summary>Hears <see cref="SendType.MissionValueAdd"/>; its arguments are read by <see cref="MissionValueAddMsg"/>.</summary>
    public void MissionValueAdd(object[] objs)
    {
        var type = MissionValueAddMsg.Type(objs);
        double value = MissionValueAddMsg.Amount(objs);
        int factoryId = MissionValueAddMsg.FactoryID(objs);
        // These counters are kept even when no slot has a mission of the type, so a table mission
        // offered later starts from what was already reached. Each message counts as one unlocked
        // factory, whatever its amount.
        switch (type)
        {
            case MissionType.UnlockFactory:
            {
                var key = SaveKeys.MissionCounter(type);
                LocalSave.SetWholeDouble(key, LocalSave.GetDouble(key, 0) + 1);
                break;
            }

            case MissionType.ReachFloor:
            case MissionType.ReachFloorAny:
            {
                var key = SaveKeys.MissionCounter(type, factoryId);
                // Keeps the highest floor: a report of 10 after 25 leaves 25.
                if (LocalSave.GetDouble(key, 0) < value)
                {
                    LocalSave.SetWholeDouble(key, value);
                }

                break;
            }
        }

        // Comes after the counters are saved, because AddValue on a table mission ignores the
        // amount and rereads its counter; a generated mission adds the amount to its own progress.
        for (int i = 0; i < CurMissionList.Count; i++)
        {
            if (CurMissionList[i].Type == type)
            {
                CurMissionList[i].AddValue(value);
            }
        }

        Send.SendMsg(SendType.MissionValueChange, MsgArgs.Empty);
        RefreshMissionTip();
    }

    /// <summary>
    /// Expects the claimed slot to be emptied already. That slot is served first; then any slot
    /// still of type Null gets another try, since the claim may have freed the type it was waiting
    /// for.
    /// </summary>
    public void MissionComplete(MissionInfo info)
    {
        SetMissionInfo(info);
        foreach (var slot in CurMissionList)
        {
            if (slot.Type == MissionType.Null)
            {
                SetMissionInfo(slot);
            }
        }

        RefreshMissionTip();
    }

    public void RefreshMissionTip()
    {
        int count = 0;
        foreach (var slot in CurMissionList)
        {
            if (slot.CanComplete())
            {
                count++;
            }
        }

        // MissionTip goes out only when the number changes. If a claimed mission is replaced by
        // one already fulfilled, the count stays equal and nothing is sent.
        if (count != CompleteCount)
        {
            CompleteCount = count;
            Send.SendMsg(SendType.MissionTip, MsgArgs.Empty);
        }
    }

    public MissionInfo? GetMissionInfo(int index)
    {
        foreach (var slot in CurMissionList)
        {
            if (slot.MissionIndex == index)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>
    /// Null for an id that is not in the table or while the rows are not loaded.
    /// </summary>
    public MissionData? GetMissionData(int missionID)
    {
        foreach (var data in missionDataList)
        {
            if (data.refMission.MissionId == missionID)
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>World reset: every counter, row and slot starts over, so every reward is earned anew.</summary>
    public void Reset()
    {
        LocalSave.SetString(SaveKeys.MissionCounter(MissionType.UnlockFactory), "0");
        LocalSave.SetString(SaveKeys.MissionCounter(MissionType.ReachFloor), "0");
        for (int factory = 1; factory <= FactoryCount; factory++)
        {
            LocalSave.SetString(SaveKeys.MissionCounter(MissionType.ReachFloor, factory), "0");
        }

        // The highest floor reached anywhere starts over too, or the new game's floor missions would be done at once.
        LocalSave.SetString(SaveKeys.MissionCounter(MissionType.ReachFloorAny), "0");
        // Rows go back to Idle before the slots are rebuilt, so that InitCurMission can offer the
        // table again from its first row.
        foreach (var data in missionDataList)
        {
            data.State = MissionState.Idle;
        }

        foreach (var slot in CurMissionList)
        {
            slot.Reset();
        }

        // Each slot has just saved itself as empty, so the new MissionInfo objects load with no
        // mission and are filled afresh.
        CurMissionList.Clear();
        InitCurMission();
        RefreshMissionTip();
    }

    /// <summary>
    /// Stops listening and drops the lists in memory; saved counters, states and slots are
    /// untouched, so Init can load them again.
    /// </summary>
    public void Clear()
    {
        _messages?.Forget();
        CurMissionList.Clear();
        missionDataList.Clear();
        CompleteCount = 0;
    }

    // A row marked as in a slot that no slot holds (an interrupted save) would never be offered again.
    private void ReleaseUnheldRows()
    {
        foreach (var data in missionDataList)
        {
            if (data.State == MissionState.Doing && !IsHeld(data))
            {
                Log.Warning("Mission " + data.refMission.MissionId.ToString(CultureInfo.InvariantCulture) + " was marked as in a slot but no slot holds it; offered again");
                data.State = MissionState.Idle;
            }
        }
    }

    private bool IsHeld(MissionData data)
    {
        foreach (var slot in CurMissionList)
        {
            // Comparing references is enough, because slots take their MissionData from
            // missionDataList itself.
            if (slot.missionData == data)
            {
                return true;
            }
        }

        return false;
    }

    private MissionData? FirstIdle()
    {
        foreach (var data in missionDataList)
        {
            if (data.State == MissionState.Idle)
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>
    /// The slot being filled is passed as except, so its own type does not block the choice.
    /// </summary>
    private bool TypeTaken(MissionType type, MissionInfo except)
    {
        foreach (var slot in CurMissionList)
        {
            if (slot != except && slot.Type == type)
            {
                return true;
            }
        }

        return false;
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.MissionValueAdd, MissionValueAdd);
}
