using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Progression;

/// <summary>
/// A clean game state with small reference tables given as text in the test. <see cref="Restart"/> keeps the
/// store and forgets every manager, as a new run of the game does.
/// </summary>
public sealed class ProgressionFixture : IDisposable
{
    private readonly Dictionary<string, string> _tables = new(StringComparer.Ordinal);
    private MemoryPreferences _prefs;

    public ProgressionFixture(MemoryPreferences? prefs = null)
    {
        _prefs = prefs ?? new MemoryPreferences();
        Context = NewContext();
    }

    public GameTestContext Context { get; private set; }

    public MemoryPreferences Prefs => _prefs;

    public IEnumerable<string> Warnings => Context.LogSink.Messages(LogLevel.Warning);

    /// <summary>A table: a comment line, the tab-separated field names, then one line per row.</summary>
    public ProgressionFixture Table(string name, string fields, params string[] rows)
    {
        _tables["refdata/" + name] = "comment\n" + fields.Replace(' ', '\t') + "\n" + string.Join("\n", rows.Select(r => r.Replace(' ', '\t')));
        return this;
    }

    /// <summary>
    /// The tables of a small economy: world 100 with factories 1 and 2, fifty floors without countdowns
    /// (the rows the factories beyond copy), product speeds and crop gaps.
    /// </summary>
    public ProgressionFixture EconomyTables()
    {
        Table("world", "Index MapName StartFactory EndFactory", "100 First 1 2", "101 Second 3 3");
        Table("floor", "FloorID Factory GrindRate UnlockTime CropName ProductName",
            [.. Enumerable.Range(1, 50).Select(id => FormattableString.Invariant($"{id} {(id - 1) / 10 + 1} 2 0 crop prod"))]);
        Table("product", "Lv Speed", [.. Enumerable.Range(1, 25).Select(lv => FormattableString.Invariant($"{lv} 0.55"))]);
        Table("growgap", "FloorID Gap", [.. Enumerable.Range(1, 50).Select(id => FormattableString.Invariant($"{id} 1"))]);
        return this;
    }

    /// <summary>Starts the economy's managers in their start-up order.</summary>
    public void StartEconomy()
    {
        CurrencyMgr.Instance.Init();
        CEOMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        BoostMgr.Instance.Init();
        FactoryMgr.Instance.Init();
    }

    /// <summary>Builds the next floors of a factory (cash given for them), so that the factory earns.</summary>
    public void BuildFloors(int factoryID, int count)
    {
        var factory = FactoryMgr.Instance.GetFacotryInfoFromID(factoryID)!;
        for (int i = 0; i < count; i++)
        {
            var floor = factory.GetLastFloor(false)!;
            CurrencyMgr.Instance.Gold += floor.GetUnlockCost();
            Assert.True(floor.TryUnlock(true, false));
        }
    }

    /// <summary>Loads the tables given so far (and empty ones for the rest) into the record caches.</summary>
    public void LoadTables()
    {
        RefDataMgr.Clear();
        foreach (var (path, text) in _tables)
        {
            Context.Texts.Add(path, text);
        }

        var loader = RefDataMgr.Instance;
        foreach (var path in _tables.Keys)
        {
            Load(loader, path["refdata/".Length..]);
        }
    }

    /// <summary>A new run: the same store and tables, every manager and listener forgotten.</summary>
    public void Restart()
    {
        Context.Dispose();
        Context = NewContext();
        LoadTables();
    }

    public void Dispose() => Context.Dispose();

    private static void Load(RefDataMgr loader, string name)
    {
        switch (name)
        {
            case "achievement": loader.LoadGeneric(RefAchievement.cacheMap); break;
            case "mission": loader.LoadGeneric(RefMission.cacheMap); break;
            case "spin": loader.LoadGeneric(RefSpin.cacheMap); break;
            case "shop": loader.LoadGeneric(RefShop.cacheMap); break;
            case "tipgift": loader.LoadGeneric(RefTipGift.cacheMap); break;
            case "tipguide": loader.LoadGeneric(RefTipGuide.cacheMap); break;
            case "world": loader.LoadGeneric(RefWorld.cacheMap); break;
            case "floor": loader.LoadGeneric(RefFloor.cacheMap); break;
            case "boost": loader.LoadGeneric(RefBoost.cacheMap); break;
            case "upgrade": loader.LoadGeneric(RefUpgrade.cacheMap); break;
            case "product": loader.LoadGeneric(RefProduct.cacheMap); break;
            case "growgap": loader.LoadGeneric(RefGrowGap.cacheMap); break;
            case "sign": loader.LoadGeneric(RefSign.cacheMap); break;
            default: throw new ArgumentException("no loader for table " + name);
        }
    }

    private GameTestContext NewContext() => new(prefs: _prefs);
}
