/*
 * Holds one research upgrade, either read from a table line by LoadByLine or made by Copy from a
 * row already loaded. GetRef finds only rows that are in cacheMap, so a copy stays invisible to
 * it, and to TableLint.Check, until the caller adds it.
 */
namespace Cogfield.Game.RefData;

/// <summary>A research upgrade of one world; worlds without rows of their own reuse copies of another world's rows.</summary>
public sealed class RefUpgrade : RefBase
{
    public static readonly Dictionary<int, RefUpgrade> cacheMap = [];

    public int Index { get; private set; }
    /// <summary>
    /// A world id must be a key of RefWorld.cacheMap when TableLint.Check runs, so worlds have to
    /// be loaded by then; 0 passes without a row.
    /// </summary>
    [RefersTo(typeof(RefWorld), ZeroMeansNone = true)]
    public int WorldID { get; private set; }
    public UpgradeType UpgradeType { get; private set; }
    [NotEmpty, LanguageKey]
    public string Name { get; private set; } = "";
    public string Icon { get; private set; } = "";
    [LanguageKey]
    public string Desc { get; private set; } = "";
    public int BaseCost { get; private set; }
    public float Profit { get; private set; }
    public ProfitType ProfitType { get; private set; }
    [InRange(1)]
    public int Max { get; private set; }
    public float GrindRate { get; private set; }

    public static RefUpgrade? GetRef(int id) => Lookup(cacheMap, id, nameof(RefUpgrade));

    /// <summary>A new row (not added to the cache) like <paramref name="baseRefUpgrade"/> with its own index and world.</summary>
    public static RefUpgrade Copy(RefUpgrade baseRefUpgrade, int index, int worldID)
    {
        // The clone is shallow and takes over the fields of RefBase too, so a property added later
        // is copied without a change here.
        var row = (RefUpgrade)baseRefUpgrade.MemberwiseClone();
        // Set on the clone only, so the source row keeps its own index and world.
        row.Index = index;
        row.WorldID = worldID;
        return row;
    }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        WorldID = GetInt("WorldID");
        UpgradeType = GetEnum<UpgradeType>("UpgradeType");
        Name = GetString("Name");
        Icon = GetString("Icon");
        Desc = GetString("Desc");
        // Stored as a whole number, while Profit and GrindRate are floats and can keep a fraction.
        BaseCost = GetWholeAmount("BaseCost");
        Profit = GetAmount("Profit");
        ProfitType = GetEnum<ProfitType>("ProfitType");
        Max = GetInt("Max");
        GrindRate = GetAmount("GrindRate");
    }
}
