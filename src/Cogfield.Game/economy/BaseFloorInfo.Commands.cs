using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>The floor's commands: unlock, countdown, skip, upgrade and prestige.</summary>
public abstract partial class BaseFloorInfo
{
    /// <summary>
    /// Pays the unlock cost and either starts the countdown or opens the floor. The cost is charged on every
    /// call that gets past the checks, also the one that opens a floor after its countdown.
    /// </summary>
    public bool TryUnlock(bool skipTime, bool isAdUnlock)
    {
        if (!CanUnlock() || State == FloorState.Unlock)
        {
            return false;
        }

        // A countdown still running is ended by its own check or a skip, not by paying the cost again.
        if (State == FloorState.WaitCutDown && GetUnlockTimeProgress() < 1f)
        {
            return false;
        }

        IsAdUnlock = isAdUnlock;
        CurrencyMgr.Instance.MinusCoin(GetUnlockCost());
        if (TotalUnlockTime > 0f && !skipTime)
        {
            if (State == FloorState.Lock)
            {
                State = FloorState.WaitCutDown;
                UnlockTime = Stamp.Now();
                Send.SendMsg(SendType.RefreshFloorView, MsgArgs.Empty);
                return false;
            }

            UnlockTime = 0;
        }

        UpgradeSuccess();
        if (FactoryIsCurrent)
        {
            Send.SendMsg(SendType.FloorUnlock, MsgArgs.Empty);
        }

        return true;
    }

    /// <summary>Checked once a second while the countdown runs.</summary>
    public void CheckUnlockTimeProgress()
    {
        if (GetUnlockTimeProgress() >= 1f)
        {
            if (IsFreeFloor())
            {
                TryUnlock(false, false);
            }
            else
            {
                State = FloorState.CompleteCutDown;
            }

            Send.SendMsg(SendType.RefreshFloorView, MsgArgs.Empty);
        }
        else
        {
            Send.SendMsg(SendType.CheckUnlockTimeChange, MsgArgs.Empty);
        }
    }

    /// <summary>Ends the countdown for diamonds or after an advertisement; a later floor still needs opening.</summary>
    public bool TrySkipUnlockTime(UnLockType unLockType)
    {
        if (m_unlockTime <= 0)
        {
            return false;
        }

        if (unLockType == UnLockType.Diamond)
        {
            if (!CanSkipUnlockTime())
            {
                return false;
            }

            CurrencyMgr.Instance.Diamond -= GetSkipUnlockTimeCost();
        }

        if (IsFreeFloor())
        {
            State = FloorState.Unlock;
            bool ok = TryUpgrade();
            if ((unLockType == UnLockType.AD || unLockType == UnLockType.Diamond) && ok)
            {
                Send.SendMsg(SendType.FloorUnlock, MsgArgs.Empty);
            }

            return true;
        }

        // Rounded up, so a countdown of a fractional number of seconds is complete at once.
        UnlockTime = Stamp.Now() - (long)Math.Ceiling(TotalUnlockTime * minuteToSecond);
        CheckUnlockTimeProgress();
        FloorUpgradeMsg.Send(RefFloor.Factory, RefFloor.FloorID);
        return true;
    }

    public bool TryUpgrade()
    {
        if (!CanUpgrade() || State != FloorState.Unlock)
        {
            return false;
        }

        CurrencyMgr.Instance.MinusCoin(GetUpgradeCost());
        UpgradeSuccess();
        return true;
    }

    /// <summary>One level up; also the last step of every unlock.</summary>
    public void UpgradeSuccess()
    {
        State = FloorState.Unlock;
        Level = m_level + 1;
        RefreshData();
        FactoryInfo?.RefreshSecondIncome();
        Send.SendMsg(SendType.TrySetTotalSecondIncome, MsgArgs.Empty);
        int factory = RefFloor.Factory;
        if (FactoryIsCurrent)
        {
            FloorUpgradeMsg.Send(factory, RefFloor.FloorID);
        }

        if (m_level == 1)
        {
            OnOpened(factory);
        }

        if (m_prestigeLv <= 0 && factory == 1)
        {
            ShowRateMsg.Send(RefFloor.FloorID, m_level);
        }

        if (m_level == (FactoryInfo?.MaxFloorLevel ?? FactoryInfo.MAX_FLOOR_LEVEL))
        {
            FactoryMgr.Instance.CheckAllComplete();
        }
    }

    /// <summary>
    /// Restarts a floor at level 25 at level 1 with four times the gain and the upgrade costs. A floor that
    /// is not at the top level or has taken all its prestiges is left alone.
    /// </summary>
    public void PrestigeUpgrade()
    {
        if (!IsMax() || IsPrestigeMax())
        {
            Log.Warning("Floor " + RefFloor.FloorID.ToString(CultureInfo.InvariantCulture) + " cannot take a prestige now");
            return;
        }

        PrestigeLv = m_prestigeLv + 1;
        Level = 1;
        RefreshData();
        FactoryInfo?.RefreshSecondIncome();
        FactoryMgr.Instance.RefreshTotalPerSecondIncome();
        Send.SendMsg(SendType.FloorPrestigeUpgrade, MsgArgs.Empty);
        Platform.Analytics.Report("PrestigeUp:" + RefFloor.FloorID.ToString("0000", CultureInfo.InvariantCulture)
            + "_" + m_prestigeLv.ToString("000", CultureInfo.InvariantCulture));
    }

    private void OnOpened(int factory)
    {
        UnlockFloorSuccessMsg.Send(RefFloor.FloorID, State);
        Platform.Analytics.Report("LevelTotal", RefFloor.FloorID.ToString(CultureInfo.InvariantCulture));
        if (RefFloor.FloorID % 10 == 1)
        {
            SendMission(MissionType.UnlockFactory, factory, factory);
            Platform.Analytics.Report("FactoryUnlock:" + factory.ToString("0000", CultureInfo.InvariantCulture));
        }

        ShowNewFloorMsg.Send(this);
        SendMission(MissionType.ReachFloorAny, RefFloor.FloorID, 0);
        SendMission(MissionType.ReachFloor, GetFloorID(), factory);
        Platform.Analytics.Report("Production", FactoryMgr.Instance.GetWorldID(factory).ToString(CultureInfo.InvariantCulture)
            + "_" + RefFloor.FloorID.ToString(CultureInfo.InvariantCulture));
    }

    private void SendMission(MissionType type, double amount, int factory) =>
        MissionValueAddMsg.Send(type, amount, factory);
}
