namespace Cogfield.Game.RefData;

/// <summary>
/// A floor of a factory. Rows 1 to 50 are shipped; floors of later factories are copied from them
/// cycling through the fifty, ten floors per factory.
/// </summary>
public sealed class RefFloor : RefBase
{
    public static readonly Dictionary<int, RefFloor> cacheMap = [];

    /// <summary>Number of template floor rows that synthesized floors cycle through.</summary>
    public const int CycleRefFloorNum = 50;

    /// <summary>Construction countdown, in minutes, of the first and sixth floor of a synthesized factory.</summary>
    public const float CopiedCountdownMinutes = 30f;

    [InRange(1)]
    public int FloorID { get; private set; }
    [InRange(1, 13)]
    public int Factory { get; private set; }
    [InRange(1)]
    public int GrindRate { get; private set; }

    /// <summary>Construction countdown in minutes; 0 opens the floor at once.</summary>
    [InRange(0)]
    public float UnlockTime { get; private set; }
    [NotEmpty]
    public string CropName { get; private set; } = "";
    [NotEmpty]
    public string ProductName { get; private set; } = "";

    public static RefFloor? GetRef(int id) => Lookup(cacheMap, id, nameof(RefFloor));

    /// <summary>The template row id (1..50) that floor <paramref name="floorId"/> is copied from.</summary>
    public static int TemplateIdOf(int floorId)
    {
        int remainder = floorId % CycleRefFloorNum;
        return remainder == 0 ? CycleRefFloorNum : remainder;
    }

    /// <summary>
    /// Synthesizes floor <paramref name="CopyIndex"/> from its template row and adds it to the cache.
    /// Without the template row nothing is added and null is returned (the lookup has logged the miss).
    /// </summary>
    public static RefFloor? copy(int CopyIndex)
    {
        var template = GetRef(TemplateIdOf(CopyIndex));
        if (template == null)
        {
            return null;
        }

        var row = new RefFloor
        {
            FloorID = CopyIndex,
            GrindRate = template.GrindRate,
            CropName = template.CropName,
            ProductName = template.ProductName,
            Factory = (CopyIndex - 1) / 10 + 1,
            UnlockTime = CopyIndex % 5 == 1 ? CopiedCountdownMinutes : 0f,
        };
        cacheMap[CopyIndex] = row;
        return row;
    }

    public override string GetFirstKeyName() => "FloorID";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        FloorID = GetInt("FloorID");
        Factory = GetInt("Factory");
        GrindRate = GetWholeAmount("GrindRate");
        UnlockTime = GetInt("UnlockTime");
        CropName = GetString("CropName");
        ProductName = GetString("ProductName");
    }
}
