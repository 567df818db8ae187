using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>All research upgrades, and the summed profit of a type for a world.</summary>
public sealed class UpgradeMgr : Singleton<UpgradeMgr>
{
    /// <summary>Worlds from here on get a copy of this world's common research.</summary>
    public const int CopySourceWorld = 102;

    /// <summary>Index of the first research row copied for later worlds.</summary>
    public const int FirstCopyIndex = 115;

    private readonly Dictionary<UpgradeType, List<UpgradeInfo>> upgradeDic = [];

    public void Init() => InitDic();

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }

    public void Clear() => upgradeDic.Clear();

    public void InitDic()
    {
        upgradeDic.Clear();
        foreach (var row in RefUpgrade.cacheMap.Values)
        {
            if (!float.IsFinite(row.Profit))
            {
                Log.Warning("Research " + row.Index + " has a profit that is not a number; it is left out");
                continue;
            }

            Add(new UpgradeInfo(row));
        }

        int index = FirstCopyIndex;
        var sources = GetTypeList(UpgradeType.Common, CopySourceWorld);
        for (int world = CopySourceWorld + 1; world <= FactoryMgr.EndWorld; world++)
        {
            foreach (var source in sources)
            {
                Add(new UpgradeInfo(RefUpgrade.Copy(source.refUpgrade, index++, world)));
            }
        }
    }

    /// <summary>Sum of <c>Profit × Lv</c> over the upgrades of <paramref name="worldID"/> and of every world (0).</summary>
    public float GetProfit(ProfitType type, int worldID)
    {
        float sum = 0f;
        foreach (var list in upgradeDic.Values)
        {
            foreach (var info in list)
            {
                var row = info.refUpgrade;
                if ((row.WorldID == worldID || row.WorldID == 0) && row.ProfitType == type)
                {
                    sum += row.Profit * info.Lv;
                }
            }
        }

        return sum;
    }

    public float GetProfit(ProfitType type) => GetProfit(type, FactoryMgr.Instance.CurWorldID);

    /// <summary>The epic list itself (every world), or a new list of one world's common research.</summary>
    public List<UpgradeInfo> GetTypeList(UpgradeType type, int curWorldID)
    {
        if (!upgradeDic.TryGetValue(type, out var list))
        {
            return [];
        }

        if (type == UpgradeType.Epic)
        {
            return list;
        }

        var result = new List<UpgradeInfo>();
        foreach (var info in list)
        {
            if (info.refUpgrade.WorldID == curWorldID)
            {
                result.Add(info);
            }
        }

        return result;
    }

    public int GetCanUpgradeCount()
    {
        int world = FactoryMgr.Instance.CurWorldID;
        int count = 0;
        foreach (var list in upgradeDic.Values)
        {
            foreach (var info in list)
            {
                if ((info.refUpgrade.WorldID == world || info.refUpgrade.WorldID == 0) && info.CanUpgrade())
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>World reset: every level 0, saved; listeners are not told.</summary>
    public void Reset()
    {
        foreach (var list in upgradeDic.Values)
        {
            foreach (var info in list)
            {
                info.Reset();
            }
        }
    }

    public void ResetAll()
    {
        foreach (var list in upgradeDic.Values)
        {
            foreach (var info in list)
            {
                info.ResetAll();
            }
        }
    }

    private void Add(UpgradeInfo info)
    {
        var type = info.refUpgrade.UpgradeType;
        if (!upgradeDic.TryGetValue(type, out var list))
        {
            list = [];
            upgradeDic[type] = list;
        }

        list.Add(info);
    }
}
