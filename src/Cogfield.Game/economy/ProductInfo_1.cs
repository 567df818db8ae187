using Cogfield.Engine.Hosting;

namespace Cogfield.Game.Economy;

/// <summary>One conveyor product in flight to the truck.</summary>
public sealed class ProductInfo_1 : BaseProductInfo
{
    /// <summary>Seconds travelled, already scaled by the speed multiplier.</summary>
    public float curTime;

    public float Progress { get; private set; }

    public float ProductMoveTime { get; private set; }

    public void SetData(BaseFloorInfo floorInfo)
    {
        SetBaseData(floorInfo);
        curTime = 0f;
        Progress = 0f;
        ProductMoveTime = floorInfo.ProductMoveTime;
    }

    public override void Update(float speedMul)
    {
        curTime += Time.DeltaTime * speedMul;
        Progress = curTime / ProductMoveTime;
    }

    public bool IsComplete() => Progress >= 1f;
}
