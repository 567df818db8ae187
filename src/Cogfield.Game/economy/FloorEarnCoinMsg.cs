using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A floor of the current factory sold a product: the floor's id and what it earned. Sent and read without
/// allocating.
/// </summary>
public static class FloorEarnCoinMsg
{
    private static readonly MsgSender s_sender = new(SendType.FloorEarnCoin, 2);

    public static void Send(int floorID, double amount) =>
        s_sender.Send(s_sender.Begin().Set(0, floorID).Set(1, amount));

    public static int FloorID(object[] objs) => (int)objs[0];

    public static double Amount(object[] objs) => (double)objs[1];
}
