using Cogfield.Game.Progression;

namespace Cogfield.Sim;

/// <summary>The player's claims: fulfilled missions (diamonds) and the achievements of the world it stands in (profit).</summary>
public static class RewardClaims
{
    public static void Claim(RunRecorder recorder)
    {
        var missions = MissionMgr.Instance.CurMissionList;
        for (int i = 0; i < missions.Count; i++)
        {
            if (missions[i].CanComplete())
            {
                missions[i].CompleteMission();
                recorder.Bought(PurchaseKind.Mission);
            }
        }

        foreach (var achievement in AchievementMgr.Instance.GetDataList())
        {
            if (achievement.CanComplete())
            {
                achievement.Complete();
                recorder.Bought(PurchaseKind.Achievement);
            }
        }
    }
}
