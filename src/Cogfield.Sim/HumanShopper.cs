using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// How the person at the screen spends: the next floor as soon as it can pay it, else the cheapest floor level
/// that costs less than a few minutes of the income shown (the levels up to its next star in one press when
/// they all cost that little together); in the research window the cheapest research by
/// the same measure; in the CEO window every hire and level the diamonds pay for.
/// </summary>
public sealed class HumanShopper
{
    /// <summary>A level or a research is bought when it costs at most this many seconds of the factory's income.</summary>
    public const double CheapSeconds = 180;

    /// <summary>Purchases in one go, so a bug can never spin for ever.</summary>
    public const int MaxPurchases = 200;

    private readonly RunRecorder _recorder;
    private readonly Chance _chance;

    public HumanShopper(RunRecorder recorder, Chance chance)
    {
        _recorder = recorder;
        _chance = chance;
    }

    private static double Cash => CurrencyMgr.Instance.Gold;

    /// <summary>The collect button: the pool of the factory on screen.</summary>
    public void Collect()
    {
        if (HumanPlayer.Here is { Coin: >= 1 } factory)
        {
            factory.CollectCoin();
        }
    }

    /// <summary>The floors of the factory on screen: the build or open card, then the cheap levels.</summary>
    public void BuyOnScreen()
    {
        if (HumanPlayer.Here is not { } factory)
        {
            return;
        }

        for (int i = 0; i < MaxPurchases && (BuyNextFloor(factory) || BuyCheapLevel(factory)); i++)
        {
        }
    }

    /// <summary>The research and CEO buttons' badges lead the player into their windows.</summary>
    public void FollowBadges()
    {
        if (CEOMgr.Instance.HasAffordableStep())
        {
            VisitCeos();
        }

        if (UpgradeMgr.Instance.GetCanUpgradeCount() > 0)
        {
            VisitResearch();
        }
    }

    /// <summary>
    /// In the research window: the cheapest common research while it is cheap, the epic research the diamonds
    /// pay for, then maybe a free level of the cheapest research it cannot pay, for an advertisement.
    /// </summary>
    public void VisitResearch()
    {
        double limit = CheapSeconds * (HumanPlayer.Here?.FloorsPerSecondIncome ?? 0);
        foreach (var type in s_researchTypes)
        {
            for (int i = 0; i < MaxPurchases; i++)
            {
                var cheapest = CheapestResearch(type, affordable: true);
                if (cheapest == null || (type == UpgradeType.Common && cheapest.GetCost() > limit))
                {
                    break;
                }

                cheapest.Upgrade(false);
                _recorder.Bought(type == UpgradeType.Epic ? PurchaseKind.EpicResearch : PurchaseKind.Research);
            }
        }

        var wanted = CheapestResearch(UpgradeType.Common, affordable: false);
        if (wanted != null && wanted.CanFreeUpgradeCount() > 0 && KestAdMgr.Instance.GetRemainingRewardCount(ADType.FreeUpgrade) > 0
            && _chance.Takes(HumanPlayer.AdShare))
        {
            KestAdMgr.Instance.ShowRewardAD(ADType.FreeUpgrade, () => wanted.Upgrade(true));
            _recorder.Bought(PurchaseKind.Research);
        }
    }

    /// <summary>Whether the screen where the player stands offers anything its cash and this factory's pool can pay.</summary>
    public static bool AnythingAffordableHere()
    {
        if (HumanPlayer.Here is not { } factory)
        {
            return false;
        }

        double money = Cash + factory.Coin;
        var next = factory.GetLastFloor(false);
        if (next != null && next.State is FloorState.Lock or FloorState.CompleteCutDown && next.GetUnlockCost() <= money)
        {
            return true;
        }

        foreach (var floor in factory.Floors)
        {
            if (floor.State == FloorState.Unlock && !floor.IsMax() && floor.GetUpgradeCost() <= money)
            {
                return true;
            }
        }

        foreach (var research in UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID))
        {
            if (!research.IsMax() && research.GetCost() <= money)
            {
                return true;
            }
        }

        return false;
    }

    private bool BuyNextFloor(FactoryInfo factory)
    {
        var next = factory.GetLastFloor(false);
        if (next == null || next.State is not (FloorState.Lock or FloorState.CompleteCutDown) || !next.CanUnlock())
        {
            return false;
        }

        var state = next.State;
        next.TryUnlock(false, false);
        if (next.State == state)
        {
            return false;
        }

        bool build = state == FloorState.Lock;
        if (build)
        {
            _recorder.FloorPaid(next.RefFloor.FloorID);
        }

        _recorder.Bought(build ? PurchaseKind.FloorBuild : PurchaseKind.FloorOpen);
        return true;
    }

    private bool BuyCheapLevel(FactoryInfo factory)
    {
        BaseFloorInfo? cheapest = null;
        foreach (var floor in factory.Floors)
        {
            if (floor.State == FloorState.Unlock && !floor.IsMax() && (cheapest == null || floor.GetUpgradeCost() < cheapest.GetUpgradeCost()))
            {
                cheapest = floor;
            }
        }

        double limit = CheapSeconds * factory.FloorsPerSecondIncome;
        if (cheapest == null || cheapest.GetUpgradeCost() > limit)
        {
            return false;
        }

        // With the buy amount on "next star" while the whole step is cheap, one press takes the floor to its next star.
        var star = FloorBulkBuy.GetStep(cheapest, BuyAmount.NextStar);
        var amount = star.Affordable && star.Cost <= limit ? BuyAmount.NextStar : BuyAmount.One;
        int levels = FloorBulkBuy.TryBuy(cheapest, amount);
        if (levels == 0)
        {
            return false;
        }

        _recorder.FirstUpgrade();
        _recorder.Bought(PurchaseKind.FloorLevel);
        _recorder.LevelsBought += levels;
        return true;
    }

    private void VisitCeos()
    {
        var ceos = CEOMgr.Instance;
        for (int i = 0; i < MaxPurchases && ceos.HasCEOLock() && ceos.CanHire(0); i++)
        {
            int hires = ceos.HireCount;
            ceos.RandomHire(false);
            if (ceos.HireCount == hires)
            {
                break;
            }

            _recorder.Bought(PurchaseKind.CeoHire);
        }

        CEOInfo? wanted = null;
        foreach (var ceo in ceos.infoList)
        {
            for (int i = 0; i < MaxPurchases && ceo.Lv >= 1 && !ceo.IsMax() && ceo.CanUpgrade(); i++)
            {
                ceo.Upgrade(false);
                _recorder.Bought(PurchaseKind.CeoLevel);
            }

            if (ceo.Lv >= 1 && !ceo.IsMax())
            {
                wanted ??= ceo;
            }
        }

        if (wanted != null && KestAdMgr.Instance.GetRemainingRewardCount(ADType.CEOUpgrade) > 0 && _chance.Takes(HumanPlayer.AdShare))
        {
            KestAdMgr.Instance.ShowRewardAD(ADType.CEOUpgrade, () => wanted.Upgrade(true));
            _recorder.Bought(PurchaseKind.CeoLevel);
        }
    }

    /// <summary>The cheapest research of a tab of the window that the player can (or cannot yet) pay.</summary>
    private static UpgradeInfo? CheapestResearch(UpgradeType type, bool affordable)
    {
        UpgradeInfo? cheapest = null;
        foreach (var research in UpgradeMgr.Instance.GetTypeList(type, FactoryMgr.Instance.CurWorldID))
        {
            if (research.IsUnLock() && !research.IsMax() && research.CanUpgrade() == affordable
                && (cheapest == null || research.GetCost() < cheapest.GetCost()))
            {
                cheapest = research;
            }
        }

        return cheapest;
    }

    private static readonly UpgradeType[] s_researchTypes = [UpgradeType.Common, UpgradeType.Epic];
}
