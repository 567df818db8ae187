using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Sim;

/// <summary>
/// How the player answers what the game offers it: the new-start notice of a world reset, the offline reward
/// window, the flying reward and the boost items in its backpack. The flying reward is answered for a speed boost or automatic collection, whichever
/// is not running, through the reward advertisement and the messages its window sends.
/// </summary>
public sealed class OfferAnswers
{
    private readonly Strategy _strategy;
    private readonly RunRecorder _recorder;

    public OfferAnswers(Strategy strategy, RunRecorder recorder)
    {
        _strategy = strategy;
        _recorder = recorder;
    }

    private static double Cash => CurrencyMgr.Instance.Gold;

    private static double Income => FactoryMgr.Instance.FactorysPerSecondIncome;

    /// <summary>After a world reset the new-start notice waits for its button, which starts the first world again.</summary>
    public void AnswerNewStartNotice()
    {
        var reset = ResetWorldMgr.Instance;
        if (reset.AwaitingConfirmation)
        {
            reset.ConfirmNewGame();
            _recorder.WorldReset();
        }
    }

    public void AnswerOfflineOffer()
    {
        var offer = OfflineMgr.Instance.PendingOffer;
        if (offer == null || offer.IsPaid)
        {
            return;
        }

        double before = Cash;
        if (_strategy.DoublesOfflineReward)
        {
            KestAdMgr.Instance.ShowRewardAD(ADType.Offline, () => offer.OnAdSuccess());
        }

        if (!offer.IsPaid)
        {
            offer.Close();
        }

        _recorder.Bought(PurchaseKind.OfflineReward);
        _recorder.OfflineCash += Cash - before;
    }

    public void AnswerFlyingReward()
    {
        var boosts = BoostMgr.Instance;
        if (!boosts.IsShowFly || !(Income > 0))
        {
            return;
        }

        var factories = FactoryMgr.Instance;
        if (_strategy.TakesFlyingRewards && (!factories.BoostOpen || !factories.AutoCollect))
        {
            var reward = !factories.BoostOpen ? SendType.OpenBoost : SendType.OpenAutoCollect;
            KestAdMgr.Instance.ShowRewardAD(ADType.fly, () => Send.SendMsg(reward, MsgArgs.Empty));
            _recorder.Bought(PurchaseKind.FlyingReward);
        }

        Send.SendMsg(SendType.HideFlyReward, MsgArgs.Empty);
    }

    public void UseBoostItems()
    {
        var boosts = BoostMgr.Instance;
        foreach (var info in boosts.infoList)
        {
            var timer = boosts.GetTimer(info.refBoost.BoostType);
            if (info.BoostBackpack > 0 && timer != null && !timer.inUse)
            {
                info.Use(1);
                _recorder.Bought(PurchaseKind.BoostItem);
            }
        }
    }
}
