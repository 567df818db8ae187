using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// The scripted player. Each turn it answers what the game offers (the offline reward, the flying reward),
/// uses boost items, spends diamonds, restarts finished floors, collects the pools and buys, all through the
/// game's own queries and commands.
/// </summary>
public sealed class Player
{
    /// <summary>Purchases a single turn may make, so a bug can never spin for ever.</summary>
    public const int MaxPurchasesPerTurn = 500;

    /// <summary>A finished floor is restarted once it earns at most this share of the income.</summary>
    public const double PrestigeIncomeShare = 0.1;

    private readonly Strategy _strategy;
    private readonly RunRecorder _recorder;
    private readonly PurchaseCatalog _catalog = new();

    public Player(Strategy strategy, RunRecorder recorder)
    {
        _strategy = strategy;
        _recorder = recorder;
    }

    /// <summary>After every start: the game's records are new, and so are the bus listeners.</summary>
    public void OnBooted()
    {
        _catalog.Version++;
        Send.RegisterMsg(SendType.ResearchRefresh, OnNumbersChanged);
        Send.RegisterMsg(SendType.CEOUpgrade, OnNumbersChanged);
        Send.RegisterMsg(SendType.AchievementProfitChange, OnNumbersChanged);
    }

    public void Turn()
    {
        AnswerOfflineOffer();
        AnswerFlyingReward();
        UseBoostItems();
        SpendDiamonds();
        RestartFinishedFloors();
        CollectAll();
        Buy();
        GoHome();
    }

    private static double Cash => CurrencyMgr.Instance.Gold;

    private static double Income => FactoryMgr.Instance.FactorysPerSecondIncome;

    private void AnswerOfflineOffer()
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

    private void AnswerFlyingReward()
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

    private void UseBoostItems()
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

    private void SpendDiamonds()
    {
        var ceos = CEOMgr.Instance;
        while (ceos.HasCEOLock() && ceos.CanHire(0))
        {
            double before = CurrencyMgr.Instance.Diamond;
            int hires = ceos.HireCount;
            ceos.RandomHire(false);
            if (ceos.HireCount == hires && CurrencyMgr.Instance.Diamond == before)
            {
                break;
            }

            _recorder.Bought(PurchaseKind.CeoHire);
        }

        foreach (var research in UpgradeMgr.Instance.GetTypeList(UpgradeType.Epic, FactoryMgr.Instance.CurWorldID))
        {
            while (research.CanUpgrade())
            {
                research.Upgrade(false);
                _recorder.Bought(PurchaseKind.EpicResearch);
            }
        }

        foreach (var ceo in ceos.infoList)
        {
            while (ceo.Lv >= 1 && !ceo.IsMax() && ceo.CanUpgrade())
            {
                ceo.Upgrade(false);
                _recorder.Bought(PurchaseKind.CeoLevel);
            }
        }
    }

    private void RestartFinishedFloors()
    {
        foreach (var world in _catalog.Worlds)
        {
            for (int id = world.StartFactory; id <= world.EndFactory; id++)
            {
                var factory = FactoryMgr.Instance.FactoryDic.GetValueOrDefault(id);
                if (factory == null)
                {
                    continue;
                }

                foreach (var floor in factory.Floors)
                {
                    if (floor.IsMax() && !floor.IsPrestigeMax() && floor.GetPerSecondIncome() <= PrestigeIncomeShare * Income
                        && WorldWalker.GoTo(world.Index))
                    {
                        KestAdMgr.Instance.ShowRewardAD(ADType.Prestige, floor.PrestigeUpgrade);
                        _recorder.Bought(PurchaseKind.Prestige);
                    }
                }
            }
        }
    }

    /// <summary>Taps collect in every world whose pool holds anything, walking there and back.</summary>
    private void CollectAll()
    {
        _catalog.Build();
        var factories = FactoryMgr.Instance;
        foreach (var world in _catalog.Worlds)
        {
            if (PoolOf(world) >= 1 && WorldWalker.GoTo(world.Index))
            {
                factories.TotalCollect();
            }
        }
    }

    private void Buy()
    {
        var options = _catalog.Build();
        _recorder.NoteAffordable(_catalog.AnyAffordable(Cash));
        for (int i = 0; i < MaxPurchasesPerTurn && options.Count > 0; i++)
        {
            var best = _catalog.Best(Cash, Income);
            if (best is not { } option || option.Cost > Cash || !Make(option))
            {
                return;
            }

            options = _catalog.Build();
        }
    }

    private bool Make(PurchaseOption option)
    {
        if (!WorldWalker.GoTo(option.WorldID))
        {
            return false;
        }

        bool done = false;
        switch (option.Kind)
        {
            case PurchaseKind.FloorBuild:
            case PurchaseKind.FloorOpen:
                var floor = option.Floor!;
                var state = floor.State;
                floor.TryUnlock(false, false);
                done = floor.State != state;
                if (done && option.Kind == PurchaseKind.FloorBuild)
                {
                    _recorder.FloorPaid(floor.RefFloor.FloorID);
                }

                break;
            case PurchaseKind.FloorLevel:
                done = option.Floor!.TryUpgrade();
                if (done)
                {
                    _recorder.FirstUpgrade();
                }

                break;
            case PurchaseKind.Research:
                var research = option.Research!;
                if (research.CanUpgrade())
                {
                    research.Upgrade(false);
                    done = true;
                }

                break;
        }

        if (done)
        {
            _recorder.Bought(option.Kind);
        }

        return done;
    }

    /// <summary>Ends the turn in the furthest world with a built factory, where the new floors are.</summary>
    private void GoHome()
    {
        var worlds = _catalog.Worlds;
        for (int i = worlds.Count - 1; i >= 0; i--)
        {
            var first = FactoryMgr.Instance.FactoryDic.GetValueOrDefault(worlds[i].StartFactory);
            if (first != null && first.IsUnlock())
            {
                WorldWalker.GoTo(worlds[i].Index);
                return;
            }
        }
    }

    private static double PoolOf(RefWorld world)
    {
        double sum = 0;
        for (int id = world.StartFactory; id <= world.EndFactory; id++)
        {
            sum += FactoryMgr.Instance.FactoryDic.GetValueOrDefault(id)?.Coin ?? 0;
        }

        return sum;
    }

    private void OnNumbersChanged(object[] _objs) => _catalog.Version++;
}
