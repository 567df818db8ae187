using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// Production achievements per world. Products counted arrive on the bus; claimed achievements raise the
/// world's profit multiplier that the floors read through <see cref="GetProfit"/>.
/// </summary>
public sealed class AchievementMgr : Singleton<AchievementMgr>, IAchievementProfits
{
    public const int FirstWorld = 100;
    public const int LastWorld = 112;

    // Rows 100..119 are the templates; a world without rows of its own gets four of them, cycled every five worlds.
    private const int TemplateFirstIndex = 100;
    private const int TemplateCount = 20;
    private const int GeneratedPerWorld = 4;

    // Worlds up to this one also list the achievements of the later early worlds.
    private const int LastPreviewWorld = 102;

    private MsgListeners? _messages;

    public AchievementMgr()
    {
    }

    /// <summary>World id to its achievements, in the order the worlds were first met.</summary>
    public Dictionary<int, AchievementInfo> infoDic { get; } = [];

    public void InitDic()
    {
        ProgressionLinks.Achievements = this;
        infoDic.Clear();
        foreach (var row in RefAchievement.cacheMap.Values)
        {
            GetOrAddWorld(row.WorldID).InitAchievement(row);
        }

        for (int world = FirstWorld; world <= LastWorld; world++)
        {
            if (infoDic.ContainsKey(world))
            {
                continue;
            }

            var info = GetOrAddWorld(world);
            for (int i = 0; i < GeneratedPerWorld; i++)
            {
                int slot = GeneratedPerWorld * (world - FirstWorld) + i;
                var template = RefAchievement.GetRef((slot % TemplateCount) + TemplateFirstIndex);
                if (template != null)
                {
                    info.InitAchievement(RefAchievement.Copy(TemplateFirstIndex + slot, world, template));
                }
            }
        }
    }

    public void InitMsg()
    {
        (_messages ??= Messages()).Listen();
    }

    public void ClearMsg()
    {
        _messages?.Forget();
    }

    /// <summary>[AchievementType, product id, count, world id], once for every product a floor makes.</summary>
    public void OnAddAchievement(object[] objs)
    {
        if (infoDic.TryGetValue(AddAchievementMsg.WorldID(objs), out var info))
        {
            info.AddAchievement(AddAchievementMsg.Type(objs), AddAchievementMsg.ProductID(objs), AddAchievementMsg.Count(objs));
        }
    }

    public float GetProfit(int worldID) => infoDic.TryGetValue(worldID, out var info) ? info.TotalProfit : 0f;

    public void SaveData()
    {
        foreach (var info in infoDic.Values)
        {
            info.SaveData();
        }
    }

    public void Reset()
    {
        foreach (var info in infoDic.Values)
        {
            info.Reset();
        }
    }

    /// <summary>The achievements the achievement window lists in the current world.</summary>
    public List<AchievementData> GetDataList() => GetDataList(FactoryMgr.Instance.CurWorldID);

    /// <summary>Claimable achievements of the current world (the bottom bar's badge).</summary>
    public int GetCanCompleteCount() => GetCanCompleteCount(FactoryMgr.Instance.CurWorldID);

    /// <summary>The achievements the achievement window lists while the player is in <paramref name="curWorldID"/>.</summary>
    public List<AchievementData> GetDataList(int curWorldID)
    {
        var list = new List<AchievementData>();
        foreach (var info in infoDic.Values)
        {
            int world = info.worldID;
            if (world >= curWorldID && (world <= LastPreviewWorld || world == curWorldID))
            {
                list.AddRange(info.dataList);
            }
        }

        return list;
    }

    /// <summary>Claimable achievements of <paramref name="curWorldID"/> only (the bottom bar's badge).</summary>
    public int GetCanCompleteCount(int curWorldID)
    {
        if (!infoDic.TryGetValue(curWorldID, out var info))
        {
            return 0;
        }

        int count = 0;
        foreach (var data in info.dataList)
        {
            if (data.CanComplete())
            {
                count++;
            }
        }

        return count;
    }

    public void Clear()
    {
        ClearMsg();
        infoDic.Clear();
    }

    private AchievementInfo GetOrAddWorld(int worldID)
    {
        if (!infoDic.TryGetValue(worldID, out var info))
        {
            info = new AchievementInfo(worldID);
            infoDic[worldID] = info;
        }

        return info;
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.SaveGame, _ => SaveData())
        .On(SendType.AddAchievement, OnAddAchievement);
}
