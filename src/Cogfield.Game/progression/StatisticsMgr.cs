using Cogfield.Engine.Hosting;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// The player's statistics, counted by listening to the messages the game already sends (and by watching
/// the clock and the income each frame), so no manager counts anything for them. The lifetime figures
/// survive a world reset; cash since the reset and the play time of each world start again with it. Figures
/// that change with every frame or product are saved with the game; the others at every change.
/// </summary>
public sealed class StatisticsMgr : Singleton<StatisticsMgr>
{
    public const int FactoryCount = 13;
    public const int WorldCount = FactoryMgr.EndWorld - FactoryMgr.StartWorld + 1;

    private readonly double[] m_worldSeconds = new double[WorldCount];
    private readonly long[] m_products = new long[FactoryCount];

    // Made once: the figures are written at every save request, every few seconds.
    private readonly string[] m_worldSecondsKeys = KeysOf(WorldCount, i => SaveKeys.StatsWorldPlaySeconds(FactoryMgr.StartWorld + i));
    private readonly string[] m_productsKeys = KeysOf(FactoryCount, i => SaveKeys.StatsProducts(i + 1));
    private readonly StatisticsListeners m_listeners;
    private OfflineRewardOffer? m_countedOffer;
    private int m_seenSpins;
    private int m_seenAchievements;

    public StatisticsMgr() => m_listeners = new StatisticsListeners(this);

    /// <summary>Seconds of play, all runs together.</summary>
    public double PlaySeconds { get; private set; }

    public double CashEarned { get; private set; }

    public double CashEarnedSinceReset { get; private set; }

    /// <summary>The highest income per second of all factories together ever reached (boosts included).</summary>
    public double BestIncome { get; private set; }

    /// <summary>Cash taken from the offline reward windows.</summary>
    public double OfflineCash { get; private set; }

    public int FloorsBuilt { get; private set; }

    public int LevelsBought { get; private set; }

    public int Prestiges { get; private set; }

    public int ResearchLevels { get; private set; }

    public int WheelSpins { get; private set; }

    public int MissionsCompleted { get; private set; }

    public int AchievementsCompleted { get; private set; }

    /// <summary>Seconds played in a world (100..112) since the last world reset.</summary>
    public double WorldPlaySeconds(int worldID) =>
        worldID is >= FactoryMgr.StartWorld and <= FactoryMgr.EndWorld ? m_worldSeconds[worldID - FactoryMgr.StartWorld] : 0;

    /// <summary>Products a factory (1..13) has made, all runs together.</summary>
    public long Products(int factoryID) => factoryID is >= 1 and <= FactoryCount ? m_products[factoryID - 1] : 0;

    public void Init()
    {
        PlaySeconds = NonNegative(LocalSave.GetDouble(SaveKeys.StatsPlaySeconds));
        CashEarned = NonNegative(LocalSave.GetDouble(SaveKeys.StatsCashEarned));
        CashEarnedSinceReset = NonNegative(LocalSave.GetDouble(SaveKeys.StatsCashEarnedSinceReset));
        BestIncome = NonNegative(LocalSave.GetDouble(SaveKeys.StatsBestIncome));
        OfflineCash = NonNegative(LocalSave.GetDouble(SaveKeys.StatsOfflineCash));
        FloorsBuilt = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsFloorsBuilt, 0));
        LevelsBought = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsLevelsBought, 0));
        Prestiges = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsPrestiges, 0));
        ResearchLevels = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsResearchLevels, 0));
        WheelSpins = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsWheelSpins, 0));
        MissionsCompleted = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsMissions, 0));
        AchievementsCompleted = Math.Max(0, LocalSave.GetInt(SaveKeys.StatsAchievements, 0));
        for (int i = 0; i < WorldCount; i++)
        {
            m_worldSeconds[i] = NonNegative(LocalSave.GetDouble(m_worldSecondsKeys[i]));
        }

        for (int i = 0; i < FactoryCount; i++)
        {
            m_products[i] = Math.Max(0, LocalSave.GetLong(m_productsKeys[i]));
        }

        m_seenSpins = KestAdMgr.Instance.GetRewardCount(ADType.Spin);
        m_seenAchievements = CountCompletedAchievements();
        m_listeners.Register();
    }

    public void Clear()
    {
        m_listeners.Unregister();
        Array.Clear(m_worldSeconds);
        Array.Clear(m_products);
        m_countedOffer = null;
    }

    /// <summary>The per-frame tick while the game is played: the clock and the best income.</summary>
    public void Update() => Update(Time.UnscaledDeltaTime);

    public void Update(float deltaTime)
    {
        if (deltaTime > 0 && float.IsFinite(deltaTime))
        {
            PlaySeconds += deltaTime;
            int world = FactoryMgr.Instance.CurWorldID - FactoryMgr.StartWorld;
            if (world is >= 0 and < WorldCount)
            {
                m_worldSeconds[world] += deltaTime;
            }
        }

        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        if (income > BestIncome && double.IsFinite(income))
        {
            BestIncome = income;
        }
    }

    /// <summary>Writes the figures that change every frame or with every product; the others are written as they change.</summary>
    public void SaveData()
    {
        LocalSave.SetDouble(SaveKeys.StatsPlaySeconds, PlaySeconds);
        LocalSave.SetDouble(SaveKeys.StatsBestIncome, BestIncome);
        for (int i = 0; i < WorldCount; i++)
        {
            LocalSave.SetDouble(m_worldSecondsKeys[i], m_worldSeconds[i]);
        }

        for (int i = 0; i < FactoryCount; i++)
        {
            LocalSave.SetLong(m_productsKeys[i], m_products[i]);
        }
    }

    internal void OnCashEarned(double amount)
    {
        if (!(amount > 0) || !double.IsFinite(amount))
        {
            return;
        }

        CashEarned += amount;
        CashEarnedSinceReset += amount;
        LocalSave.SetDouble(SaveKeys.StatsCashEarned, CashEarned);
        LocalSave.SetDouble(SaveKeys.StatsCashEarnedSinceReset, CashEarnedSinceReset);
    }

    internal void OnProduct(int factoryID)
    {
        if (factoryID is >= 1 and <= FactoryCount)
        {
            m_products[factoryID - 1]++;
        }
    }

    internal void OnFloorBuilt() => LocalSave.SetInt(SaveKeys.StatsFloorsBuilt, ++FloorsBuilt);

    internal void OnLevelBought() => LocalSave.SetInt(SaveKeys.StatsLevelsBought, ++LevelsBought);

    internal void OnPrestige() => LocalSave.SetInt(SaveKeys.StatsPrestiges, ++Prestiges);

    internal void OnResearchLevel() => LocalSave.SetInt(SaveKeys.StatsResearchLevels, ++ResearchLevels);

    internal void OnMissionCompleted() => LocalSave.SetInt(SaveKeys.StatsMissions, ++MissionsCompleted);

    /// <summary>The spins watched today rose (one spin each) or went back to 0 at a new day.</summary>
    internal void OnAdCountsChanged()
    {
        int spins = KestAdMgr.Instance.GetRewardCount(ADType.Spin);
        if (spins > m_seenSpins)
        {
            WheelSpins += spins - m_seenSpins;
            LocalSave.SetInt(SaveKeys.StatsWheelSpins, WheelSpins);
        }

        m_seenSpins = spins;
    }

    /// <summary>More achievements are complete than before (a world reset sets them back without counting).</summary>
    internal void OnAchievementsChanged()
    {
        int completed = CountCompletedAchievements();
        if (completed > m_seenAchievements)
        {
            AchievementsCompleted += completed - m_seenAchievements;
            LocalSave.SetInt(SaveKeys.StatsAchievements, AchievementsCompleted);
        }

        m_seenAchievements = completed;
    }

    /// <summary>A world reset: the figures of this run start again; the lifetime figures stay.</summary>
    internal void OnWorldReset()
    {
        CashEarnedSinceReset = 0;
        LocalSave.SetDouble(SaveKeys.StatsCashEarnedSinceReset, 0);
        Array.Clear(m_worldSeconds);
        for (int i = 0; i < WorldCount; i++)
        {
            LocalSave.SetDouble(m_worldSecondsKeys[i], 0);
        }
    }

    private static int CountCompletedAchievements()
    {
        int count = 0;
        foreach (var info in AchievementMgr.Instance.infoDic.Values)
        {
            foreach (var data in info.dataList)
            {
                if (data.State == AchievementState.Complete)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static double NonNegative(double value) => value > 0 && double.IsFinite(value) ? value : 0;

    private static string[] KeysOf(int count, Func<int, string> key)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++)
        {
            keys[i] = key(i);
        }

        return keys;
    }

    /// <summary>
    /// Cash arrived: when it is the payout of the offer of a long absence (paid once, the moment the player
    /// closes its window one of three ways), it counts as offline earnings.
    /// </summary>
    internal void OnCashChanged()
    {
        var offer = OfflineMgr.Instance.PendingOffer;
        if (offer != null && offer.IsPaid && !ReferenceEquals(offer, m_countedOffer))
        {
            m_countedOffer = offer;
            OfflineCash += offer.Reward * offer.PaidMultiple;
            LocalSave.SetDouble(SaveKeys.StatsOfflineCash, OfflineCash);
        }
    }
}
