/*
 * Holds one news tip, filled by LoadByLine and fetched by index through GetRef.
 */
namespace Cogfield.Game.RefData;

/// <summary>A news tip.</summary>
public sealed class RefTipNews : RefBase
{
    public static readonly Dictionary<int, RefTipNews> cacheMap = [];

    public int Index { get; private set; }
    /// <summary>
    /// Title and Desc carry the same two rules, and TableLint.Check tests them separately, so one
    /// bad row can give a problem line for each.
    /// </summary>
    [NotEmpty, LanguageKey]
    public string Title { get; private set; } = "";
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";

    public static RefTipNews? GetRef(int id) => Lookup(cacheMap, id, nameof(RefTipNews));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        Title = GetString("Title");
        Desc = GetString("Desc");
    }
}
