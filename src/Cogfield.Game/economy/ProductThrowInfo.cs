using Cogfield.Engine.Hosting;

namespace Cogfield.Game.Economy;

/// <summary>One crop thrown from a harvester into the factory's central box.</summary>
public sealed class ProductThrowInfo
{
    /// <summary>Flight time in seconds.</summary>
    public float MaxTime;

    /// <summary>Seconds flown, scaled by the speed multiplier.</summary>
    public float curTime;

    public int FloorID;

    /// <summary>The throw's number in its batch (0, 1 or 2); the view widens the landing spread with it.</summary>
    public int posOffsetType;

    public void SetData(int floorID, float maxTime, int posOffsetType)
    {
        FloorID = floorID;
        MaxTime = maxTime;
        this.posOffsetType = posOffsetType;
        curTime = 0f;
    }

    public void Update(float speedMul) => curTime += Time.DeltaTime * speedMul;

    /// <summary>The step with the frame time already scaled by the speed multiplier.</summary>
    public void Advance(float scaledDelta) => curTime += scaledDelta;

    public bool IsComplete() => MaxTime < curTime;
}
