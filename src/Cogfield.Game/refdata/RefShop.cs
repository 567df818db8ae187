/*
 * Holds one shop row, turned from column texts into enums, whole numbers and text by LoadByLine,
 * and fetched by item id through GetRef. The result is nullable, so callers need a path for an
 * unknown item.
 */
namespace Cogfield.Game.RefData;

/// <summary>A shop item: how it unlocks, what it gives, its price (Param) and amount (Value).</summary>
public sealed class RefShop : RefBase
{
    public static readonly Dictionary<int, RefShop> cacheMap = [];

    public int ItemId { get; private set; }
    public UnLockType UnLockType { get; private set; }
    public ItemType ItemType { get; private set; }
    public int Param { get; private set; }
    public int Value { get; private set; }
    /// <summary>
    /// Of the columns declared here only this one carries rules, so TableLint.Check does not test
    /// the price or the amount.
    /// </summary>
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";

    public static RefShop? GetRef(int id) => Lookup(cacheMap, id, nameof(RefShop));

    public override string GetFirstKeyName() => "ItemId";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        ItemId = GetInt("ItemId");
        UnLockType = GetEnum<UnLockType>("UnLockType");
        ItemType = GetEnum<ItemType>("ItemType");
        Param = GetWholeAmount("Param");
        Value = GetWholeAmount("Value");
        Desc = GetString("Desc");
    }
}
