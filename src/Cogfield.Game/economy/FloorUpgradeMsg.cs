using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A floor gained a level: its factory's id and its own id. Sent and read without allocating.
/// </summary>
public static class FloorUpgradeMsg
{
    private static readonly MsgSender s_sender = new(SendType.FloorUpgrade, 2);

    public static void Send(int factoryID, int floorID) =>
        s_sender.Send(s_sender.Begin().Set(0, factoryID).Set(1, floorID));

    public static int FactoryID(object[] objs) => (int)objs[0];

    public static int FloorID(object[] objs) => (int)objs[1];
}
