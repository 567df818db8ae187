namespace Cogfield.Game.RefData;

/// <summary>A mission of the mission list.</summary>
public sealed class RefMission : RefBase
{
    public static readonly Dictionary<int, RefMission> cacheMap = [];

    public int MissionId { get; private set; }
    public MissionType MissionType { get; private set; }
    public MissionMethod MissionMethod { get; private set; }
    public int FactorId { get; private set; }
    public int Condition { get; private set; }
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
