/*
 * Defines the typed form of a task row, filled by LoadByLine and looked up by task id through
 * GetRef, whose result may be null.
 */
namespace Cogfield.Game.RefData;

/// <summary>A task. The table is not shipped, so lookups always fail.</summary>
public sealed class RefTask : RefBase
{
    public static readonly Dictionary<int, RefTask> cacheMap = [];

    public int TaskId { get; private set; }
    public TaskType TaskType { get; private set; }
    public int Condition { get; private set; }

    public static RefTask? GetRef(int id) => Lookup(cacheMap, id, nameof(RefTask));

    /// <summary>
    /// Names the same column that LoadByLine reads into TaskId, so the two strings must change
    /// together.
    /// </summary>
    public override string GetFirstKeyName() => "TaskId";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        TaskId = GetInt("TaskId");
        TaskType = GetEnum<TaskType>("TaskType");
        Condition = GetInt("Condition");
    }
}
