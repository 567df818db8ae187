using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// The wall-clock timer of one boost kind: the stamp at which it ends, so it runs on while the game is closed.
/// </summary>
public sealed class BoostTimer
{
    public const string TOTAL_TIME_KEY = "BoostTotalTime_";
    public const string LAST_TIME_KEY = "BoostLastTime_";

    /// <summary>A single kind may not multiply income beyond this; larger table values are taken as this.</summary>
    public const float MaxMultiple = 1_000_000f;

    public readonly BoostType type;
    public readonly float multiple = 1f;
    public readonly string iconStr = "";

    private readonly float refreshTime = 1f;
    private readonly string _totalKey;
    private readonly string _lastKey;
    private long m_totalTime;
    private long m_lastTime;
    private float curTime;

    public BoostTimer(BoostType type)
    {
        this.type = type;
        _totalKey = TOTAL_TIME_KEY + type;
        _lastKey = LAST_TIME_KEY + type;
        foreach (var row in RefBoost.cacheMap.Values)
        {
            if (row.BoostType == type)
            {
                multiple = SaneMultiple(row);
                iconStr = row.IconStr;
                break;
            }
        }

        m_totalTime = Math.Max(0, LocalSave.GetLong(_totalKey, 0));
        m_lastTime = Math.Max(0, LocalSave.GetLong(_lastKey, 0));
    }

    /// <summary>Time stamp at which this kind's boost ends.</summary>
    public long TotalTime
    {
        get => m_totalTime;
        set
        {
            m_totalTime = value;
            LocalSave.SetLong(_totalKey, value);
        }
    }

    /// <summary>Time stamp of the last save or of the last restart of the timer.</summary>
    public long LastTime
    {
        get => m_lastTime;
        set
        {
            m_lastTime = value;
            LocalSave.SetLong(_lastKey, value);
        }
    }

    /// <summary>Seconds left at the last check; negative once over.</summary>
    public long OffestTime { get; private set; }

    public bool inUse { get; private set; }

    /// <summary>Checked once a second while running; a stopped timer is not checked again until time is added.</summary>
    public void Update()
    {
        if (!inUse)
        {
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime >= refreshTime)
        {
            curTime = 0f;
            CountTime();
        }
    }

    public void CountTime()
    {
        long now = Stamp.Now();
        if (m_totalTime > now)
        {
            inUse = true;
        }
        else if (inUse)
        {
            inUse = false;
            BoostMgr.Instance.SetTotalMul();
        }

        OffestTime = m_totalTime - now;
    }

    /// <summary>Adds seconds; a boost that has run out starts again from now, a running one is extended.</summary>
    public void AddTime(long addTime)
    {
        long now = Stamp.Now();
        if (m_totalTime <= now)
        {
            TotalTime = now;
            LastTime = now;
        }

        TotalTime = m_totalTime + addTime;
        inUse = true;
        BoostMgr.Instance.SetTotalMul();
    }

    public void QuitGame() => LastTime = Stamp.Now();

    private static float SaneMultiple(RefBoost row)
    {
        float value = row.Multiple;
        if (!float.IsFinite(value) || value <= 0f)
        {
            Log.Warning("Boost " + row.Index + " has a multiple that is not a positive number; using 1");
            return 1f;
        }

        if (value > MaxMultiple)
        {
            Log.Warning("Boost " + row.Index + " has an absurd multiple; using " + MaxMultiple);
            return MaxMultiple;
        }

        return value;
    }
}
