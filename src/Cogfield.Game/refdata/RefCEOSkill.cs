/*
 * Turns skill rows into records found by id through GetRef; the Skills text of RefCEO refers to
 * these ids.
 */
namespace Cogfield.Game.RefData;

/// <summary>One CEO skill: its kind and the bonus it adds per level.</summary>
public sealed class RefCEOSkill : RefBase
{
    public static readonly Dictionary<int, RefCEOSkill> cacheMap = [];

    public int Index { get; private set; }
    public CEOSkillType CEOSkillType { get; private set; }
    [NotEmpty, LanguageKey]
    public string Desc { get; private set; } = "";
    public float Add { get; private set; }

    public static RefCEOSkill? GetRef(int id) => Lookup(cacheMap, id, nameof(RefCEOSkill));

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        Index = GetInt("Index");
        // An unknown name logs errors and gives the enumeration's default, without refusing the
        // row.
        CEOSkillType = GetEnum<CEOSkillType>("CEOSkillType");
        Desc = GetString("Desc");
        // Read with GetFloat, not GetAmount, so a negative bonus is kept.
        Add = GetFloat("Add");
    }
}
