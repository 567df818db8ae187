using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A factory's coin pool changed: the factory's id. Sent and read without allocating.
/// </summary>
public static class FactoryCoinChangeMsg
{
    private static readonly MsgSender s_sender = new(SendType.FactoryCoinChange, 1);

    public static void Send(int factoryID) => s_sender.Send(s_sender.Begin().Set(0, factoryID));

    public static int FactoryID(object[] objs) => (int)objs[0];
}
