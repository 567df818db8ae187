using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A harvester threw its load toward the farm's box: the floor's id, the text "SID" and the throw. Sent and read
/// without allocating.
/// </summary>
public static class ProductThrowMsg
{
    /// <summary>The text every such message carries second.</summary>
    public const string Sid = "SID";

    private static readonly MsgSender s_sender = new(SendType.ProductThrow, 3);

    public static void Send(int floorID, ProductThrowInfo flight) =>
        s_sender.Send(s_sender.Begin().Set(0, floorID).SetObject(1, Sid).SetObject(2, flight));

    public static int FloorID(object[] objs) => (int)objs[0];

    public static ProductThrowInfo? Flight(object[] objs) => objs.Length > 2 ? objs[2] as ProductThrowInfo : null;
}
