using Cogfield.Game.Foundation;

namespace Cogfield.Game.Economy;

/// <summary>
/// A harvester picked a grown crop (the message ProductHarvers_Type2): the crop. Sent and read without allocating.
/// </summary>
public static class ProductHarvestMsg
{
    private static readonly MsgSender s_sender = new(SendType.ProductHarvers_Type2, 1);

    public static void Send(ProductInfo_2 crop) => s_sender.Send(s_sender.Begin().SetObject(0, crop));

    public static ProductInfo_2? Crop(object[] objs) => objs.Length > 0 ? objs[0] as ProductInfo_2 : null;
}
