/*
 * Builds the factories from the floor rows, keeps them in memory and moves income, saves and
 * offline gains through them. Init restores the saved world and factory, fills the world table,
 * creates the factories, applies research and only then listens for messages, and each step relies
 * on the one before. After that Update drives the factories every frame, while messages trigger
 * saving, boosts, offline time and income refreshes. The total income is a cached sum: a factory's
 * own figure must be refreshed before the total is added up again. World changes set the id first,
 * and the world row and shown factory follow during the black fade.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// The root of the economy: the worlds, all thirteen factories, the world and factory being looked at,
/// the per-frame tick of every factory, the summed income, and the moves between worlds.
/// The speed boost and automatic collection timers are in the second half of this class.
/// </summary>
public sealed partial class FactoryMgr : Singleton<FactoryMgr>
{
    public const int StartWorld = 100;
    public const int EndWorld = 112;
    public const int DefaultFactoryIndex = 1;
    public const int OneFactoryHasFloor = 10;
    public const int RecycleGroup = 5;
    public const int RecycleFloorGroup = 50;
    public const int FactoryCount = 13;
    public const string CURRENT_FACTORY_ID_KEY = "CURRENT_FACTORY_ID_KEY";
    public const string CUR_WORLD_ID_KEY = "CUR_WORLD_ID_KEY";

    /// <summary>
    /// Goes through Instance on each call, so a reader gets the cached total as it stands at that
    /// moment.
    /// </summary>
    private static readonly Func<double> s_readIncome = () => Instance.FactorysPerSecondIncome;

    private MsgListeners? m_messages;
    /// <summary>
    /// Holds the same objects as _factories, for lookup by id; InitDic and Clear change both
    /// together, and they must stay in step.
    /// </summary>
    private readonly Dictionary<int, FactoryInfo> factoryDic = [];
    private readonly List<FactoryInfo> _factories = new(FactoryCount);

    private int m_curFactoryID = DefaultFactoryIndex;
    private int m_curWorldID = StartWorld;
    /// <summary>
    /// True between InitMsg and ClearMsg, so that a second InitMsg does not register the handlers
    /// twice.
    /// </summary>
    private bool _listening;

    public int CurFactoryID
    {
        get => m_curFactoryID;
        // Each assignment saves the id and sends FactoryChange, even when the value is unchanged.
        // Init writes the field directly and so does neither.
        set
        {
            m_curFactoryID = value;
            LocalSave.SetInt(CURRENT_FACTORY_ID_KEY, value);
            Send.SendMsg(SendType.FactoryChange, MsgArgs.Empty);
        }
    }

    public int CurWorldID
    {
        get => m_curWorldID;
        // Saves the id but sends no message and leaves RefWorld on the old row; the row is looked
        // up again in ShowCurrentWorld or EnterResetWorld.
        set
        {
            m_curWorldID = value;
            LocalSave.SetInt(CUR_WORLD_ID_KEY, value);
        }
    }

    /// <summary>The row of the current world.</summary>
    public RefWorld? RefWorld { get; private set; }

    public IReadOnlyDictionary<int, FactoryInfo> FactoryDic => factoryDic;

    /// <summary>The factories in creation order.</summary>
    public IReadOnlyList<FactoryInfo> Factories => _factories;

    public double FactorysPerSecondIncome { get; private set; }

    /// <summary>
    /// The type follows from the remainder alone, so it repeats through the factories. A result of
    /// 5 counts as One, and 0 falls through to None.
    /// </summary>
    public static FactoryType GetFactotyType(int FactoryID) =>
        ToolMgr.GetRemainder(FactoryID, RecycleGroup) switch
        {
            2 or 4 => FactoryType.Two,
            1 or 3 or 5 => FactoryType.One,
            _ => FactoryType.None,
        };

    public void Init()
    {
        int savedFactory = LocalSave.GetInt(CURRENT_FACTORY_ID_KEY, DefaultFactoryIndex);
        int savedWorld = LocalSave.GetInt(CUR_WORLD_ID_KEY, StartWorld);

        // A saved world above the last is clamped, not rejected; neither value is written back.
        m_curWorldID = Math.Clamp(savedWorld, StartWorld, EndWorld);
        // Keeps the id within the factories InitDic creates: a saved 20 becomes 13, a saved 0
        // becomes 1.
        m_curFactoryID = Math.Clamp(savedFactory, 1, FactoryCount);
        if (m_curWorldID != savedWorld || m_curFactoryID != savedFactory)
        {
            Log.Warning("Saved world " + savedWorld.ToString(CultureInfo.InvariantCulture) + " / factory "
                + savedFactory.ToString(CultureInfo.InvariantCulture) + " out of range, using "
                + m_curWorldID.ToString(CultureInfo.InvariantCulture) + " / " + m_curFactoryID.ToString(CultureInfo.InvariantCulture));
        }

        // The order matters: the row lookup needs the clamped world id, RefreshProfit loops over
        // the factories InitDic makes, and listening last keeps handlers from running on a
        // half-built economy.
        InitRefWorld();
        InitDic();
        RefreshProfit();
        TimeMgr.Instance.PerSecondIncome = s_readIncome;
        InitMsg();
    }

    public void InitMsg()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        (m_messages ??= Messages()).Listen();
    }

    /// <summary>
    /// Keeps the listener set in m_messages, so a later InitMsg registers the same one again
    /// instead of building another.
    /// </summary>
    public void ClearMsg()
    {
        _listening = false;
        m_messages?.Forget();
    }

    /// <summary>
    /// Leaves the current world and factory ids in place; Init reads them again from the save.
    /// </summary>
    public void Clear()
    {
        ClearMsg();
        factoryDic.Clear();
        _factories.Clear();
        RefWorld = null;
        FactorysPerSecondIncome = 0;
        ResetTimers();
    }

    /// <summary>The per-frame tick: every factory of every world, then the speed boost and automatic collection.</summary>
    public void Update()
    {
        // Read once before the timers advance, so every factory gets the same multiplier and the
        // frame in which the boost runs out still counts as boosted.
        float speedMul = GetBoostSpeedMul();
        for (int i = 0; i < _factories.Count; i++)
        {
            _factories[i].Update(speedMul);
        }

        UpdateTimers();
    }

    public FactoryInfo? GetCurrentFactory() => GetFacotryInfoFromID(m_curFactoryID);

    /// <summary>
    /// An unknown id is logged as an error and gives null, so callers must handle a missing
    /// factory.
    /// </summary>
    public FactoryInfo? GetFacotryInfoFromID(int factoryID)
    {
        if (factoryDic.TryGetValue(factoryID, out var info))
        {
            return info;
        }

        Log.Error("FactoryInfo is null: " + factoryID.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    public bool IsCurrntChooseFactory(int factoryID) => factoryID == m_curFactoryID;

    /// <summary>The world containing a factory: the first world row (table order) whose last factory is at or after it.</summary>
    public int GetWorldID(int factoryID)
    {
        // Only EndFactory is compared, so the result depends on rows standing in ascending order.
        // An id past every row gives the last world, and an empty table gives 0.
        RefWorld? last = null;
        foreach (var row in RefData.RefWorld.cacheMap.Values)
        {
            if (row.EndFactory >= factoryID)
            {
                return row.Index;
            }

            last = row;
        }

        return last?.Index ?? 0;
    }

    public void RefreshProfit()
    {
        var upgrades = UpgradeMgr.Instance;
        // The research value is multiplied by 60 to give seconds: 5 adds 300 to the base time.
        // Math.Max stops a negative value from shortening the base time.
        extraAutoTime = Math.Max(0f, Money.Finite(upgrades.GetProfit(ProfitType.AutoCollectTime, m_curWorldID), 0f, "research AutoCollectTime") * 60f);
        extraBoostTime = Math.Max(0f, Money.Finite(upgrades.GetProfit(ProfitType.BoostTime, m_curWorldID), 0f, "research BoostTime") * 60f);
        foreach (var factory in _factories)
        {
            factory.RefreshProfit();
        }

        // Comes after the loop because the incomes must be worked out from the factories' new
        // profit values.
        RefreshAllSecondIncome();
    }

    /// <summary>
    /// Every factory's income per second again, and the total. Research, achievements, CEOs and the speed
    /// boost change the floors' incomes, so the sums follow them and not only the next floor upgrade.
    /// </summary>
    public void RefreshAllSecondIncome()
    {
        foreach (var factory in _factories)
        {
            factory.RefreshSecondIncome();
        }

        RefreshTotalPerSecondIncome();
    }

    /// <summary>
    /// Adds up the figures the factories already hold without recalculating them; use
    /// RefreshAllSecondIncome when the floors' incomes themselves have changed.
    /// </summary>
    public void RefreshTotalPerSecondIncome()
    {
        double sum = 0;
        foreach (var factory in _factories)
        {
            sum += factory.FloorsPerSecondIncome;
        }

        FactorysPerSecondIncome = sum;
    }

    public bool HasIncome() => FactorysPerSecondIncome > 0;

    /// <summary>Collect-all: the pools of the current world's factories go to cash; other worlds keep theirs.</summary>
    public void TotalCollect()
    {
        foreach (var factory in _factories)
        {
            // Both ends of the range belong to the world. Without a world row every factory is
            // collected.
            if (RefWorld == null || (factory.FactoryID >= RefWorld.StartFactory && factory.FactoryID <= RefWorld.EndFactory))
            {
                factory.CollectCoin();
            }
        }

        // Sent once after the loop, with the shown factory's id, whichever factories were
        // collected.
        FactoryCoinChangeMsg.Send(m_curFactoryID);
    }

    /// <summary>Called when a floor reaches the top level; asks for the world reset once every factory is finished.</summary>
    public bool CheckAllComplete()
    {
        // For world ids up to 112 the first unfinished factory ends the check with false, and no
        // reset is requested.
        if (m_curWorldID < EndWorld + 1)
        {
            foreach (var factory in _factories)
            {
                if (!IsFactoryInfoFinish(factory))
                {
                    Log.Debug("还是没有完成");
                    return false;
                }
            }
        }

        WorldLvUp();
        return true;
    }

    /// <summary>
    /// Only sends the request; the state is wiped in Reset.
    /// </summary>
    public void WorldLvUp() => Send.SendMsg(SendType.TryResetWorld, MsgArgs.Empty);

    /// <summary>World reset: factory 1 saved (the shown factory changes with the next fade), world 100, every factory reset.</summary>
    public void Reset()
    {
        // Written straight to the save, past the property, so m_curFactoryID stays as it is and no
        // FactoryChange is sent yet.
        LocalSave.SetInt(CURRENT_FACTORY_ID_KEY, DefaultFactoryIndex);
        // Set before RefreshProfit below, which reads the research bonuses for the current world
        // id.
        CurWorldID = StartWorld;
        foreach (var factory in _factories)
        {
            factory.Reset();
        }

        // The research is wiped with the rest, so the conveyor speeds and timer bonuses follow at once.
        RefreshProfit();
    }

    private void InitRefWorld()
    {
        RefWorld? last = null;
        foreach (var row in RefData.RefWorld.cacheMap.Values)
        {
            last = row;
        }

        // Ids from 100 to 112 without a row are passed to ExtenCopy with the table's last row as
        // the template. The current row is looked up afterwards, so that it can be one of those
        // added here.
        for (int id = StartWorld; id <= EndWorld; id++)
        {
            if (!RefData.RefWorld.cacheMap.ContainsKey(id))
            {
                RefData.RefWorld.ExtenCopy(last, id);
            }
        }

        RefWorld = RefData.RefWorld.cacheMap.GetValueOrDefault(m_curWorldID);
    }

    private void InitDic()
    {
        factoryDic.Clear();
        _factories.Clear();
        // Rows are grouped by factory, while order remembers when each id first appeared, which
        // decides the sequence of _factories.
        var groups = new Dictionary<int, List<RefFloor>>();
        var order = new List<int>();
        foreach (var row in RefFloor.cacheMap.Values)
        {
            if (row.Factory < 1 || row.Factory > FactoryCount)
            {
                Log.Warning("Floor row " + row.FloorID.ToString(CultureInfo.InvariantCulture) + " names factory "
                    + row.Factory.ToString(CultureInfo.InvariantCulture) + ", which does not exist; it is left out");
                continue;
            }

            if (!groups.TryGetValue(row.Factory, out var list))
            {
                list = [];
                groups[row.Factory] = list;
                order.Add(row.Factory);
            }

            list.Add(row);
        }

        // Factories without any row get their floors through RefFloor.copy, ten ids each: factory
        // 3 asks for floors 21 to 30. A null copy is skipped, so a factory can end up with fewer
        // floors.
        for (int id = 1; id <= FactoryCount; id++)
        {
            if (groups.ContainsKey(id))
            {
                continue;
            }

            var rows = new List<RefFloor>(OneFactoryHasFloor);
            for (int floor = (id - 1) * OneFactoryHasFloor + 1; floor <= id * OneFactoryHasFloor; floor++)
            {
                var copy = RefFloor.copy(floor);
                if (copy != null)
                {
                    rows.Add(copy);
                }
            }

            groups[id] = rows;
            order.Add(id);
        }

        foreach (var id in order)
        {
            var factory = new FactoryInfo(id, groups[id]);
            factoryDic[id] = factory;
            _factories.Add(factory);
        }

        RefreshTotalPerSecondIncome();
    }

    private void OnSaveGame(object[] _objs)
    {
        foreach (var factory in _factories)
        {
            factory.SaveData();
        }
    }

    /// <summary>
    /// Floor data is refreshed in every factory before the incomes, which are then summed from the
    /// new values.
    /// </summary>
    private void OnCEOUpgrade(object[] _objs)
    {
        foreach (var factory in _factories)
        {
            factory.RefreshFloorData();
        }

        RefreshAllSecondIncome();
    }

    private void OnProfitChange(object[] _objs) => RefreshProfit();

    /// <summary>
    /// Each factory is given the full number of seconds, whatever world it belongs to; the time is
    /// not shared out.
    /// </summary>
    private void OnOfflineTimeGain(object[] objs)
    {
        long seconds = OfflineTimeGainMsg.Seconds(objs);
        foreach (var factory in _factories)
        {
            factory.OffTimeGain(seconds);
        }
    }

    private void OnTrySetTotalSecondIncome(object[] _objs) => RefreshTotalPerSecondIncome();

    /// <summary>
    /// Ends both rewards on entering a new world; StopBoost also recalculates the incomes if a
    /// boost was running.
    /// </summary>
    private void OnNewWorld(object[] _objs)
    {
        StopBoost();
        StopAutoCollect();
    }

    /// <summary>
    /// Research and achievement changes share one handler, since both need the profits and timer
    /// bonuses read again.
    /// </summary>
    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.SaveGame, OnSaveGame)
        .On(SendType.OpenBoost, OnOpenBoost)
        .On(SendType.OpenAutoCollect, OnOpenAutoCollect)
        .On(SendType.CEOUpgrade, OnCEOUpgrade)
        .On(SendType.ResearchRefresh, OnProfitChange)
        .On(SendType.AchievementProfitChange, OnProfitChange)
        .On(SendType.OfflineTimeGain, OnOfflineTimeGain)
        .On(SendType.TrySetTotalSecondIncome, OnTrySetTotalSecondIncome)
        .On(SendType.NewWorld, OnNewWorld);
}
