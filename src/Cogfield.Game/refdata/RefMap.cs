using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>The factory and floor templates of a factory's cycle position (1..5).</summary>
public sealed class RefMap : RefBase
{
    public static readonly Dictionary<int, RefMap> cacheMap = [];

    /// <summary>Factories 1, 6 and 11 share map row 1, and so on.</summary>
    public const int MapCycle = 5;

    public int Index { get; private set; }
    [NotEmpty]
    public string FactoryPrefabName { get; private set; } = "";

    /// <summary>Names the floor template "Floor/" + this name.</summary>
    [NotEmpty]
    public string FloorModelName { get; private set; } = "";

    public static RefMap? GetRef(int id) => Lookup(cacheMap, id, nameof(RefMap));

    public static RefMap? GetMapFromID(int id) => GetRef(ToolMgr.GetRemainder(id, MapCycle));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        FactoryPrefabName = GetString("MapName");
        FloorModelName = GetString("FloorPrefabName");
    }
}
