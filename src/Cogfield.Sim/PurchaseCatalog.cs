using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// Every cash purchase the player can see in the worlds it can reach: the next floor of each factory, the
/// levels of the built floors and the common research of each world, each with its price and expected income.
/// </summary>
public sealed class PurchaseCatalog
{
    private const double SecondsPerMinute = 60;

    private readonly List<PurchaseOption> _options = [];
    private readonly List<RefWorld> _worlds = [];
    private static readonly BuyAmount[] s_amounts = [BuyAmount.One, BuyAmount.NextStar, BuyAmount.Ten, BuyAmount.Max];

    private readonly Dictionary<(BaseFloorInfo Floor, int Levels), ProbeEntry> _probes = [];

    /// <summary>Bumped when research or CEOs change, which changes what every floor earns.</summary>
    public int Version { get; set; }

    public IReadOnlyList<PurchaseOption> Options => _options;

    public IReadOnlyList<RefWorld> Worlds => _worlds;

    /// <summary>A new process state: the floors asked before are gone.</summary>
    public void Forget()
    {
        _probes.Clear();
        Version++;
    }

    public IReadOnlyList<PurchaseOption> Build()
    {
        _options.Clear();
        WorldWalker.Reachable(_worlds);
        double totalIncome = FactoryMgr.Instance.FactorysPerSecondIncome;
        foreach (var world in _worlds)
        {
            for (int id = world.StartFactory; id <= world.EndFactory; id++)
            {
                var factory = FactoryMgr.Instance.FactoryDic.GetValueOrDefault(id);
                if (factory != null)
                {
                    AddFloors(world.Index, factory);
                    AddResearch(world.Index, factory, totalIncome);
                }
            }
        }

        return _options;
    }

    /// <summary>The option paying back soonest, counting the wait for the cash; none when nothing earns.</summary>
    public PurchaseOption? Best(double cash, double income)
    {
        PurchaseOption? best = null;
        double bestSeconds = double.PositiveInfinity;
        foreach (var option in _options)
        {
            double seconds = option.PaybackSeconds(cash, income);
            if (seconds < bestSeconds)
            {
                bestSeconds = seconds;
                best = option;
            }
        }

        return best;
    }

    public bool AnyAffordable(double cash)
    {
        foreach (var option in _options)
        {
            if (option.Cost <= cash)
            {
                return true;
            }
        }

        return false;
    }

    private void AddFloors(int worldID, FactoryInfo factory)
    {
        var next = factory.GetLastFloor(false);
        if (next != null && next.State is FloorState.Lock or FloorState.CompleteCutDown)
        {
            bool build = next.State == FloorState.Lock;
            var kind = build ? PurchaseKind.FloorBuild : PurchaseKind.FloorOpen;
            double countdown = build ? next.TotalUnlockTime * SecondsPerMinute : 0;
            _options.Add(new PurchaseOption(kind, next.GetUnlockCost(), Probe(next), worldID, next, null, countdown));
        }

        foreach (var floor in factory.Floors)
        {
            if (floor.State == FloorState.Unlock && !floor.IsMax())
            {
                AddLevels(worldID, floor);
            }
        }
    }

    /// <summary>
    /// Each buy amount of the floor's upgrade button that buys a different number of levels: one level, ten, up
    /// to the next star, or as many as the cash pays.
    /// </summary>
    private void AddLevels(int worldID, BaseFloorInfo floor)
    {
        int offered = 0;
        foreach (var amount in s_amounts)
        {
            var step = FloorBulkBuy.GetStep(floor, amount);
            if (step.IsEmpty || step.Levels == offered || (amount == BuyAmount.Max && !step.Affordable))
            {
                continue;
            }

            offered = step.Levels;
            _options.Add(new PurchaseOption(PurchaseKind.FloorLevel, step.Cost, Probe(floor, step.Levels), worldID, floor, null, 0, amount));
        }
    }

    private void AddResearch(int worldID, FactoryInfo factory, double totalIncome)
    {
        if (!factory.IsUnlock())
        {
            return;
        }

        foreach (var research in UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, worldID))
        {
            if (!research.IsMax())
            {
                double gain = IncomeProbe.ResearchGain(research, factory, totalIncome);
                _options.Add(new PurchaseOption(PurchaseKind.Research, research.GetCost(), gain, worldID, null, research));
            }
        }
    }

    private double Probe(BaseFloorInfo floor, int levels = 1)
    {
        bool boosted = FactoryMgr.Instance.BoostOpen;
        if (_probes.TryGetValue((floor, levels), out var entry) && entry.Matches(floor, Version, boosted))
        {
            return entry.Gain;
        }

        double gain = IncomeProbe.LevelsGain(floor, levels);
        _probes[(floor, levels)] = new ProbeEntry(floor.Level, floor.PrestigeLv, Version, boosted, gain);
        return gain;
    }

    private readonly record struct ProbeEntry(int Level, int Prestige, int Version, bool Boosted, double Gain)
    {
        public bool Matches(BaseFloorInfo floor, int version, bool boosted) =>
            Level == floor.Level && Prestige == floor.PrestigeLv && Version == version && Boosted == boosted;
    }
}
