using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Progress toward missions: the kind, the amount and the factory's id (0 when the progress is not tied to a
/// factory). Sent and read without allocating.
/// </summary>
public static class MissionValueAddMsg
{
    private static readonly MsgSender s_sender = new(SendType.MissionValueAdd, 3);

    public static void Send(MissionType type, double amount, int factoryID) =>
        s_sender.Send(s_sender.Begin().Set(0, type).Set(1, amount).Set(2, factoryID));

    public static MissionType Type(object[] objs) => (MissionType)objs[0];

    public static double Amount(object[] objs) => (double)objs[1];

    public static int FactoryID(object[] objs) => (int)objs[2];
}
