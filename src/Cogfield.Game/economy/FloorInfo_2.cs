using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// A crop floor: a harvester drives round a looped track picking crops (each pays the floor's gain once it
/// has shrunk), and at the end of every lap throws its load into the factory's box while a new set sprouts.
/// </summary>
public sealed partial class FloorInfo_2 : BaseFloorInfo
{
    /// <summary>Seconds between two throw batches.</summary>
    public const float UnloadTimerGap = 0.2f;

    /// <summary>Gap used when the table has no usable row for the floor.</summary>
    public const float DefaultGrowGap = 2f;


    /// <summary>The harvester's speed along the track per unit of product speed.</summary>
    private const float CarSpeedFactor = 3f;

    /// <summary>Seconds a new set of crops waits per unit of track position.</summary>
    private const float GrowWaitingTime = 0.1f;

    public readonly float HarvesOffset = 3f;
    public readonly List<ProductInfo_2> productInfoList = new(32);
    public readonly List<ProductInfo_2> InHarvesProductInfoList = new(32);
    public readonly List<ProductThrowInfo> ProductThrowInfos = new(32);
    public readonly MoveHelp moveHelp;


    public FloorInfo_2(FactoryInfo factoryInfo, RefFloor refFloor)
        : base(factoryInfo, refFloor)
    {
        GrowGap = ReadGrowGap(refFloor.FloorID);
        Store = 0;
        moveHelp = LineMgr.Instance.GetLine(GetFloorIndex());
        CurDistance = moveHelp.Lenght - 1f;
        InUploadState = false;
        LogGrowpPos = GrowGap * (GetFloorIndex() * 0.2f + 1.4f);
    }

    /// <summary>Distance along the track between two crops.</summary>
    public float GrowGap { get; }

    /// <summary>Harvester position along the track.</summary>
    public float CurDistance { get; private set; }

    /// <summary>Crops carried by the harvester; a last batch may take it below 0 by up to 2.</summary>
    public int Store { get; private set; }

    /// <summary>Position of the first crop of a new set.</summary>
    public float LogGrowpPos { get; }

    public float UnloadTimer { get; private set; }

    /// <summary>True while the harvester stands and throws.</summary>
    public bool InUploadState { get; private set; }

    public float TrackLength => moveHelp.Lenght;

    private bool FactoryIsCurrentChoose => FactoryInfo != null && FactoryInfo.IsCurrntChooseFactory();

    public override void InfoUdpate(float speedMul)
    {
        if (InUploadState)
        {
            InUpload_Type2(speedMul);
        }
        else
        {
            CarUpdate(speedMul);
        }

        InHarverstUpdate(speedMul);
        ProductThrowUpdate(speedMul);
    }

    /// <summary>The harvester drives, completes laps and picks the crops it passes.</summary>
    public void CarUpdate(float speedMul)
    {
        float length = moveHelp.Lenght;
        CurDistance += frameTime * speedMul * (curSpeed * CarSpeedFactor);
        if (CurDistance > length)
        {
            CurDistance -= length;
            InUploadState = true;
            if (Store >= 1 && FactoryInfo != null)
            {
                FactoryInfo.InUploadFloorNum++;
                if (FactoryIsCurrentChoose)
                {
                    Send.SendMsg(SendType.ProductThrowStart, MsgArgs.Empty);
                }
            }

            AllGrow(LogGrowpPos, length - LogGrowpPos, GrowWaitingTime);
        }

        float p = (HarvesOffset + CurDistance) % length;
        int first = FirstPicked(p);
        if (first < 0)
        {
            return;
        }

        for (int i = first; i < productInfoList.Count;)
        {
            var crop = productInfoList[i];
            if (crop.PosIndex < p && p - crop.PosIndex < 1f)
            {
                productInfoList.RemoveAt(i);
                InHarvesProductInfoList.Add(crop);
                Store++;
                continue;
            }

            i++;
        }
    }

    /// <summary>The harvester stands and throws a batch of 2 or 3 every 0.2 s until its store is empty.</summary>
    public void InUpload_Type2(float speedMul)
    {
        UnloadTimer += frameTime * speedMul;
        if (UnloadTimer <= UnloadTimerGap)
        {
            return;
        }

        UnloadTimer -= UnloadTimerGap;
        int n = ToolMgr.RangeWithMax(2, 3);
        if (Store <= 0)
        {
            InUploadState = false;
            return;
        }

        Store -= n;
        for (int i = 0; i < n; i++)
        {
            ScheduleThrow(Platform.Random.Range(0f, 0.1f), i);
        }
    }

    /// <summary>Picked crops shrink; each pays the floor's gain when its shrink ends.</summary>
    public void InHarverstUpdate(float speedMul)
    {
        float step = frameTime * speedMul;
        for (int i = 0; i < InHarvesProductInfoList.Count;)
        {
            var crop = InHarvesProductInfoList[i];
            crop.Advance(step);
            if (crop.IsComplete())
            {
                AddCoin();
                if (FactoryIsCurrentChoose)
                {
                    ProductHarvestMsg.Send(crop);
                }

                InfoDistributerMgr.Instance.Recycle(crop);
                InHarvesProductInfoList.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    /// <summary>Thrown crops fly; each landed one puts the floor's product id into the factory's box.</summary>
    public void ProductThrowUpdate(float speedMul)
    {
        float step = frameTime * speedMul;
        for (int i = 0; i < ProductThrowInfos.Count;)
        {
            var flight = ProductThrowInfos[i];
            flight.Advance(step);
            if (flight.IsComplete())
            {
                if (FactoryIsCurrentChoose)
                {
                    ProductThrowCompleteMsg.Send(RefFloor.FloorID, flight);
                }

                FactoryInfo?.AddToCollectInCar(GetProductID());
                ProductThrowInfos.RemoveAt(i);

                // Listeners have had the record during the message; it goes back to the pool for the next throw.
                InfoDistributerMgr.Instance.Recycle(flight);
                if (ProductThrowInfos.Count == 0 && FactoryInfo != null)
                {
                    FactoryInfo.InUploadFloorNum--;
                    if (FactoryIsCurrentChoose)
                    {
                        Send.SendMsg(SendType.ProductThrowOver, MsgArgs.Empty);
                    }
                }

                continue;
            }

            i++;
        }
    }

    public ProductInfo_2 OneGrow_2(float pos)
    {
        var crop = InfoDistributerMgr.Instance.GetProduct2();
        crop.SetData(this, pos);
        productInfoList.Add(crop);
        return crop;
    }

    public void CreatThrowInfo(int posOffsetType)
    {
        var flight = InfoDistributerMgr.Instance.GetThrow();
        flight.SetData(RefFloor.FloorID, GetFloorIndex() / 3f + 1f, posOffsetType);
        ProductThrowInfos.Add(flight);
        AddAchievementMsg.Send(AchievementType.Product, GetProductID(), 1, RefFloor.Factory + RefWorld.WorldIdOffset);
        if (FactoryIsCurrentChoose)
        {
            ProductThrowMsg.Send(RefFloor.FloorID, flight);
        }
    }

    /// <summary>The index of the first standing crop the picking point <paramref name="p"/> reaches, or −1.</summary>
    private int FirstPicked(float p)
    {
        var crops = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(productInfoList);
        for (int i = 0; i < crops.Length; i++)
        {
            float pos = crops[i].PosIndex;
            if (pos < p && p - pos < 1f)
            {
                return i;
            }
        }

        return -1;
    }

    private static float ReadGrowGap(int floorID)
    {
        var row = RefGrowGap.GetRefForFloor(floorID);
        if (row == null)
        {
            return DefaultGrowGap;
        }

        if (!float.IsFinite(row.Gap) || row.Gap <= 0f)
        {
            Log.Warning("Grow gap of floor " + floorID + " is not a positive number; using " + DefaultGrowGap);
            return DefaultGrowGap;
        }

        return row.Gap;
    }
}
