using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A conveyor floor's product reached the end of its floor: the floor's id, the text "SID" and the product. Sent
/// and read without allocating.
/// </summary>
public static class ProductMoveCompleteMsg
{
    /// <summary>The text every such message carries second.</summary>
    public const string Sid = "SID";

    private static readonly MsgSender s_sender = new(SendType.ProductMoveComplete, 3);

    public static void Send(int floorID, ProductInfo_1 product) =>
        s_sender.Send(s_sender.Begin().Set(0, floorID).SetObject(1, Sid).SetObject(2, product));

    public static int FloorID(object[] objs) => (int)objs[0];

    public static ProductInfo_1? Product(object[] objs) => objs.Length > 2 ? objs[2] as ProductInfo_1 : null;
}
