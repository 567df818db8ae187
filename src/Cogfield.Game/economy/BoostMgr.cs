using System.Globalization;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// Boost items: the backpack, one wall-clock timer per kind and the total multiplier of the running boosts,
/// which every factory applies to its products; also paces the flying reward, one a minute.
/// </summary>
public sealed class BoostMgr : Singleton<BoostMgr>
{
    /// <summary>Seconds of play between two flying rewards.</summary>
    public const float MAX_SHOW_FLY_TIME = 60f;

    public readonly List<BoostInfo> infoList = [];
    public readonly List<BoostTimer> timerList = [];

    private MsgListeners? _messages;
    private float curShowFlyTime;
    private bool _listening;

    /// <summary>Sum of the multiples of the running boosts; 1 when none runs.</summary>
    public float TotalMul { get; private set; } = 1f;

    /// <summary>A flying reward is on screen.</summary>
    public bool IsShowFly { get; private set; }

    public void Init()
    {
        infoList.Clear();
        foreach (var row in RefBoost.cacheMap.Values)
        {
            infoList.Add(new BoostInfo(row));
        }

        timerList.Clear();
        foreach (var type in Enum.GetValues<BoostType>())
        {
            var timer = new BoostTimer(type);
            timerList.Add(timer);
            timer.CountTime();
        }

        SetTotalMul();
        InitMsg();
    }

    public void InitMsg()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        (_messages ??= Messages()).Listen();
    }

    public void ClearMsg()
    {
        _listening = false;
        _messages?.Forget();
    }

    public void Clear()
    {
        ClearMsg();
        infoList.Clear();
        timerList.Clear();
        TotalMul = 1f;
        IsShowFly = false;
        curShowFlyTime = 0f;
    }

    /// <summary>The per-frame tick: every timer, then the flying-reward pace.</summary>
    public void Update()
    {
        for (int i = 0; i < timerList.Count; i++)
        {
            timerList[i].Update();
        }

        if (!IsShowFly)
        {
            curShowFlyTime += Time.DeltaTime;
            if (curShowFlyTime >= MAX_SHOW_FLY_TIME)
            {
                curShowFlyTime = 0f;
                IsShowFly = true;
                Send.SendMsg(SendType.ShowFlyReward, MsgArgs.Empty);
            }
        }
    }

    public float GetTotalMul() => TotalMul <= 0f ? 1f : TotalMul;

    /// <summary>Running boosts of different kinds add up: x2 and x5 together give 7.</summary>
    public void SetTotalMul()
    {
        float sum = 0f;
        foreach (var timer in timerList)
        {
            if (timer.inUse)
            {
                sum += timer.multiple;
            }
        }

        if (sum == 0f)
        {
            sum = 1f;
        }

        if (sum != TotalMul)
        {
            TotalMul = sum;
            Send.SendMsg(SendType.TotalBoostMulChange, MsgArgs.Empty);
        }
    }

    /// <summary>One item of row <paramref name="index"/> into the backpack, used at once when <paramref name="use"/>.</summary>
    public void AddBoost(int index, bool use, bool showTip)
    {
        var info = GetInfo(index);
        if (info == null)
        {
            return;
        }

        info.Add(showTip);
        if (use)
        {
            info.Use(1);
        }
    }

    public void AddTime(BoostType type, long time) => GetTimer(type)?.AddTime(time);

    public BoostInfo? GetInfo(int index)
    {
        foreach (var info in infoList)
        {
            if (info.refBoost.Index == index)
            {
                return info;
            }
        }

        return null;
    }

    public BoostTimer? GetTimer(BoostType type)
    {
        foreach (var timer in timerList)
        {
            if (timer.type == type)
            {
                return timer;
            }
        }

        return null;
    }

    /// <summary>
    /// The boosts that ran at the last save, each with the seconds it had left then, shortest first. Each kind
    /// keeps its own entry, also when two kinds share a multiple.
    /// </summary>
    public List<BoostUse> GetUseTimeDic()
    {
        var uses = new List<BoostUse>();
        foreach (var timer in timerList)
        {
            long left = timer.TotalTime - timer.LastTime;
            if (timer.LastTime != 0 && left > 0)
            {
                uses.Add(new BoostUse(timer.multiple, left));
            }
        }

        // A stable sort: kinds with equal time stay in list order.
        var ordered = new List<BoostUse>(uses.Count);
        foreach (var use in uses)
        {
            int at = ordered.Count;
            while (at > 0 && ordered[at - 1].Seconds > use.Seconds)
            {
                at--;
            }

            ordered.Insert(at, use);
        }

        return ordered;
    }

    /// <summary>"x7" while boosts run, none otherwise.</summary>
    public string? GetBoostMulDes() => TotalMul <= 1f ? null : "x" + TotalMul.ToString(CultureInfo.InvariantCulture);

    public string TransTime2Desc(long time) => string.Format(CultureInfo.InvariantCulture, "{0}h", time / 3600);

    /// <summary>Stamps every timer with now (on every save request).</summary>
    public void QuitGame()
    {
        foreach (var timer in timerList)
        {
            timer.QuitGame();
        }
    }

    private void OnSaveGame(object[] _objs) => QuitGame();

    private void OnHideFlyReward(object[] _objs)
    {
        IsShowFly = false;
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.SaveGame, OnSaveGame)
        .On(SendType.HideFlyReward, OnHideFlyReward);
}
