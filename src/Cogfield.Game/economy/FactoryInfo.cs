using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>One factory: its ten floors, the coin pool not yet collected, its income per second and its speed.</summary>
public sealed class FactoryInfo
{
    public const int MAX_FLOOR_LEVEL = 25;
    public const string FACTORY_COIN_KEY = "FACTORY_COIN_KEY";
    public const int MAX_FLOOR_COUNT = 10;

    /// <summary>
    /// Most product ids kept waiting for transport. Only the shown factory's views take them away, so the
    /// factories out of sight stop adding once this many are waiting.
    /// </summary>
    public const int MAX_COLLECT_IN_CAR = 400;

    private readonly Dictionary<int, BaseFloorInfo> floorDic = [];
    private readonly List<BaseFloorInfo> _floors = new(MAX_FLOOR_COUNT);
    private readonly string _coinKey;
    private double m_coin;

    public FactoryInfo(int factoryID, List<RefFloor> refFloorList)
    {
        FactoryID = factoryID;
        _coinKey = GetSaveKey(FACTORY_COIN_KEY + factoryID.ToString(CultureInfo.InvariantCulture));
        m_coin = Money.Round(LocalSave.GetDouble(_coinKey, 0));
        if (m_coin < 0)
        {
            Log.Warning("Factory " + factoryID + " has a negative saved pool; using 0");
            m_coin = 0;
        }

        InitFloorInfoDic(refFloorList);
        RefreshSecondIncome();
    }

    /// <summary>The frame time of the current tick, read once for every floor.</summary>
    public static float FrameTime { get; private set; }

    /// <summary>No frame ticked yet (a fresh process state).</summary>
    internal static void ResetFrameTime() => FrameTime = 0f;

    public int FactoryID { get; }

    public int MaxFloorLevel => MAX_FLOOR_LEVEL;

    public double FloorsPerSecondIncome { get; private set; }

    public IReadOnlyDictionary<int, BaseFloorInfo> FloorDic => floorDic;

    /// <summary>The floors in table order.</summary>
    public IReadOnlyList<BaseFloorInfo> Floors => _floors;

    /// <summary>Product ids waiting for transport (views take them away); memory only.</summary>
    public List<int> CollectInCar { get; } = new(MAX_COLLECT_IN_CAR);

    /// <summary>Crop floors of this factory throwing right now.</summary>
    public int InUploadFloorNum { get; set; }

    /// <summary>1 + research <c>ConveyorSpeed</c> of the factory's world; 0 until the first profit refresh.</summary>
    public float ConveyorSpeed { get; private set; }

    /// <summary>The uncollected pool; setting it rounds to a whole number and tells the views of the shown factory.</summary>
    public double Coin
    {
        get => m_coin;
        set
        {
            if (!double.IsFinite(value))
            {
                Log.Warning("Factory " + FactoryID + " pool change to a value that is not a number ignored");
                return;
            }

            m_coin = Money.Round(value);
            if (IsCurrntChooseFactory())
            {
                FactoryCoinChangeMsg.Send(FactoryID);
            }
        }
    }

    public string GetSaveKey(object key) => string.Format(CultureInfo.InvariantCulture, "Factory_{0}", key);

    public bool IsCurrntChooseFactory() => FactoryMgr.Instance.IsCurrntChooseFactory(FactoryID);

    /// <summary>The per-frame step of every floor, at the factory's conveyor speed × <paramref name="speedMul"/>.</summary>
    public void Update(float speedMul)
    {
        FrameTime = Engine.Hosting.Time.DeltaTime;
        float mul = ConveyorSpeed * speedMul;
        var floors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_floors);
        for (int i = 0; i < floors.Length; i++)
        {
            floors[i].Update(mul);
        }
    }

    public void RefreshSecondIncome()
    {
        double sum = 0;
        foreach (var floor in _floors)
        {
            if (floor.Level >= 1)
            {
                sum += floor.GetPerSecondIncome();
            }
        }

        FloorsPerSecondIncome = sum;
    }

    public void RefreshProfit()
    {
        float research = Money.Finite(UpgradeMgr.Instance.GetProfit(ProfitType.ConveyorSpeed, FactoryID + RefWorld.WorldIdOffset), 0f, "research ConveyorSpeed");
        ConveyorSpeed = Math.Max(0f, research + 1f);
        foreach (var floor in _floors)
        {
            floor.RefreshProfit();
        }
    }

    /// <summary>After a CEO change: gains, speeds, costs and countdowns again (the income per second is not refreshed).</summary>
    public void RefreshFloorData()
    {
        foreach (var floor in _floors)
        {
            floor.RefreshData();
        }
    }

    /// <summary>A product's gain into the pool; the running boost items multiply it here and only here.</summary>
    public void AddCoin(double gain) => Coin = m_coin + BoostMgr.Instance.GetTotalMul() * gain;

    /// <summary>The pool into cash; the emptied pool is written with the cash, so no kill can give the pool back.</summary>
    public void CollectCoin()
    {
        CurrencyMgr.Instance.AddCoin(m_coin);
        Coin = 0;
        SaveData();
    }

    /// <summary>
    /// Writes the pool: on every save request (the game makes one every few seconds) and wherever money
    /// leaves or enters the pool other than by production, so a kill loses at most the last seconds' sales.
    /// </summary>
    public void SaveData() => LocalSave.SetWholeDouble(_coinKey, m_coin);

    /// <summary>Offline time into the pool: a share of the income, boost-aware, then the boost items once more.</summary>
    public void OffTimeGain(long offTime)
    {
        if (offTime <= 0 || FloorsPerSecondIncome <= 0)
        {
            return;
        }

        var offline = OfflineMgr.Instance;
        double reward = offline.CountBoostReward(FloorsPerSecondIncome, offTime) * offline.GetOffTimeRewardMul();
        AddCoin(reward);

        // The offline stamp that ends this absence is already written; the pay must be written with it.
        SaveData();
    }

    public void AddToCollectInCar(int productID)
    {
        if (CollectInCar.Count < MAX_COLLECT_IN_CAR)
        {
            CollectInCar.Add(productID);
        }
    }

    public BaseFloorInfo? GetFloorInfoFromID(int floorID) => floorDic.GetValueOrDefault(floorID);

    public BaseFloorInfo? GetFloorInfoFromIndex(int index) => index >= 0 && index < _floors.Count ? _floors[index] : null;

    /// <summary>The last built floor, or (<paramref name="isUnlock"/> false) the next floor to build.</summary>
    public BaseFloorInfo? GetLastFloor(bool isUnlock)
    {
        if (isUnlock)
        {
            for (int i = _floors.Count - 1; i >= 0; i--)
            {
                if (_floors[i].State == FloorState.Unlock)
                {
                    return _floors[i];
                }
            }

            return null;
        }

        foreach (var floor in _floors)
        {
            if (floor.State != FloorState.Unlock)
            {
                return floor;
            }
        }

        return null;
    }

    /// <summary>The factory's first floor is built.</summary>
    public bool IsUnlock()
    {
        if (_floors.Count == 0)
        {
            Log.Error("floorDic count is Error!");
            return false;
        }

        return _floors[0].Level > 0;
    }

    /// <summary>Every floor is built.</summary>
    public bool IsCompleted()
    {
        foreach (var floor in _floors)
        {
            if (floor.Level <= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every floor is at the top level.</summary>
    public bool IsFinished()
    {
        foreach (var floor in _floors)
        {
            if (!floor.IsMax())
            {
                return false;
            }
        }

        return true;
    }

    public int GetCanUpgradeCount()
    {
        int count = 0;
        foreach (var floor in _floors)
        {
            if (!floor.IsMax() && (floor.CanUnlock() || floor.CanUpgrade()))
            {
                count++;
            }
        }

        return count;
    }

    public int GetHasUnlockFloorCount()
    {
        int count = 0;
        foreach (var floor in _floors)
        {
            if (floor.State == FloorState.Unlock)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>World reset: pool 0, the box emptied, every floor back to not built.</summary>
    public void Reset()
    {
        Coin = 0;
        SaveData();
        CollectInCar.Clear();
        foreach (var floor in _floors)
        {
            floor.Reset();
        }

        RefreshSecondIncome();
    }

    private void InitFloorInfoDic(List<RefFloor> refFloorList)
    {
        var type = FactoryMgr.GetFactotyType(FactoryID);
        foreach (var row in refFloorList)
        {
            BaseFloorInfo floor = type switch
            {
                FactoryType.One => new FloorInfo_1(this, row),
                FactoryType.Two => new FloorInfo_2(this, row),
                _ => throw new InvalidOperationException("Unknown factory type while creating the floors of factory " + FactoryID),
            };
            if (floorDic.TryAdd(row.FloorID, floor))
            {
                _floors.Add(floor);
            }
        }
    }
}
