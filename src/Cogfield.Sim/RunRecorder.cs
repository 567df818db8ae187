/*
 * Collects the figures of a run while it is being played, stamping them with the session's game
 * seconds. OnBooted takes the opening diamond balance and subscribes to game messages, which then
 * feed the milestones, first uses and diamond totals. The driver reports the rest through calls
 * such as Bought, NoteAffordable and Sample. BeginSession and EndSession must come in pairs,
 * because the end is worked out against totals remembered at the beginning.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Sim;

/// <summary>Watches a run: milestones, purchases, waits, diamonds, sessions and a sample every few seconds.</summary>
public sealed class RunRecorder
{
    /// <summary>Seconds of play between two samples.</summary>
    public const double SampleInterval = 10;

    /// <summary>Stretches with nothing to buy shorter than this many seconds are not kept one by one.</summary>
    public const double WaitWorthKeeping = 30;

    private readonly GameSession _game;
    /// <summary>
    /// Indexed by the enum's numeric value, which works while PurchaseKind numbers its members from
    /// 0 without gaps.
    /// </summary>
    private readonly int[] _purchases = new int[Enum.GetValues<PurchaseKind>().Length];
    private readonly List<RunSample> _samples = [];
    private readonly List<SessionSummary> _sessions = [];
    /// <summary>
    /// Holds finished waits of at least WaitWorthKeeping seconds; one still running is not here
    /// until CloseWait ends it.
    /// </summary>
    private readonly List<(double Start, double End)> _waits = [];
    /// <summary>
    /// Negative infinity makes the first call to Sample record at once, whatever the clock says.
    /// </summary>
    private double _lastSample = double.NegativeInfinity;
    private double? _waitStart;
    private double _diamonds;
    private double _offlineAtSessionStart;
    private int _purchasesAtSessionStart;

    public RunRecorder(GameSession game) => _game = game;

    public Milestones Milestones { get; } = new();

    public FirstUse FirstUse { get; } = new();

    public IReadOnlyList<RunSample> Samples => _samples;

    public IReadOnlyList<SessionSummary> Sessions => _sessions;

    public double LongestWait { get; private set; }

    /// <summary>The longest stretch with nothing to buy within the first <paramref name="seconds"/> of the run.</summary>
    public double LongestWaitWithin(double seconds)
    {
        double longest = 0;
        foreach (var (start, end) in _waits)
        {
            if (start < seconds)
            {
                longest = Math.Max(longest, Math.Min(end, seconds) - start);
            }
        }

        return longest;
    }

    /// <summary>Game seconds at which the longest wait began.</summary>
    public double LongestWaitFrom { get; private set; }

    public double DiamondsEarned { get; private set; }

    public double DiamondsSpent { get; private set; }

    /// <summary>Times every floor of every factory was finished and the game started over in the first world.</summary>
    public int WorldResets { get; private set; }

    /// <summary>Floor levels gained by the floor-level purchases, each of which may buy several.</summary>
    public int LevelsBought { get; set; }

    /// <summary>Cash paid by the offline reward windows.</summary>
    public double OfflineCash { get; set; }

    public int PurchaseCount(PurchaseKind kind) => _purchases[(int)kind];

    public int TotalPurchases
    {
        get
        {
            int sum = 0;
            foreach (int count in _purchases)
            {
                sum += count;
            }

            return sum;
        }
    }

    public void OnBooted()
    {
        // Read before subscribing, so the opening balance serves as the baseline and is not
        // counted as earned at the first change.
        _diamonds = CurrencyMgr.Instance.Diamond;
        Send.RegisterMsg(SendType.UnlockFloorSuccess, OnFloorOpened);
        Send.RegisterMsg(SendType.DiamondChange, OnDiamondChange);
        Send.RegisterMsg(SendType.ResearchRefresh, _ => Used(FirstUse.Research));
        Send.RegisterMsg(SendType.CEOUpgrade, _ => Used(FirstUse.Ceo));
        Send.RegisterMsg(SendType.FloorPrestigeUpgrade, _ => Used(FirstUse.Prestige));
        Send.RegisterMsg(SendType.MissionComplete, _ => Used(FirstUse.Mission));
        Send.RegisterMsg(SendType.SpeedBoostOpen, OnSpeedBoost);
        Send.RegisterMsg(SendType.TotalBoostMulChange, OnBoostItems);
    }

    /// <summary>The player used one of the game's systems; the first time is what the report keeps.</summary>
    public void Used(string system) => FirstUse.Reach(system, _game.GameSeconds);

    public void Bought(PurchaseKind kind)
    {
        _purchases[(int)kind]++;
        switch (kind)
        {
            case PurchaseKind.Research:
                Milestones.Reach("firstResearch", _game.GameSeconds);
                break;
            case PurchaseKind.CeoHire:
                Milestones.Reach("firstCeo", _game.GameSeconds);
                break;
            case PurchaseKind.Prestige:
                Milestones.Reach("firstPrestige", _game.GameSeconds);
                break;
        }
    }

    public void WorldReset()
    {
        WorldResets++;
        Milestones.Reach("worldReset", _game.GameSeconds);
    }

    public void FirstUpgrade() => Milestones.Reach("firstUpgrade", _game.GameSeconds);

    public void FloorPaid(int floorID) => Milestones.FloorPaid(floorID, _game.GameSeconds);

    /// <summary>Called each turn after collecting: a stretch with nothing affordable grows until something is.</summary>
    public void NoteAffordable(bool anything)
    {
        double now = _game.GameSeconds;
        if (!anything)
        {
            // Only the first turn without an affordable option sets the start; later ones leave it
            // alone, so the wait is measured from its beginning.
            _waitStart ??= now;
            return;
        }

        CloseWait(now);
    }

    public void BeginSession()
    {
        var summary = new SessionSummary
        {
            Number = _sessions.Count + 1,
            Start = _game.GameSeconds,
            IncomeStart = FactoryMgr.Instance.FactorysPerSecondIncome,
            FloorsStart = FloorsBuilt(),
            CashFound = Pools(),
        };
        _sessions.Add(summary);
        // Running totals remembered here let EndSession find the session's share by subtraction:
        // 40 purchases now and 55 at the end make 15.
        _offlineAtSessionStart = OfflineCash;
        _purchasesAtSessionStart = TotalPurchases;
        Sample(true, force: true);
    }

    public void EndSession()
    {
        // Ending the open wait here keeps the time away from being counted as part of it. Without
        // a preceding BeginSession the lookup of the last summary below would throw.
        CloseWait(_game.GameSeconds);
        var summary = _sessions[^1];
        summary.End = _game.GameSeconds;
        summary.IncomeEnd = FactoryMgr.Instance.FactorysPerSecondIncome;
        summary.FloorsEnd = FloorsBuilt();
        summary.CashFound += OfflineCash - _offlineAtSessionStart;
        summary.Purchases = TotalPurchases - _purchasesAtSessionStart;
        Sample(true, force: true);
    }

    public void Sample(bool playing, bool force = false)
    {
        double now = _game.GameSeconds;
        // With an interval of 10, a sample at 20 makes a call at 27 return and one at 30 record. A
        // forced sample skips this test but still restarts the interval.
        if (!force && now - _lastSample < SampleInterval)
        {
            return;
        }

        _lastSample = now;
        _samples.Add(new RunSample(now, CurrencyMgr.Instance.Gold, Pools(), FactoryMgr.Instance.FactorysPerSecondIncome,
            CurrencyMgr.Instance.Diamond, FactoryMgr.Instance.CurWorldID, FloorsBuilt(), TotalPurchases, playing));
    }

    public static int FloorsBuilt()
    {
        int count = 0;
        foreach (var factory in FactoryMgr.Instance.Factories)
        {
            count += factory.GetHasUnlockFloorCount();
        }

        return count;
    }

    private static double Pools()
    {
        double sum = 0;
        foreach (var factory in FactoryMgr.Instance.Factories)
        {
            sum += factory.Coin;
        }

        return sum;
    }

    /// <summary>
    /// Ends the open wait, if there is one, and does nothing otherwise. A 20-second wait may become
    /// the longest yet is not added to the list, as it is under 30. The strict comparison keeps the
    /// earlier of two equal waits.
    /// </summary>
    private void CloseWait(double now)
    {
        if (_waitStart is { } start)
        {
            if (now - start >= WaitWorthKeeping)
            {
                _waits.Add((start, now));
            }

            if (now - start > LongestWait)
            {
                LongestWait = now - start;
                LongestWaitFrom = start;
            }

            _waitStart = null;
        }
    }

    private void OnFloorOpened(object[] objs) => Milestones.FloorOpened(UnlockFloorSuccessMsg.FloorID(objs), _game.GameSeconds);

    private void OnSpeedBoost(object[] objs)
    {
        if (SpeedBoostOpenMsg.Running(objs))
        {
            Used(FirstUse.Boost);
        }
    }

    /// <summary>
    /// The message tells of any change to the multiplier, including a drop back, so only a total
    /// above 1 counts as use.
    /// </summary>
    private void OnBoostItems(object[] _objs)
    {
        if (BoostMgr.Instance.GetTotalMul() > 1)
        {
            Used(FirstUse.Boost);
        }
    }

    private void OnDiamondChange(object[] _objs)
    {
        // Compares the balance with the one last seen, so gains and losses between two messages
        // are netted: 100 to 130 adds 30 to earned, 130 to 90 adds 40 to spent.
        double now = CurrencyMgr.Instance.Diamond;
        if (now > _diamonds)
        {
            DiamondsEarned += now - _diamonds;
        }
        else
        {
            DiamondsSpent += _diamonds - now;
        }

        _diamonds = now;
    }
}
