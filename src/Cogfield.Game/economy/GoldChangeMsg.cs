using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// The cash changed: by how much (the value given minus the old cash, before rounding) and the new cash. Sent and
/// read without allocating.
/// </summary>
public static class GoldChangeMsg
{
    private static readonly MsgSender s_sender = new(SendType.GoldChange, 2);

    public static void Send(double change, double gold) => s_sender.Send(s_sender.Begin().Set(0, change).Set(1, gold));

    public static double Change(object[] objs) => (double)objs[0];

    public static double Gold(object[] objs) => (double)objs[1];
}
