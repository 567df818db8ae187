using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The lucky wheel: its segments in table order and the weighted draw.</summary>
public sealed class SpinMgr : SceneSingleton<SpinMgr>
{
    public List<SpinInfo> infoList { get; } = [];

    /// <summary>Sum of the segments' weights.</summary>
    public int totalProbability { get; private set; }

    public void Init() => InitDic();

    public void InitDic()
    {
        infoList.Clear();
        totalProbability = 0;
        foreach (var row in RefSpin.cacheMap.Values)
        {
            // A negative weight would make the walk below skip segments; it counts as never drawn.
            if (row.Probability < 0)
            {
                Log.Warning("RefSpin " + row.Index.ToString(CultureInfo.InvariantCulture) + " has a negative Probability, never drawn");
            }

            infoList.Add(new SpinInfo(row));
            totalProbability += Math.Max(0, row.Probability);
        }
    }

    /// <summary>The row Index of a segment drawn by weight; 0 when the wheel has no weight at all.</summary>
    public int GetSpinIndex()
    {
        if (totalProbability <= 0)
        {
            return 0;
        }

        int r = ToolMgr.RangeWithMax(1, totalProbability);
        int sum = 0;
        foreach (var info in infoList)
        {
            sum += Math.Max(0, info.refSpin.Probability);
            if (sum >= r)
            {
                return info.refSpin.Index;
            }
        }

        return 0;
    }

    public SpinInfo? GetSpinInfo(int index)
    {
        foreach (var info in infoList)
        {
            if (info.refSpin.Index == index)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>One turn of the wheel as the window plays it: the drawn segment, logged, or null without segments.</summary>
    public SpinInfo? Draw()
    {
        int index = GetSpinIndex();
        Log.Debug("Get Spin: " + index.ToString(CultureInfo.InvariantCulture));
        return GetSpinInfo(index);
    }

    /// <summary>Spins left today: each spin is one rewarded advertisement, ten a day, restored at the day change.</summary>
    public int GetRemainingSpins() => KestAdMgr.Instance.GetRemainingRewardCount(ADType.Spin);

    /// <summary>
    /// Asks for the spin's advertisement; once it was watched, draws a segment and hands it to
    /// <paramref name="turned"/>, whose wheel pays it (<see cref="SpinInfo.GetReward"/>) when its turn ends.
    /// The daily limit and an advertisement not ready are told to the player by the gateway.
    /// </summary>
    public void TrySpin(Action<SpinInfo?> turned) => KestAdMgr.Instance.ShowRewardAD(ADType.Spin, () => turned(Draw()));

    public void Clear()
    {
        infoList.Clear();
        totalProbability = 0;
    }
}
