/*
 * Holds one mission row as typed properties. LoadByLine fills them from a line's column texts, and
 * GetRef finds a loaded row by id. The rule attributes are tested afterwards by TableLint.Check,
 * which walks the rows in cacheMap.
 */
namespace Cogfield.Game.RefData;

/// <summary>A mission of the mission list.</summary>
public sealed class RefMission : RefBase
{
    /// <summary>
    /// TableLint and RefersToAttribute find this field by its name through reflection, so it must
    /// stay public, static and called cacheMap.
    /// </summary>
    public static readonly Dictionary<int, RefMission> cacheMap = [];

    public int MissionId { get; private set; }
    [NotEmpty]
    public MissionType MissionType { get; private set; }
    public MissionMethod MissionMethod { get; private set; }
    /// <summary>
    /// Zero passes this rule, so readers must handle 0 as well as 1 to 13.
    /// </summary>
    [InRange(0, 13)]
    public int FactorId { get; private set; }
    [InRange(1)]
    public int Condition { get; private set; }
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";
    public RewardType RewardType { get; private set; }
    public int RewardValue { get; private set; }

    public static RefMission? GetRef(int id) => Lookup(cacheMap, id, nameof(RefMission));

    public override string GetFirstKeyName() => "MissionId";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        MissionId = GetInt("MissionId");
        MissionType = GetEnum<MissionType>("MissionType");
        MissionMethod = GetEnum<MissionMethod>("MissionMethod");
        FactorId = GetInt("FactorId");
        Condition = GetInt("Condition");
        Desc = GetString("Desc");
        RewardType = GetEnum<RewardType>("RewardType");
        RewardValue = GetWholeAmount("RewardValue");
    }
}
