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

    public override void Update(float speedMul) => _ = Advance(Time.DeltaTime * speedMul);

    /// <summary>The step with the frame time already scaled by the speed multiplier; true once arrived.</summary>
    public bool Advance(float scaledDelta)
    {
        curTime += scaledDelta;
        Progress = curTime / ProductMoveTime;
        return Progress >= 1f;
    }

    public bool IsComplete() => Progress >= 1f;
}
