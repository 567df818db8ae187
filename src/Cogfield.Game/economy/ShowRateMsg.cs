using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A floor reached a level that may ask for a rating: the floor's id and its level. Sent and read without
/// allocating.
/// </summary>
public static class ShowRateMsg
{
    private static readonly MsgSender s_sender = new(SendType.ShowRate, 2);

    public static void Send(int floorID, int level) => s_sender.Send(s_sender.Begin().Set(0, floorID).Set(1, level));

    public static int FloorID(object[] objs) => (int)objs[0];

    public static int Level(object[] objs) => (int)objs[1];
}
