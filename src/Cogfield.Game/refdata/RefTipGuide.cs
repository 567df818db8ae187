/*
 * Holds one guide tip with its icon, text, way of showing and cooldown, filled by LoadByLine and
 * fetched by index through GetRef.
 */
namespace Cogfield.Game.RefData;

/// <summary>A guide tip; Time is its cooldown in seconds.</summary>
public sealed class RefTipGuide : RefBase
{
    public static readonly Dictionary<int, RefTipGuide> cacheMap = [];

    public int Index { get; private set; }
    public TipGuideType TipGuideType { get; private set; }
    /// <summary>
    /// Carries no rule, so an empty icon name is not reported by TableLint.Check.
    /// </summary>
    public string IconStr { get; private set; } = "";
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";
    public TipGuildShowType TipGuildShowType { get; private set; }
    /// <summary>
    /// Zero is allowed and means no cooldown.
    /// </summary>
    [InRange(0)]
    public float Time { get; private set; }

    public static RefTipGuide? GetRef(int id) => Lookup(cacheMap, id, nameof(RefTipGuide));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        TipGuideType = GetEnum<TipGuideType>("TipGuideType");
        IconStr = GetString("IconStr");
        Desc = GetString("Desc");
        // The column is spelled with "Guild", unlike TipGuideType above; the string has to match
        // the table's heading exactly.
        TipGuildShowType = GetEnum<TipGuildShowType>("TipGuildShowType");
        Time = GetFloat("Time");
    }
}
