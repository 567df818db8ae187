/*
 * Holds one wheel segment: the reward it pays and its probability number, filled by LoadByLine and
 * fetched by index through GetRef.
 */
namespace Cogfield.Game.RefData;

/// <summary>A segment of the lucky wheel.</summary>
public sealed class RefSpin : RefBase
{
    public static readonly Dictionary<int, RefSpin> cacheMap = [];

    public int Index { get; private set; }
    public RewardType RewardType { get; private set; }
    public int Value { get; private set; }
    /// <summary>
    /// The rule sees one row at a time, so it accepts 0 and does not check what the segments add up
    /// to.
    /// </summary>
    [InRange(0)]
    public int Probability { get; private set; }

    public static RefSpin? GetRef(int id) => Lookup(cacheMap, id, nameof(RefSpin));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        RewardType = GetEnum<RewardType>("RewardType");
        Value = GetWholeAmount("Value");
        Probability = GetInt("Probability");
    }
}
