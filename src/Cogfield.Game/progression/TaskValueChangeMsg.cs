using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// A task's counter changed: the kind of task. Sent and read without allocating.
/// </summary>
public static class TaskValueChangeMsg
{
    private static readonly MsgSender s_sender = new(SendType.TaskValueChange, 1);

    public static void Send(TaskType type) => s_sender.Send(s_sender.Begin().Set(0, type));

    public static TaskType Type(object[] objs) => (TaskType)objs[0];
}
