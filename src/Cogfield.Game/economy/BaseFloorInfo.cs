using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// One floor of a factory: level, construction countdown, prestige, and every number derived from them.
/// The production step of a built floor is the subclass's.
/// </summary>
public abstract partial class BaseFloorInfo
{
    public const int STEP_MUL = 5;
    public const int LAST_STEP_Level = 15;
    public const int MAX_FLOOR_COUNT = 10;
    public const float BASE_SPEED = 0.55f;
    public const float DISTANCE = 2f;
    public const int BASE_GAIN = 10;
    public const int BASE_LEVEL_GAIN = 7;
    public const int BASE_DATA_MUL = 2;
    public const int INCOME_BOOST_MUL = 3;
    public const int INCOME_NORMAL_MUL = 1;
    public const float REFRESH_TIME = 1f;
    public const int NEW_BALANCE_MUL = 3;
    public const double PRESTIGE_MUL = 4;

    /// <summary>Diamonds per whole remaining minute of a countdown skip, and the base price.</summary>
    public const int SKIP_COST_PER_MINUTE = 5;

    public const string FLOOR_LEVEL = "FLOOR_LEVEL";
    public const string FLOOR_UNLOCK_TIME = "FLOOR_UNLOCK_TIME";
    public const string FLOOR_PRESTIGE_LEVEL = "FLOOR_PRESTIGE_LEVEL";

    protected readonly float minuteToSecond = 60f;
    protected readonly int baseCost = 10;
    protected readonly int baseCostMul = 2;

    protected float achieveProfit = 1f;
    protected double gain;
    protected float curTime;
    protected float productPriceMul = 1f;
    protected float efficiencyMul = 1f;
    protected float revenueMul = 1f;

    /// <summary>This frame's scaled duration, read once per floor step.</summary>
    protected float frameTime;

    /// <summary>Product speed of the current level with research, cached with the other derived numbers.</summary>
    protected float curSpeed = BASE_SPEED;

    private readonly Action _checkUnlockTimeProgress;

    private int m_level;
    private long m_unlockTime;
    private int m_prestigeLv;

    protected BaseFloorInfo(FactoryInfo factoryInfo, RefFloor refFloor)
    {
        FactoryInfo = factoryInfo;
        RefFloor = refFloor;
        _checkUnlockTimeProgress = CheckUnlockTimeProgress;
        LoadSaved();
        State = m_level > 0 ? FloorState.Unlock : m_unlockTime >= 1 ? FloorState.WaitCutDown : FloorState.Lock;
        CurStepLevel = m_level % STEP_MUL + 1;
        RefreshProfit();
    }

    public RefFloor RefFloor { get; }

    public FactoryInfo? FactoryInfo { get; }

    public int CurStepLevel { get; protected set; } = 1;

    public FloorState State { get; protected set; }

    /// <summary>Countdown length in minutes.</summary>
    public float TotalUnlockTime { get; protected set; }

    /// <summary>Whether the last unlock attempt came through an advertisement; kept for the views.</summary>
    public bool IsAdUnlock { get; set; }

    /// <summary>Seconds for one product at speed 1.</summary>
    public float productTime { get; protected set; }

    /// <summary>Seconds a conveyor product travels to the truck.</summary>
    public float ProductMoveTime => 2.35f;

    /// <summary>Cash earned by one finished product.</summary>
    public double Gain => gain;

    /// <summary>4 to the power of the prestige level.</summary>
    public double CurPrestigeProfit { get; protected set; } = 1;

    public float AchieveProfit => achieveProfit;

    public int Level
    {
        get => m_level;
        set
        {
            m_level = value;
            CurStepLevel = value % STEP_MUL + 1;
            Platform.Prefs.SetInt(GetSaveKey(FLOOR_LEVEL), value);
        }
    }

    /// <summary>Time stamp at which the construction countdown started; 0 = none.</summary>
    public long UnlockTime
    {
        get => m_unlockTime;
        set
        {
            m_unlockTime = value;
            LocalSave.SetLong(GetSaveKey(FLOOR_UNLOCK_TIME), value);
        }
    }

    public int PrestigeLv
    {
        get => m_prestigeLv;
        set
        {
            m_prestigeLv = value;
            Platform.Prefs.SetInt(GetSaveKey(FLOOR_PRESTIGE_LEVEL), value);
        }
    }

    private static bool IsCurrent(FactoryInfo? factory) => factory != null && factory.IsCurrntChooseFactory();

    private bool FactoryIsCurrent => IsCurrent(FactoryInfo);

    public string GetSaveKey(string key) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", key, RefFloor.FloorID, RefFloor.Factory);

    /// <summary>The floor's number in its factory, 1..10.</summary>
    public int GetFloorID() => ToolMgr.GetRemainder(RefFloor.FloorID, 10);

    /// <summary>The floor's slot in its factory, 0..9.</summary>
    public int GetFloorIndex() => (RefFloor.FloorID - 1) % MAX_FLOOR_COUNT;

    public int GetProductID() => ToolMgr.GetRemainder(RefFloor.FloorID, 10);

    /// <summary>The first floor of its factory, which opens by itself when its countdown ends.</summary>
    public bool IsFreeFloor() => ToolMgr.GetRemainder(RefFloor.FloorID, MAX_FLOOR_COUNT) == 1;

    public bool IsMax() => m_level >= (FactoryInfo?.MaxFloorLevel ?? FactoryInfo.MAX_FLOOR_LEVEL);

    /// <summary>Floor n of a factory can take n prestiges.</summary>
    public bool IsPrestigeMax() => m_prestigeLv >= GetFloorID();

    public double GetPrestigeProfit(int lv) => Math.Pow(PRESTIGE_MUL, lv == 0 ? m_prestigeLv : lv);

    /// <summary>The per-frame step: the countdown while it runs (real time), production while built.</summary>
    public void Update(float speedMul)
    {
        frameTime = FactoryInfo.FrameTime;
        UpdatePending();
        switch (State)
        {
            case FloorState.WaitCutDown:
                CutDown(1f, REFRESH_TIME, _checkUnlockTimeProgress);
                break;
            case FloorState.Unlock:
                InfoUdpate(speedMul);
                break;
        }
    }

    /// <summary>The production step of a built floor.</summary>
    public abstract void InfoUdpate(float speedMul);

    /// <summary>Delayed work that runs whatever the floor's state (crop plantings already scheduled).</summary>
    protected virtual void UpdatePending()
    {
    }

    /// <summary>
    /// Grows the floor's accumulator by frame time × <paramref name="mul"/>; at the target it resets and acts.
    /// Part of the per-frame step, whose frame time it uses.
    /// </summary>
    public void CutDown(float mul, float targetTime, Action action)
    {
        curTime += frameTime * mul;
        if (curTime >= targetTime)
        {
            curTime = 0f;
            action();
        }
    }

    /// <summary>One product finished: its gain goes into the factory's pool.</summary>
    public void AddCoin()
    {
        if (FactoryInfo == null)
        {
            Log.Error("Factory Info is null!");
            return;
        }

        FactoryInfo.AddCoin(gain);
        if (FactoryIsCurrent)
        {
            FloorEarnCoinMsg.Send(RefFloor.FloorID, gain);
        }
    }

    public void SetStepLevel() => CurStepLevel = m_level % STEP_MUL + 1;

    public int GetShowStep() => GetShowStep(m_level);

    /// <summary>The stars a level shows: levels 0–4 show step 1, 5–9 step 2, 10–14 step 3, 15–24 step 4, 25 step 5.</summary>
    public static int GetShowStep(int level) => level < LAST_STEP_Level + 1 ? level / STEP_MUL + 1 : (level - LAST_STEP_Level) / 10 + 4;

    public float GetStepProgress() => m_level > LAST_STEP_Level ? (m_level - LAST_STEP_Level) / 10f : (CurStepLevel - 1) / 5f;

    /// <summary>World reset: not built, no prestige, no countdown.</summary>
    public virtual void Reset()
    {
        PrestigeLv = 0;
        Level = 0;
        UnlockTime = 0;
        gain = GetGain();
        CurStepLevel = 1;
        State = FloorState.Lock;
        RefreshProfit();
    }

    private void LoadSaved()
    {
        int level = Platform.Prefs.GetInt(GetSaveKey(FLOOR_LEVEL), 0);
        int maxLevel = FactoryInfo?.MaxFloorLevel ?? FactoryInfo.MAX_FLOOR_LEVEL;
        m_level = ClampSaved(level, 0, maxLevel, "level");
        int prestige = Platform.Prefs.GetInt(GetSaveKey(FLOOR_PRESTIGE_LEVEL), 0);
        m_prestigeLv = ClampSaved(prestige, 0, GetFloorID(), "prestige");
        long stamp = LocalSave.GetLong(GetSaveKey(FLOOR_UNLOCK_TIME), 0);
        if (stamp < 0)
        {
            Log.Warning("Floor " + RefFloor.FloorID.ToString(CultureInfo.InvariantCulture) + " has a negative countdown stamp; using none");
            stamp = 0;
        }

        long now = Stamp.Now();
        if (stamp > now)
        {
            // The clock was set back since the countdown started: it starts again from now rather than
            // waiting for the clock to catch up.
            Log.Warning("Floor " + RefFloor.FloorID.ToString(CultureInfo.InvariantCulture) + " countdown stamp is in the future; restarting it now");
            stamp = now;
            LocalSave.SetLong(GetSaveKey(FLOOR_UNLOCK_TIME), stamp);
        }

        m_unlockTime = stamp;
    }

    private int ClampSaved(int saved, int min, int max, string what)
    {
        int value = Math.Clamp(saved, min, max);
        if (value != saved)
        {
            Log.Warning("Floor " + RefFloor.FloorID.ToString(CultureInfo.InvariantCulture) + " saved " + what + " "
                + saved.ToString(CultureInfo.InvariantCulture) + " out of range, using " + value.ToString(CultureInfo.InvariantCulture));
        }

        return value;
    }
}
