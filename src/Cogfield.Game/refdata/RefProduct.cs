/*
 * Holds the speed that belongs to one level, read from a table line by LoadByLine and fetched by
 * level through GetRef.
 */
namespace Cogfield.Game.RefData;

/// <summary>Product speed by floor level.</summary>
public sealed class RefProduct : RefBase
{
    public static readonly Dictionary<int, RefProduct> cacheMap = [];

    /// <summary>
    /// LoadByLine makes no range test; a level of 26 is reported only when TableLint.Check runs.
    /// </summary>
    [InRange(1, 25)]
    public int Lv { get; private set; }
    [Above(0)]
    public float Speed { get; private set; }

    public static RefProduct? GetRef(int id) => Lookup(cacheMap, id, nameof(RefProduct));

    public override string GetFirstKeyName() => "Lv";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Lv = GetInt("Lv");
        Speed = GetFloat("Speed");
    }
}
