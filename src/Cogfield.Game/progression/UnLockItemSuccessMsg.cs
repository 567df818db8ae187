using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// A shop item was bought: the state it is in now. Sent and read without allocating.
/// </summary>
public static class UnLockItemSuccessMsg
{
    private static readonly MsgSender s_sender = new(SendType.UnLockItemSuccess, 1);

    public static void Send(ShopItemState state) => s_sender.Send(s_sender.Begin().Set(0, state));

    public static ShopItemState State(object[] objs) => (ShopItemState)objs[0];
}
