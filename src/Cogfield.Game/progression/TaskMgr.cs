using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// Task counters, one per task type, stored under the type's name. The task table is not shipped, so there
/// are no tasks and start-up does not initialise this manager; the shop asks it about task-unlocked items.
/// </summary>
public sealed class TaskMgr : Singleton<TaskMgr>
{
    private MsgListeners? _messages;

    public List<TaskInfo> taskList { get; } = [];

    public void Init()
    {
        taskList.Clear();
        foreach (var row in RefTask.cacheMap.Values)
        {
            taskList.Add(new TaskInfo(row));
        }

        (_messages ??= Messages()).Listen();
    }

    public void Clear()
    {
        _messages?.Forget();
        taskList.Clear();
    }

    public TaskInfo? GetTaskInfo(int taskId)
    {
        foreach (var task in taskList)
        {
            if (task.refTask.TaskId == taskId)
            {
                return task;
            }
        }

        return null;
    }

    public int GetValue(TaskType type) => LocalSave.GetInt(type, 0);

    public void SetValue(TaskType type, int value)
    {
        LocalSave.SetInt(type, value);
        TaskValueChangeMsg.Send(type);
    }

    private void OnTaskValueChange(object[] objs)
    {
        var type = TaskValueChangeMsg.Type(objs);
        foreach (var task in taskList)
        {
            if (task.refTask.TaskType == type)
            {
                task.Refresh();
            }
        }
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.TaskValueChange, OnTaskValueChange);
}
