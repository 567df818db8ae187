/*
 * Keeps the achievement table in memory: RefDataMgr hands cacheMap to its table loader, LoadByLine
 * turns the cells of one row into typed properties, and GetRef finds a record by id. Copy derives
 * a record for another world from an existing one.
 */
namespace Cogfield.Game.RefData;

/// <summary>An achievement of one world; ProductID 0 counts every product of the world.</summary>
public sealed class RefAchievement : RefBase
{
    public static readonly Dictionary<int, RefAchievement> cacheMap = [];

    public int Index { get; private set; }
    [RefersTo(typeof(RefWorld))]
    public int WorldID { get; private set; }
    public AchievementType AchievementType { get; private set; }
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";
    [LanguageKey]
    public string ItemName { get; private set; } = "";
    [InRange(0, 10)]
    public int ProductID { get; private set; }
    [InRange(1)]
    public int Condition { get; private set; }
    public float Profit { get; private set; }
    [Above(0)]
    public float Difficulty { get; private set; }

    public static RefAchievement? GetRef(int id) => Lookup(cacheMap, id, nameof(RefAchievement));

    /// <summary>A new row (not added to the cache) like <paramref name="copyOne"/> with its own index and world.</summary>
    public static RefAchievement Copy(int index, int worldID, RefAchievement copyOne)
    {
        // The shallow clone also carries over line and RefusedColumn, so a copy reports the line
        // number of the row it came from.
        var row = (RefAchievement)copyOne.MemberwiseClone();
        row.Index = index;
        row.WorldID = worldID;
        return row;
    }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        // Must run first: it sets the shared lineValue from which the readers below take their
        // cells.
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        WorldID = GetInt("WorldID");
        AchievementType = GetEnum<AchievementType>("AchievementType");
        Desc = GetString("Desc");
        ItemName = GetString("ItemName");
        ProductID = GetInt("ProductID");
        Condition = GetInt("Condition");
        // A negative, NaN or infinite Profit becomes 0 and marks the row refused; GetFloat, used
        // for Difficulty, refuses nothing.
        Profit = GetAmount("Profit");
        Difficulty = GetFloat("Difficulty");
    }
}
