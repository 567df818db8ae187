namespace Cogfield.Game.RefData;

/// <summary>A world: its name and the first and last factory in it. Worlds missing from the table get one factory each.</summary>
public sealed class RefWorld : RefBase
{
    public static readonly Dictionary<int, RefWorld> cacheMap = [];

    /// <summary>Factory 1 is in world 100.</summary>
    public const int WorldIdOffset = 99;

    [InRange(100, 112)]
    public int Index { get; private set; }
    [NotEmpty, LanguageKey]
    public string WorldName { get; private set; } = "";
    [InRange(1, 13)]
    public int StartFactory { get; private set; }
    [InRange(1, 13)]
    public int EndFactory { get; private set; }

    public static RefWorld? GetRef(int id) => Lookup(cacheMap, id, nameof(RefWorld));

    public static int GetWorldIDByFactoryID(int FactoryID) => FactoryID + WorldIdOffset;

    /// <summary>
    /// Synthesizes world <paramref name="NewIndex"/> holding the one factory <c>NewIndex − 99</c>, named like
    /// <paramref name="baseRefworld"/>, and adds it to the cache.
    /// </summary>
    public static RefWorld ExtenCopy(RefWorld? baseRefworld, int NewIndex)
    {
        var row = new RefWorld
        {
            Index = NewIndex,
            WorldName = baseRefworld?.WorldName ?? "",
            StartFactory = NewIndex - WorldIdOffset,
            EndFactory = NewIndex - WorldIdOffset,
        };
        cacheMap[NewIndex] = row;
        return row;
    }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        WorldName = GetString("MapName");
        StartFactory = GetInt("StartFactory");
        EndFactory = GetInt("EndFactory");
    }
}
