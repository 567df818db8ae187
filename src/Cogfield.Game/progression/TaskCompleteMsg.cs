using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// A task is done: its id. Sent and read without allocating.
/// </summary>
public static class TaskCompleteMsg
{
    private static readonly MsgSender s_sender = new(SendType.TaskComplete, 1);

    public static void Send(int taskID) => s_sender.Send(s_sender.Begin().Set(0, taskID));

    public static int TaskID(object[] objs) => (int)objs[0];
}
