using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// A mission was fulfilled: its slot. Sent and read without allocating.
/// </summary>
public static class MissionCompleteMsg
{
    private static readonly MsgSender s_sender = new(SendType.MissionComplete, 1);

    public static void Send(int slot) => s_sender.Send(s_sender.Begin().Set(0, slot));

    public static int Slot(object[] objs) => (int)objs[0];
}
