using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// The scripted player. Each turn it answers what the game offers (the offline reward, the flying reward),
/// claims missions and achievements, uses boost items, spends diamonds, restarts finished floors, collects
/// the pools and buys, all through the game's own queries and commands.
/// </summary>
public sealed class Player : IScriptedPlayer
{
    /// <summary>Purchases a single turn may make, so a bug can never spin for ever.</summary>
    public const int MaxPurchasesPerTurn = 500;

    /// <summary>A finished floor is restarted once it earns at most this share of the income.</summary>
    public const double PrestigeIncomeShare = 0.1;

    /// <summary>Another world's pool is worth the walk once it holds this share of the cash in hand.</summary>
    public const double PoolWorthWalking = 0.5;

    /// <summary>Seconds after which another world's pool is collected whatever it holds.</summary>
    public const double CollectAtLeastEvery = 120;

    private readonly RunRecorder _recorder;
    private readonly GameSession _game;
    private readonly WorldWalker _walker;
    private readonly PurchaseCatalog _catalog = new();
    private readonly OfferAnswers _offers;
    private readonly Dictionary<int, double> _lastCollected = [];

    public Player(Strategy strategy, RunRecorder recorder, GameSession game)
    {
        _recorder = recorder;
        _game = game;
        _walker = new WorldWalker(game);
        _offers = new OfferAnswers(strategy, recorder);
    }

    /// <summary>Moves between worlds so far.</summary>
    public int WorldMoves => _walker.Moves;

    /// <summary>After every start: the game's records are new, and so are the bus listeners.</summary>
    public void OnBooted()
    {
        _catalog.Forget();
        _lastCollected.Clear();
        Send.RegisterMsg(SendType.ResearchRefresh, OnNumbersChanged);
        Send.RegisterMsg(SendType.CEOUpgrade, OnNumbersChanged);
        Send.RegisterMsg(SendType.AchievementProfitChange, OnNumbersChanged);
        Send.RegisterMsg(SendType.RefreshAllFloorGain, OnNumbersChanged);
    }

    public void Turn()
    {
        _offers.AnswerNewStartNotice();
        _offers.AnswerOfflineOffer();
        _offers.AnswerFlyingReward();
        RewardClaims.Claim(_recorder);
        _offers.UseBoostItems();
        SpendDiamonds();
        RestartFinishedFloors();
        CollectAll();
        Buy();
        GoHome();
    }

    private static double Cash => CurrencyMgr.Instance.Gold;

    private static double Income => FactoryMgr.Instance.FactorysPerSecondIncome;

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
                        && _walker.GoTo(world.Index))
                    {
                        KestAdMgr.Instance.ShowRewardAD(ADType.Prestige, floor.PrestigeUpgrade);
                        _recorder.Bought(PurchaseKind.Prestige);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Taps collect where the player stands, and walks to the other worlds whose pools are worth the walk.
    /// </summary>
    private void CollectAll()
    {
        _catalog.Build();
        var factories = FactoryMgr.Instance;
        CollectHere();
        foreach (var world in _catalog.Worlds)
        {
            double pool = PoolOf(world);
            bool due = _game.GameSeconds - _lastCollected.GetValueOrDefault(world.Index) >= CollectAtLeastEvery;
            if (world.Index != factories.CurWorldID && pool >= 1 && (pool >= PoolWorthWalking * Cash || due)
                && _walker.GoTo(world.Index))
            {
                CollectHere();
            }
        }
    }

    private void CollectHere()
    {
        var factories = FactoryMgr.Instance;
        if (factories.RefWorld is { } world && PoolOf(world) >= 1)
        {
            factories.TotalCollect();
        }

        _lastCollected[factories.CurWorldID] = _game.GameSeconds;
    }

    /// <summary>
    /// Buys what pays back soonest while it is affordable, saving up when the best is not. A turn buys in one
    /// world only: the world of the best purchase.
    /// </summary>
    private void Buy()
    {
        _catalog.Build();
        _recorder.NoteAffordable(_catalog.AnyAffordable(Cash));
        var first = _catalog.Best(Cash, Income);
        if (first is not { } start || start.Cost > Cash || !_walker.GoTo(start.WorldID))
        {
            return;
        }

        for (int i = 0; i < MaxPurchasesPerTurn; i++)
        {
            _catalog.Build();
            var best = _catalog.Best(Cash, Income);
            if (best is not { } option || option.WorldID != start.WorldID || option.Cost > Cash || !Make(option))
            {
                return;
            }
        }
    }

    private bool Make(PurchaseOption option)
    {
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
                int levels = FloorBulkBuy.TryBuy(option.Floor!, option.Amount);
                done = levels > 0;
                if (done)
                {
                    _recorder.FirstUpgrade();
                    _recorder.LevelsBought += levels;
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
                _walker.GoTo(worlds[i].Index);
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
