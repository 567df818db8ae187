/*
 * Runs a conveyor floor: a countdown creates products, each frame moves them along, and an
 * arriving product pays out, is announced and goes back to the pool it came from.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>A conveyor floor: one product every product time, each paying the floor's gain when it arrives.</summary>
public sealed class FloorInfo_1 : BaseFloorInfo
{

    public readonly List<ProductInfo_1> productInfoList = new(8);

    /// <summary>
    /// Kept in a field so that passing it to CutDown every frame does not allocate a new delegate.
    /// </summary>
    private readonly Action _produce;

    public FloorInfo_1(FactoryInfo factoryInfo, RefFloor refFloor)
        : base(factoryInfo, refFloor)
    {
        _produce = Produce;
    }

    public override void InfoUdpate(float speedMul)
    {
        // Time beyond the product time is dropped: at most one new product per frame.
        CutDown(speedMul, productTime, _produce);
        float step = frameTime * speedMul;
        // The index moves on only when nothing was removed, because RemoveAt shifts the next
        // product into the same place.
        for (int i = 0; i < productInfoList.Count;)
        {
            var product = productInfoList[i];
            if (product.Advance(step))
            {
                AddCoin();
                // Sent before Recycle, while the product still belongs to this floor.
                ProductMoveCompleteMsg.Send(RefFloor.FloorID, product);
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
        AddAchievementMsg.Send(AchievementType.Product, GetProductID(), 1, RefFloor.Factory + RefWorld.WorldIdOffset);
        // A product listed twice would advance twice per frame and pay twice.
        if (productInfoList.Contains(productInfo))
        {
            return;
        }

        productInfoList.Add(productInfo);
        if (FactoryInfo != null && FactoryInfo.IsCurrntChooseFactory())
        {
            ProductInfoChangeMsg.Send(RefFloor.FloorID);
        }
    }
}
