namespace Cogfield.Game.RefData;

/// <summary>Seconds between crops of a type-Two floor, by template floor id 1..50.</summary>
public sealed class RefGrowGap : RefBase
{
    public static readonly Dictionary<int, RefGrowGap> cacheMap = [];

    [InRange(1)]
    public int FloorID { get; private set; }
    [Above(0)]
    public float Gap { get; private set; }

    public static RefGrowGap? GetRef(int id) => Lookup(cacheMap, id, nameof(RefGrowGap));

    /// <summary>The row of any floor id, reduced to 1..50 the way floors of later factories are copied.</summary>
    public static RefGrowGap? GetRefForFloor(int floorId) => GetRef(RefFloor.TemplateIdOf(floorId));

    public override string GetFirstKeyName() => "FloorID";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        FloorID = GetInt("FloorID");
        Gap = GetFloat("Gap");
    }
}
