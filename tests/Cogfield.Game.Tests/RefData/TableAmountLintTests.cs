/*
 * Gives the loader a table with one good row and one row whose amount is broken, and checks that
 * only the good row reaches the cache and that the error names the exact place. Each case brings
 * its own field line and row, so one test body serves all the tables by finding the cell through
 * its column name. A second test loads the shipped tables to show that the same rule refuses none
 * of their rows.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

/// <summary>A cost, price or reward that is negative, not a number or infinite refuses its row at load, with a line naming table, line and column.</summary>
public class TableAmountLintTests : RefDataTestBase
{
    /// <summary>Table, its field line, a good row, the column to break, and the bad text.</summary>
    public static TheoryData<string, string, string, string, string> BadAmounts() => new()
    {
        { "floor", "FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName", "1\t1\t1\t0\tOre\tGear", "GrindRate", "-5" },
        { "floor", "FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName", "1\t1\t1\t0\tOre\tGear", "GrindRate", "1e400" },
        { "ceo", "Index\tName\tSkills\tProbability\tCost\tIcon\tDesc\tBuildingID\tBuildingName", "1\tAda\t7\t30\t20\tceo_01\tx\t1\tHQ", "Cost", "NaN" },
        { "upgrade", "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate", "1\t100\tCommon\tB\tr\tx\t300\t0.25\tRevenue\t20\t1", "BaseCost", "-300" },
        { "upgrade", "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate", "1\t100\tCommon\tB\tr\tx\t300\t0.25\tRevenue\t20\t1", "Profit", "-0.25" },
        { "upgrade", "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate", "1\t100\tCommon\tB\tr\tx\t300\t0.25\tRevenue\t20\t1", "GrindRate", "Infinity" },
        { "shop", "ItemId\tUnLockType\tItemType\tParam\tValue\tDesc", "101\tDiamond\tTimeWarp\t20\t3600\t1 Hour", "Param", "-20" },
        { "shop", "ItemId\tUnLockType\tItemType\tParam\tValue\tDesc", "101\tDiamond\tTimeWarp\t20\t3600\t1 Hour", "Value", "1e400" },
        { "spin", "Index\tRewardType\tValue\tProbability", "1\tCoin\t60\t25", "Value", "-60" },
        { "mission", "MissionId\tMissionType\tMissionMethod\tFactorId\tCondition\tDesc\tRewardType\tRewardValue", "1\tReachFloor\tSingle\t1\t2\tx\tDiamond\t5", "RewardValue", "-5" },
        { "achievement", "Index\tWorldID\tAchievementType\tDesc\tItemName\tProductID\tCondition\tProfit\tDifficulty", "100\t100\tProduct\tx\tGears\t1\t2500\t1.5\t1", "Profit", "NaN" },
        { "boost", "Index\tBoostType\tMultiple\tTime\tIconStr", "1\tBoost_x2\t2\t14400\tboost_x2", "Multiple", "-2" },
        { "boost", "Index\tBoostType\tMultiple\tTime\tIconStr", "1\tBoost_x2\t2\t14400\tboost_x2", "Time", "-1e400" },
    };

    /// <summary>
    /// The cases cover negative numbers, NaN, a written Infinity, and 1e400, which is beyond the
    /// largest double (about 1.8 × 10^308) and so counts as infinite.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadAmounts))]
    public void A_bad_amount_refuses_its_row_and_names_table_line_and_column(string table, string fields, string good, string column, string bad)
    {
        // A column name missing from the field line gives -1, and the write below then throws, so
        // a mistyped case fails instead of testing nothing.
        int at = Array.IndexOf(fields.Split('\t'), column);
        var cells = good.Split('\t');
        cells[at] = bad;
        AddTable(table, "description", fields, good.Replace(good.Split('\t')[0] + "\t", "2\t", StringComparison.Ordinal), string.Join('\t', cells));

        RefDataMgr.Instance.LoadAll();

        // One row left means the refusal cost the table only the broken row, not the good one
        // beside it.
        Assert.Equal(1, CountOf(table));
        Assert.Contains("Table " + table + ", line 4, column " + column + ": \"" + bad + "\" is not a valid amount (negative, not a number or infinite); the row is refused", Errors);
    }

    [Fact]
    public void Good_amounts_of_every_shipped_table_load_without_a_refusal()
    {
        Platform.Texts = FolderTextAssets.BesideProgram();

        RefDataMgr.Instance.LoadAll();

        // Looks for amount refusals only; other errors in the shipped tables do not fail this
        // test.
        Assert.DoesNotContain(Errors, e => e.Contains("is not a valid amount", StringComparison.Ordinal));
        // Without this count the test would also pass if no table had been found.
        Assert.Equal(50, RefFloor.cacheMap.Count);
    }

    /// <summary>
    /// Names not listed fall through to the boost table, so a case for a further table needs its
    /// own arm here.
    /// </summary>
    private static int CountOf(string table) => table switch
    {
        "floor" => RefFloor.cacheMap.Count,
        "ceo" => RefCEO.cacheMap.Count,
        "upgrade" => RefUpgrade.cacheMap.Count,
        "shop" => RefShop.cacheMap.Count,
        "spin" => RefSpin.cacheMap.Count,
        "mission" => RefMission.cacheMap.Count,
        "achievement" => RefAchievement.cacheMap.Count,
        _ => RefBoost.cacheMap.Count,
    };
}
