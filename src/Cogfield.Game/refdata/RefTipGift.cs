/*
 * Holds one gift tip, filled by LoadByLine and fetched by index through GetRef; TableLint.Check
 * tests its type and text afterwards.
 */
namespace Cogfield.Game.RefData;

/// <summary>A gift tip.</summary>
public sealed class RefTipGift : RefBase
{
    public static readonly Dictionary<int, RefTipGift> cacheMap = [];

    public int Index { get; private set; }
    [NotEmpty]
    public TipGiftType TipGiftType { get; private set; }
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";

    public static RefTipGift? GetRef(int id) => Lookup(cacheMap, id, nameof(RefTipGift));

    public override string GetFirstKeyName() => "Index";

    /// <summary>
    /// Columns are found by these literal names, so renaming a property leaves loading intact,
    /// while renaming a table column does not.
    /// </summary>
    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        TipGiftType = GetEnum<TipGiftType>("TipGiftType");
        Desc = GetString("Desc");
    }
}
