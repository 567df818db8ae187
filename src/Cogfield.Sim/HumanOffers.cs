using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Sim;

/// <summary>
/// What the person at the screen does with what pops up and what the badges and tips point at: windows that
/// open by themselves, the flying bonus, the tip buttons, the mission and achievement badges, the floors'
/// advertisement offers (a skipped countdown, a floor restarted for more profit) and the lucky wheel once a
/// tip has shown it the way. Every advertisement is a choice it makes by chance.
/// </summary>
public sealed class HumanOffers
{
    private readonly RunRecorder _recorder;
    private readonly Chance _chance;
    private readonly HumanShopper _shopper;
    private readonly HashSet<(int FloorID, long Started)> _countdownsSeen = [];
    private readonly HashSet<int> _prestigesSeen = [];
    private readonly List<TipBtnView> _tips = [];
    private float _bonusSeenAt = float.NaN;
    private bool _knowsWheel;
    private bool _wheelSeen;

    public HumanOffers(RunRecorder recorder, Chance chance, HumanShopper shopper)
    {
        _recorder = recorder;
        _chance = chance;
        _shopper = shopper;
    }

    public void OnBooted() => _bonusSeenAt = float.NaN;

    /// <summary>A new burst of looking: offers turned down before may be taken now.</summary>
    public void NewBurst()
    {
        _prestigesSeen.Clear();
        _wheelSeen = false;
    }

    /// <summary>The new-start notice after a world reset and the offline window.</summary>
    public void AnswerWindows()
    {
        var reset = ResetWorldMgr.Instance;
        if (reset.AwaitingConfirmation)
        {
            reset.ConfirmNewGame();
            _recorder.WorldReset();
        }

        var offer = OfflineMgr.Instance.PendingOffer;
        if (offer != null && !offer.IsPaid)
        {
            if (_chance.Takes(HumanPlayer.AdShare))
            {
                KestAdMgr.Instance.ShowRewardAD(ADType.Offline, () => offer.OnAdSuccess());
            }

            if (!offer.IsPaid)
            {
                offer.Close();
            }

            _recorder.Bought(PurchaseKind.OfflineReward);
        }
    }

    /// <summary>A bonus drifting over the screen: tapped or let go once, then its window's advertisement taken or not.</summary>
    public void FlyingBonus()
    {
        var bonus = MainWindow.Instance?.flyRewardProxy;
        if (bonus == null || !bonus.IsShown || bonus.startTime == _bonusSeenAt)
        {
            return;
        }

        _bonusSeenAt = bonus.startTime;
        if (!_chance.Takes(HumanPlayer.CatchShare))
        {
            return;
        }

        bonus.OnRewardClick();
        var window = FlyRewardWindow.Instance;
        if (window == null || !window.hasOpen)
        {
            return;
        }

        if (_chance.Takes(HumanPlayer.AdShare))
        {
            window.OnAdClick();
            _recorder.Bought(PurchaseKind.FlyingReward);
        }

        if (window.hasOpen)
        {
            window.CloseWindow();
        }
    }

    /// <summary>Every tip button in the column is tapped; gifts are taken, guide tips lead where they point.</summary>
    public void TapTips()
    {
        var column = MainWindow.Instance?.topPanelProxy?.tipPanelProxy;
        if (column == null)
        {
            return;
        }

        _tips.Clear();
        foreach (var view in column.viewList)
        {
            if (view.isShow && view.tipInfo != null)
            {
                _tips.Add(view);
            }
        }

        foreach (var view in _tips)
        {
            var tip = view.tipInfo;
            view.OnClick();
            switch (tip)
            {
                case TipGiftInfo:
                    TakeGift();
                    break;
                case TipGuideInfo guide:
                    FollowGuide(guide);
                    break;
            }
        }
    }

    /// <summary>The mission and achievement badges: every fulfilled one is claimed.</summary>
    public void ClaimBadges()
    {
        if (MissionMgr.Instance.CompleteCount > 0)
        {
            foreach (var mission in MissionMgr.Instance.CurMissionList)
            {
                if (mission.CanComplete())
                {
                    mission.CompleteMission();
                    _recorder.Bought(PurchaseKind.Mission);
                }
            }
        }

        if (AchievementMgr.Instance.GetCanCompleteCount() > 0)
        {
            foreach (var achievement in AchievementMgr.Instance.GetDataList())
            {
                if (achievement.CanComplete())
                {
                    achievement.Complete();
                    _recorder.Bought(PurchaseKind.Achievement);
                }
            }
        }
    }

    /// <summary>The floors on screen: a countdown's skip for an advertisement, a finished floor's restart.</summary>
    public void FloorOffers()
    {
        if (HumanPlayer.Here is not { } factory)
        {
            return;
        }

        foreach (var floor in factory.Floors)
        {
            int id = floor.RefFloor.FloorID;
            if (floor.State == FloorState.WaitCutDown && _countdownsSeen.Add((id, floor.UnlockTime))
                && _chance.Takes(HumanPlayer.AdShare))
            {
                var skipped = floor;
                KestAdMgr.Instance.ShowRewardAD(ADType.skip_unlock_time, () => skipped.TrySkipUnlockTime(UnLockType.AD));
            }

            if (floor.IsMax() && !floor.IsPrestigeMax() && _prestigesSeen.Add(id) && _chance.Takes(HumanPlayer.AdShare))
            {
                KestAdMgr.Instance.ShowRewardAD(ADType.Prestige, floor.PrestigeUpgrade);
                _recorder.Bought(PurchaseKind.Prestige);
            }
        }
    }

    /// <summary>Once a tip has shown the wheel, the player may spin it once a burst, each turn paid by an advertisement.</summary>
    public void ConsiderWheel()
    {
        if (_knowsWheel && !_wheelSeen)
        {
            _wheelSeen = true;
            Spin();
        }
    }

    private void TakeGift()
    {
        var cash = TipGiftWindow.Instance;
        if (cash is { hasOpen: true, gift: not null })
        {
            if (_chance.Takes(HumanPlayer.AdShare))
            {
                KestAdMgr.Instance.ShowRewardAD(ADType.TipGift, () => cash.CollectReward(TipGiftReward.adMul));
            }

            if (cash.hasOpen)
            {
                cash.CollectReward(1f);
            }
        }

        var chest = GoldItemWindow.Instance;
        if (chest is { hasOpen: true })
        {
            chest.OnSellClick();
        }
    }

    private void FollowGuide(TipGuideInfo guide)
    {
        var window = TipGuideWindow.Instance;
        if (window is { hasOpen: true })
        {
            window.CloseWindow();
        }

        switch (guide.GetGoTarget())
        {
            case TipGuideTarget.Upgrade:
                _shopper.VisitResearch();
                break;
            case TipGuideTarget.Spin:
                _knowsWheel = true;
                _wheelSeen = true;
                Spin();
                break;
        }
    }

    private void Spin()
    {
        if (KestAdMgr.Instance.GetRemainingRewardCount(ADType.Spin) <= 0 || !_chance.Takes(HumanPlayer.AdShare))
        {
            return;
        }

        KestAdMgr.Instance.ShowRewardAD(ADType.Spin, () =>
        {
            var prize = SpinMgr.Instance.GetSpinInfo(SpinMgr.Instance.GetSpinIndex());
            prize?.GetReward();
            _recorder.Used(FirstUse.Wheel);
        });
    }
}
