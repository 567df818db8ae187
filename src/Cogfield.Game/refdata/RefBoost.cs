/*
 * Turns boost rows into records that GetRef finds by id in cacheMap, which RefDataMgr loads at
 * start-up and empties in Clear.
 */
namespace Cogfield.Game.RefData;

/// <summary>A boost item: its kind, multiplier and seconds of boost per item.</summary>
public sealed class RefBoost : RefBase
{
    public static readonly Dictionary<int, RefBoost> cacheMap = [];

    public int Index { get; private set; }
    public BoostType BoostType { get; private set; }
    [Above(1)]
    public float Multiple { get; private set; }
    [Above(0)]
    public int Time { get; private set; }
    [NotEmpty]
    public string IconStr { get; private set; } = "";

    public static RefBoost? GetRef(int id) => Lookup(cacheMap, id, nameof(RefBoost));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        BoostType = GetEnum<BoostType>("BoostType");
        Multiple = GetAmount("Multiple");
        // "1.5" is a number but not a whole one, so it refuses the row; "abc" or an empty cell
        // reads as 0 and does not.
        Time = GetWholeAmount("Time");
        IconStr = GetString("IconStr");
    }
}
