using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A floor was built and is announced: the floor. Sent and read without allocating.
/// </summary>
public static class ShowNewFloorMsg
{
    private static readonly MsgSender s_sender = new(SendType.ShowNewFloor, 1);

    public static void Send(BaseFloorInfo floor) => s_sender.Send(s_sender.Begin().SetObject(0, floor));

    public static BaseFloorInfo? Floor(object[] objs) => objs.Length > 0 ? objs[0] as BaseFloorInfo : null;
}
