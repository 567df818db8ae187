/*
 * Turns CEO rows into records kept in cacheMap, where GetRef finds them by id and logs an error
 * and returns null on a miss.
 */
namespace Cogfield.Game.RefData;

/// <summary>A CEO that can be hired: its skills (ids separated by ","), weight, price and texts.</summary>
public sealed class RefCEO : RefBase
{
    public static readonly Dictionary<int, RefCEO> cacheMap = [];

    public int Index { get; private set; }
    [NotEmpty, LanguageKey]
    public string Name { get; private set; } = "";
    /// <summary>
    /// Kept as the raw cell text, such as "3,7"; the one-argument GetList splits at ';', so reading
    /// these ids needs ',' given as the separator.
    /// </summary>
    [NotEmpty, RefersTo(typeof(RefCEOSkill), Separator = ',')]
    public string Skills { get; private set; } = "";
    [InRange(0)]
    public int Probability { get; private set; }
    [InRange(1)]
    public int Cost { get; private set; }
    [NotEmpty]
    public string Icon { get; private set; } = "";
    [LanguageKey]
    public string Desc { get; private set; } = "";
    public int BuildingID { get; private set; }
    [LanguageKey]
    public string BuildingName { get; private set; } = "";

    public static RefCEO? GetRef(int id) => Lookup(cacheMap, id, nameof(RefCEO));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        Name = GetString("Name");
        Skills = GetString("Skills");
        // GetInt gives 0 for text that is not a whole number and lets a negative weight through,
        // whereas a negative Cost refuses the row.
        Probability = GetInt("Probability");
        Cost = GetWholeAmount("Cost");
        Icon = GetString("Icon");
        Desc = GetString("Desc");
        BuildingID = GetInt("BuildingID");
        BuildingName = GetString("BuildingName");
    }
}
