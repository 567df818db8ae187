using Cogfield.Engine.Hosting;

namespace Cogfield.Game.Economy;

/// <summary>One crop on a field's track; once picked it shrinks and then pays.</summary>
public sealed class ProductInfo_2 : BaseProductInfo
{
    /// <summary>Seconds a picked crop takes to shrink at speed 1.</summary>
    public const float ScaleAnimTime = 0.3f;

    /// <summary>Position along the track.</summary>
    public float PosIndex;

    /// <summary>1 while standing; falls to 0 while the picked crop shrinks.</summary>
    public float ScaleCallDownTimer;

    /// <summary>The floor slot, 0..9.</summary>
    public int FloorIndex;

    public void SetData(BaseFloorInfo floorInfo, float posIndex)
    {
        SetBaseData(floorInfo);
        PosIndex = posIndex;
        ScaleCallDownTimer = 1f;
        FloorIndex = floorInfo.GetFloorIndex();
    }

    public override void Update(float speedMul) => Advance(Time.DeltaTime * speedMul);

    /// <summary>The step with the frame time already scaled by the speed multiplier.</summary>
    public void Advance(float scaledDelta) => ScaleCallDownTimer -= scaledDelta / ScaleAnimTime;

    public bool IsComplete() => ScaleCallDownTimer <= 0f;
}
