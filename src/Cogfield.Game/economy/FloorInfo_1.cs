using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>A conveyor floor: one product every product time, each paying the floor's gain when it arrives.</summary>
public sealed class FloorInfo_1 : BaseFloorInfo
{
    private const string SID = "SID";

    public readonly List<ProductInfo_1> productInfoList = new(8);

    private readonly Action _produce;
    private readonly MsgArgs _moveCompleteArgs = new(3);
    private readonly MsgArgs _achievementArgs = new(4);
    private readonly MsgArgs _changeArgs = new(1);

    public FloorInfo_1(FactoryInfo factoryInfo, RefFloor refFloor)
        : base(factoryInfo, refFloor)
    {
        _produce = Produce;
        _moveCompleteArgs.Set(0, refFloor.FloorID).SetObject(1, SID);
        _achievementArgs.Set(0, AchievementType.Product).Set(1, GetProductID()).Set(2, 1)
            .Set(3, refFloor.Factory + RefWorld.WorldIdOffset);
        _changeArgs.Set(0, refFloor.FloorID);
    }

    public override void InfoUdpate(float speedMul)
    {
        // Time beyond the product time is dropped: at most one new product per frame.
        CutDown(speedMul, productTime, _produce);
        float step = frameTime * speedMul;
        for (int i = 0; i < productInfoList.Count;)
        {
            var product = productInfoList[i];
            if (product.Advance(step))
            {
                AddCoin();
                Send.SendMsg(SendType.ProductMoveComplete, _moveCompleteArgs.SetObject(2, product).Array);
                InfoDistributerMgr.Instance.Recycle(product);
                productInfoList.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    public void Produce()
    {
        var product = InfoDistributerMgr.Instance.GetProduct1();
        product.SetData(this);
        AddProductInfo(product);
    }

    public void AddProductInfo(ProductInfo_1 productInfo)
    {
        Send.SendMsg(SendType.AddAchievement, _achievementArgs.Array);
        if (productInfoList.Contains(productInfo))
        {
            return;
        }

        productInfoList.Add(productInfo);
        if (FactoryInfo != null && FactoryInfo.IsCurrntChooseFactory())
        {
            Send.SendMsg(SendType.ProductInfoChange, _changeArgs.Array);
        }
    }
}
