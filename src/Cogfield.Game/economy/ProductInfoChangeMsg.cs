using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A conveyor floor of the current factory started a product: the floor's id. Sent and read without allocating.
/// </summary>
public static class ProductInfoChangeMsg
{
    private static readonly MsgSender s_sender = new(SendType.ProductInfoChange, 1);

    public static void Send(int floorID) => s_sender.Send(s_sender.Begin().Set(0, floorID));

    public static int FloorID(object[] objs) => (int)objs[0];
}
