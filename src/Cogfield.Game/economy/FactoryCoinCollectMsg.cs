using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// The player collected a factory's pool: the factory's id. Sent and read without allocating.
/// </summary>
public static class FactoryCoinCollectMsg
{
    private static readonly MsgSender s_sender = new(SendType.FactoryCoinCollect, 1);

    public static void Send(int factoryID) => s_sender.Send(s_sender.Begin().Set(0, factoryID));

    public static int FactoryID(object[] objs) => (int)objs[0];
}
