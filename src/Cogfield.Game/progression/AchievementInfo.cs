/*
 * Holds one world's achievements and keeps the sum of their profits in step with their states.
 * AchievementMgr adds rows through InitAchievement, forwards counted products to AddAchievement
 * and reads TotalProfit. AddAchievement leaves TotalProfit alone, so a newly completed achievement
 * counts only once CheckProfit has run.
 */
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The achievements of one world and the profit multiplier its completed ones add.</summary>
public sealed class AchievementInfo
{
    public AchievementInfo(int worldID) => this.worldID = worldID;

    public int worldID { get; }

    public List<AchievementData> dataList { get; } = [];

    /// <summary>Sum of Profit over the completed achievements of the world.</summary>
    public float TotalProfit { get; private set; }

    public void InitAchievement(RefAchievement refAchievement)
    {
        var data = new AchievementData(this, refAchievement);
        dataList.Add(data);
        // An achievement can already be Complete on construction, so its profit is added here,
        // without a message.
        if (data.State == AchievementState.Complete)
        {
            TotalProfit += refAchievement.Profit;
        }
    }

    public void AddAchievement(AchievementType type, int productID, int value)
    {
        for (int i = 0; i < dataList.Count; i++)
        {
            dataList[i].AddValue(type, productID, value);
        }
    }

    public void CheckProfit()
    {
        float profit = 0f;
        foreach (var data in dataList)
        {
            if (data.State == AchievementState.Complete)
            {
                profit += data.refAchievement.Profit;
            }
        }

        // Both sums add profits in list order, so an unchanged set of completed achievements
        // compares exactly equal and sends nothing.
        if (profit != TotalProfit)
        {
            TotalProfit = profit;
            Send.SendMsg(SendType.AchievementProfitChange, MsgArgs.Empty);
        }
    }

    public void Skip()
    {
        foreach (var data in dataList)
        {
            data.Skip();
        }
    }

    public void SaveData()
    {
        foreach (var data in dataList)
        {
            data.SaveData();
        }
    }

    public void Reset()
    {
        foreach (var data in dataList)
        {
            data.Reset();
        }

        // Zeroed directly, so unlike CheckProfit this sends no AchievementProfitChange.
        TotalProfit = 0f;
    }
}
