/*
 * Holds the unit text for one power of a thousand, filled by LoadByLine and fetched through
 * GetRef.
 */
namespace Cogfield.Game.RefData;

/// <summary>The unit text of one magnitude of a thousand; row 0 is thousands.</summary>
public sealed class RefUnits : RefBase
{
    public static readonly Dictionary<int, RefUnits> cacheMap = [];

    /// <summary>
    /// Counts from zero: 0 stands for 1,000, 1 for 1,000,000, so 0 is a real id here.
    /// </summary>
    public int UnitsID { get; private set; }
    [NotEmpty]
    public string Part { get; private set; } = "";

    public static RefUnits? GetRef(int id) => Lookup(cacheMap, id, nameof(RefUnits));

    public override string GetFirstKeyName() => "UnitsID";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        UnitsID = GetInt("UnitsID");
        Part = GetString("Part");
    }
}
