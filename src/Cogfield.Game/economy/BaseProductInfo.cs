namespace Cogfield.Game.Economy;

/// <summary>The common base of product records: the floor that made the product.</summary>
public abstract class BaseProductInfo
{
    public BaseFloorInfo? FloorInfo { get; private set; }

    public void SetBaseData(BaseFloorInfo? floorInfo) => FloorInfo = floorInfo;

    /// <summary>The product's per-frame step.</summary>
    public abstract void Update(float speedMul);
}
