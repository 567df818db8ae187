using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A crop began to grow on a field: the floor's id and the crop. Sent and read without allocating.
/// </summary>
public static class ProductGrowMsg
{
    private static readonly MsgSender s_sender = new(SendType.ProductGrow, 2);

    public static void Send(int floorID, ProductInfo_2 crop) =>
        s_sender.Send(s_sender.Begin().Set(0, floorID).SetObject(1, crop));

    public static int FloorID(object[] objs) => (int)objs[0];

    public static ProductInfo_2? Crop(object[] objs) => objs.Length > 1 ? objs[1] as ProductInfo_2 : null;
}
