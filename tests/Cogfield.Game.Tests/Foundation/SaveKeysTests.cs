/*
 * Pins the exact text of the keys under which progress is saved, by comparing what the SaveKeys
 * methods build with literal strings. Existing saves hold these strings, so a key whose text
 * changed would no longer find its stored value.
 */
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Foundation;

public class SaveKeysTests
{
    /// <summary>
    /// The key takes the member's name and not its number: Boost_x2 has the value 0, yet the keys
    /// end in Boost_x2. Renaming a member therefore changes the key.
    /// </summary>
    private enum BoostType
    {
        Boost_x2 = 0,
    }

    /// <summary>
    /// The shapes are irregular and have to stay so: FactoryCoin(3) ends in 3 without an
    /// underscore, while UpgradeLv(104) puts the number first.
    /// </summary>
    public static TheoryData<string, string> ComposedKeys => new()
    {
        { SaveKeys.Floor(SaveKeys.FLOOR_LEVEL, 11, 2), "FLOOR_LEVEL_11_2" },
        { SaveKeys.Floor(SaveKeys.FLOOR_UNLOCK_TIME, 11, 2), "FLOOR_UNLOCK_TIME_11_2" },
        { SaveKeys.Floor(SaveKeys.FLOOR_PRESTIGE_LEVEL, 11, 2), "FLOOR_PRESTIGE_LEVEL_11_2" },
        { SaveKeys.FactoryCoin(3), "Factory_FACTORY_COIN_KEY3" },
        { SaveKeys.UpgradeLv(104), "104_UpgradeLv" },
        { SaveKeys.AchievementCurValue(7), "AchievementCurValue_7" },
        { SaveKeys.AchievementState(7), "AchievementState_7" },
        { SaveKeys.BoostBackpack(2), "BoostBackpack_2" },
        { SaveKeys.BoostTotalTime(BoostType.Boost_x2), "BoostTotalTime_Boost_x2" },
        { SaveKeys.BoostLastTime(BoostType.Boost_x2), "BoostLastTime_Boost_x2" },
        { SaveKeys.CEOLv(5), "CEOLv_5" },
        { SaveKeys.MissionCounter(MissionType.ReachFloor), "ReachFloor" },
        { SaveKeys.MissionCounter(MissionType.ReachFloor, 4), "ReachFloor_4" },
        { SaveKeys.MissionCur(2), "MissionCur_2" },
        { SaveKeys.RewardPlus(Cogfield.Game.Ads.ADType.CEOUpgrade), "Reward_Plus_CEOUpgrade" },
        { SaveKeys.Tip(SaveKeys.SHOW_TIP_NEWS_KEY, 12), "SHOW_TIP_NEWS_KEY_12" },
        { SaveKeys.UnLockItemId(3), "UnLockItemId3" },
        { SaveKeys.TaskComplete(9), "TaskComplete9" },
    };

    [Theory]
    [MemberData(nameof(ComposedKeys))]
    public void Composite_keys_are_built_as_saves_expect(string built, string expected)
    {
        Assert.Equal(expected, built);
    }
}
