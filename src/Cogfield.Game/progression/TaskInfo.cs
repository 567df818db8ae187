/*
 * Ties one task row to its saved completion flag: the constructor loads the flag, and Refresh
 * compares the counter read through TaskMgr with the row's Condition.
 */
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>A task: done once its type's counter reaches the row's Condition; the completion is kept.</summary>
public sealed class TaskInfo
{
    private readonly string _completeKey;

    public TaskInfo(RefTask refTask)
    {
        this.refTask = refTask;
        _completeKey = SaveKeys.TaskComplete(refTask.TaskId);
        IsComplete = LocalSave.GetBool(_completeKey, false);
    }

    public RefTask refTask { get; }

    public bool IsComplete { get; private set; }

    public void Refresh()
    {
        if (IsComplete || TaskMgr.Instance.GetValue(refTask.TaskType) < refTask.Condition)
        {
            return;
        }

        // Flag and save precede the message, so a listener that calls Refresh again returns early.
        IsComplete = true;
        LocalSave.SetBool(_completeKey, true);
        TaskCompleteMsg.Send(refTask.TaskId);
    }
}
