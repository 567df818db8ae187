/*
 * Defines the typed form of a sign-in reward row, with LoadByLine to fill it and GetRef to look it
 * up by day. Callers must handle a null row.
 */
namespace Cogfield.Game.RefData;

/// <summary>A sign-in day reward. The table is not shipped, so lookups always fail.</summary>
public sealed class RefSign : RefBase
{
    public static readonly Dictionary<int, RefSign> cacheMap = [];

    public int Day { get; private set; }
    public RewardType RewardType { get; private set; }
    public int RewardNum { get; private set; }

    public static RefSign? GetRef(int id) => Lookup(cacheMap, id, nameof(RefSign));

    public override string GetFirstKeyName() => "Day";

    /// <summary>
    /// Runs once cacheMap has a line to take in; until then the properties keep their type
    /// defaults.
    /// </summary>
    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Day = GetInt("Day");
        RewardType = GetEnum<RewardType>("RewardType");
        RewardNum = GetWholeAmount("RewardNum");
    }
}
