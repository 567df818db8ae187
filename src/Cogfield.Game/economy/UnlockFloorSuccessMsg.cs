using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A floor was opened: its id and its state. Sent and read without allocating.
/// </summary>
public static class UnlockFloorSuccessMsg
{
    private static readonly MsgSender s_sender = new(SendType.UnlockFloorSuccess, 2);

    public static void Send(int floorID, FloorState state) => s_sender.Send(s_sender.Begin().Set(0, floorID).Set(1, state));

    public static int FloorID(object[] objs) => (int)objs[0];

    public static FloorState State(object[] objs) => (FloorState)objs[1];
}
