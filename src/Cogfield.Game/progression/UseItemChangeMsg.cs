using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// Another shop item is in use: its id. Sent and read without allocating.
/// </summary>
public static class UseItemChangeMsg
{
    private static readonly MsgSender s_sender = new(SendType.UseItemChange, 1);

    public static void Send(int itemID) => s_sender.Send(s_sender.Begin().Set(0, itemID));

    public static int ItemID(object[] objs) => (int)objs[0];
}
