using System.Globalization;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Every key the game keeps in the preferences store, with the builders of the composite keys.
/// These texts are the save format: changing one loses that value in every player's save.
/// </summary>
public static class SaveKeys
{
    // Currencies: whole-number doubles as text.
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";

    // Factories and worlds.
    public const string CURRENT_FACTORY_ID_KEY = "CURRENT_FACTORY_ID_KEY";
    public const string CUR_WORLD_ID_KEY = "CUR_WORLD_ID_KEY";
    public const string FACTORY_COIN_KEY = "FACTORY_COIN_KEY";
    public const string RESET_WORLD_LEVEL = "RESET_WORLD_LEVEL";

    // Floors: base keys joined with the floor id and the factory id.
    public const string FLOOR_LEVEL = "FLOOR_LEVEL";
    public const string FLOOR_UNLOCK_TIME = "FLOOR_UNLOCK_TIME";
    public const string FLOOR_PRESTIGE_LEVEL = "FLOOR_PRESTIGE_LEVEL";

    // Boosts, CEOs, offline time.
    public const string BoostBackpackPrefix = "BoostBackpack_";
    public const string BoostTotalTimePrefix = "BoostTotalTime_";
    public const string BoostLastTimePrefix = "BoostLastTime_";
    public const string CEOLvPrefix = "CEOLv_";
    public const string HireCEOCount = "HireCEOCount";
    public const string OfflineDate = "OfflineDate";

    // Time service.
    public const string LAST_DATE_TIME = "LAST_DATE_TIME";
    public const string CountMinute = "CountMinute";

    // Settings.
    public const string CurLanguage = "CurLanguage";
    public const string OpenSound = "OpenSound";
    public const string OpenMusic = "OpenMusic";
    public const string OpenVibrate = "OpenVibrate";
    public const string NumberStyle = "NumberStyle";
    public const string BuyAmount = "BuyAmount";
    public const string OpenSponsoredBreaks = "OpenSponsoredBreaks";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string UIScale = "UIScale";
    public const string ReduceMotion = "ReduceMotion";
    public const string FloatingIncome = "FloatingIncome";
    public const string ColorBlindSafe = "ColorBlindSafe";

    // Statistics: seconds and cash as free doubles, counts as integers, products as 64-bit integer text.
    public const string StatsPlaySeconds = "Stats_PlaySeconds";
    public const string StatsWorldPlaySecondsPrefix = "Stats_WorldPlaySeconds_";
    public const string StatsCashEarned = "Stats_CashEarned";
    public const string StatsCashEarnedSinceReset = "Stats_CashEarnedSinceReset";
    public const string StatsBestIncome = "Stats_BestIncome";
    public const string StatsOfflineCash = "Stats_OfflineCash";
    public const string StatsFloorsBuilt = "Stats_FloorsBuilt";
    public const string StatsLevelsBought = "Stats_LevelsBought";
    public const string StatsPrestiges = "Stats_Prestiges";
    public const string StatsResearchLevels = "Stats_ResearchLevels";
    public const string StatsWheelSpins = "Stats_WheelSpins";
    public const string StatsMissions = "Stats_Missions";
    public const string StatsAchievements = "Stats_Achievements";
    public const string StatsProductsPrefix = "Stats_Products_";

    // Achievements.
    public const string AchievementCurValueFormat = "AchievementCurValue_{0}";
    public const string AchievementStateFormat = "AchievementState_{0}";

    // Research.
    public const string UpgradeLvFormat = "{0}_UpgradeLv";

    // Missions: per table row, per slot, and the shared counters named after the mission type.
    public const string MissionStatePrefix = "MissionState_";
    public const string MissionDataIDPrefix = "MissionDataID_";
    public const string MissionCurPrefix = "MissionCur_";
    public const string MissionTargetPrefix = "MissionTarget_";
    public const string MissionRewardPrefix = "MissionReward_";
    public const string MissionTypePrefix = "MissionType_";

    // Advertisements watched today, per placement.
    public const string RewardPlusPrefix = "Reward_Plus_";

    // Tips: base keys joined with the tip id.
    public const string TIP_GUIDE_KEY = "TIP_GUIDE_KEY";
    public const string TIP_NEWS_KEY = "TIP_NEWS_KEY";
    public const string SHOW_TIP_GUIDE_KEY = "SHOW_TIP_GUIDE_KEY";
    public const string SHOW_TIP_NEWS_KEY = "SHOW_TIP_NEWS_KEY";

    // Tutorial chains finished.
    public const string GuideClickFloorTruck = "GuideClickFloorTruck";
    public const string GuideCollect = "GuideCollect";
    public const string GuideUpgrade = "GuideUpgrade";

    // Grade, sign-in, task counters (named after the task types) and shop items.
    public const string Grade = "Grade";
    public const string SignInDay = "SignInDay";
    public const string GradeNum = "GradeNum";
    public const string BestScore = "BestScore";
    public const string GameTimes = "GameTimes";
    public const string ReliveTimes = "ReliveTimes";
    public const string LastSignedTime = "LastSignedTime";
    public const string TaskCompletePrefix = "TaskComplete";
    public const string UseItemID = "UseItemID";
    public const string UnLockItemIdPrefix = "UnLockItemId";
    public const string NewItemIdPrefix = "NewItemId";

    /// <summary>A floor's key: the base key, the floor id and the factory id joined by "_" (FLOOR_LEVEL_11_2).</summary>
    public static string Floor(string baseKey, int floorId, int factoryId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", baseKey, floorId, factoryId);

    /// <summary>A factory's coin pool: Factory_FACTORY_COIN_KEY3 for factory 3.</summary>
    public static string FactoryCoin(int factoryId) =>
        string.Format(CultureInfo.InvariantCulture, "Factory_{0}", FACTORY_COIN_KEY + Id(factoryId));

    /// <summary>A world's play time since the last world reset: Stats_WorldPlaySeconds_101.</summary>
    public static string StatsWorldPlaySeconds(int worldId) => StatsWorldPlaySecondsPrefix + Id(worldId);

    /// <summary>The products a factory has made: Stats_Products_3.</summary>
    public static string StatsProducts(int factoryId) => StatsProductsPrefix + Id(factoryId);

    public static string UpgradeLv(int upgradeId) => string.Format(CultureInfo.InvariantCulture, UpgradeLvFormat, upgradeId);

    public static string BoostBackpack(int boostId) => BoostBackpackPrefix + Id(boostId);

    public static string BoostTotalTime<TBoostType>(TBoostType type)
        where TBoostType : struct, Enum => BoostTotalTimePrefix + type.ToString();

    public static string BoostLastTime<TBoostType>(TBoostType type)
        where TBoostType : struct, Enum => BoostLastTimePrefix + type.ToString();

    public static string CEOLv(int ceoId) => CEOLvPrefix + Id(ceoId);

    public static string AchievementCurValue(int achievementId) =>
        string.Format(CultureInfo.InvariantCulture, AchievementCurValueFormat, achievementId);

    public static string AchievementState(int achievementId) =>
        string.Format(CultureInfo.InvariantCulture, AchievementStateFormat, achievementId);

    public static string MissionState(int missionId) => MissionStatePrefix + Id(missionId);

    public static string MissionDataID(int slot) => MissionDataIDPrefix + Id(slot);

    public static string MissionCur(int slot) => MissionCurPrefix + Id(slot);

    public static string MissionTarget(int slot) => MissionTargetPrefix + Id(slot);

    public static string MissionReward(int slot) => MissionRewardPrefix + Id(slot);

    public static string MissionType(int slot) => MissionTypePrefix + Id(slot);

    /// <summary>A mission counter: the mission type's name, followed by "_" and the factory id when not 0.</summary>
    public static string MissionCounter<TMissionType>(TMissionType type, int factoryId = 0)
        where TMissionType : struct, Enum =>
        factoryId == 0 ? type.ToString() : type.ToString() + "_" + Id(factoryId);

    public static string RewardPlus<TADType>(TADType type)
        where TADType : struct, Enum => RewardPlusPrefix + type.ToString();

    /// <summary>A tip's key: the base key and the tip's table id joined by "_".</summary>
    public static string Tip(string baseKey, int tipId) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", baseKey, tipId);

    public static string TaskComplete(int taskId) => TaskCompletePrefix + Id(taskId);

    public static string UnLockItemId(int itemId) => UnLockItemIdPrefix + Id(itemId);

    public static string NewItemId(int itemId) => NewItemIdPrefix + Id(itemId);

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
