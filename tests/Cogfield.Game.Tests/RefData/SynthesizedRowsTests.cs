/*
 * Checks how rows beyond the end of the tables are derived from template rows, for floors, growth
 * gaps, worlds, maps, upgrades and achievements. The constructor loads small tables in which a
 * floor's values follow from its number, so a copied value shows which template it came from.
 * Copied floors and worlds can be looked up afterwards, while upgrade and achievement copies stay
 * out of their caches and belong to the caller.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class SynthesizedRowsTests : RefDataTestBase
{
    public SynthesizedRowsTests()
    {
        var floors = new List<string> { "floors", "FloorID\tFactory\tGrindRate\tUnlockTime\tCropName\tProductName" };
        for (int id = 1; id <= 50; id++)
        {
            // Floor 17 gets factory 2, rate 170 and crop17. The countdowns of 0 and 5 differ from
            // what the copy test expects of floors 51 and 56, so a countdown merely taken over
            // from the template would be noticed.
            floors.Add($"{id}\t{(id - 1) / 10 + 1}\t{id * 10}\t{(id == 1 ? 0 : 5)}\tcrop{id}\tproduct{id}");
        }

        AddTable("floor", [.. floors]);
        AddTable("growgap", "gaps", "FloorID\tGap", "1\t1.5", "30\t2.5", "50\t4");
        AddTable("world", "worlds", "Index\tMapName\tStartFactory\tEndFactory", "100\tMeadow\t1\t5");
        AddTable("map", "maps", "Index\tMapName\tFloorPrefabName", "1\tFactory_1_1\tF1", "2\tFactory_1_2\tF2", "3\tFactory_1_3\tF3", "4\tFactory_1_4\tF4", "5\tFactory_1_5\tF5");
        RefDataMgr.Instance.LoadAll();
        // Drops whatever the load logged, so that Errors holds only what the test itself causes.
        LogSink.Clear();
    }

    /// <summary>
    /// Templates repeat every 50 floors: floor 130 gives 129 % 50 + 1 = 30, and its factory is 129
    /// / 10 + 1 = 13. Factory and countdown belong to the new floor, the other values to the
    /// template.
    /// </summary>
    [Theory]
    // floor, template, factory, countdown minutes
    [InlineData(51, 1, 6, 30f)]
    [InlineData(52, 2, 6, 0f)]
    [InlineData(56, 6, 6, 30f)]
    [InlineData(60, 10, 6, 0f)]
    [InlineData(100, 50, 10, 0f)]
    [InlineData(101, 1, 11, 30f)]
    [InlineData(130, 30, 13, 0f)]
    public void A_copied_floor_takes_its_template_and_its_own_factory_and_countdown(int floorId, int template, int factory, float minutes)
    {
        var row = RefFloor.copy(floorId)!;

        // The same object comes back, so copy has also stored the new row in the cache.
        Assert.Same(row, RefFloor.GetRef(floorId));
        Assert.Equal(floorId, row.FloorID);
        Assert.Equal(factory, row.Factory);
        Assert.Equal(minutes, row.UnlockTime);
        Assert.Equal(template * 10, row.GrindRate);
        Assert.Equal(("crop" + template, "product" + template), (row.CropName, row.ProductName));
    }

    /// <summary>
    /// Floor 80 falls on template 30 and floor 100 on template 50, not on 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(51, 1.5f)]
    [InlineData(80, 2.5f)]
    [InlineData(100, 4f)]
    public void Growth_gaps_of_later_floors_come_from_their_template_floor(int floorId, float gap)
    {
        Assert.Equal(gap, RefGrowGap.GetRefForFloor(floorId)!.Gap);
    }

    [Fact]
    public void Copying_without_the_template_row_adds_nothing()
    {
        // Floor 7 is the template of floor 57, and the error names the missing template, not the
        // floor asked for.
        RefFloor.cacheMap.Remove(7);

        Assert.Null(RefFloor.copy(57));
        Assert.False(RefFloor.cacheMap.ContainsKey(57));
        Assert.Equal(["error RefFloor key:7"], Errors);
    }

    [Fact]
    public void A_synthesized_world_holds_one_factory_and_the_base_name()
    {
        var world = RefWorld.ExtenCopy(RefWorld.GetRef(100), 107);

        Assert.Same(world, RefWorld.GetRef(107));
        // World 107 is the eighth from 100, so it holds factory 8 alone, whatever span the base
        // world has.
        Assert.Equal(("Meadow", 8, 8), (world.WorldName, world.StartFactory, world.EndFactory));
        // Factory 13 lies past world 100's span of 1 to 5 and has no world row here, yet it still
        // maps to 100 + 13 - 1 = 112.
        Assert.Equal(112, RefWorld.GetWorldIDByFactoryID(13));
    }

    /// <summary>
    /// The row is (factory - 1) % 5 + 1: factory 13 gives 3, and factory 10 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(10, 5)]
    [InlineData(13, 3)]
    public void Factories_share_map_rows_by_cycle_position(int factory, int mapRow)
    {
        Assert.Equal(mapRow, RefMap.GetMapFromID(factory)!.Index);
    }

    [Fact]
    public void Copied_upgrade_and_achievement_rows_change_only_index_and_world_and_stay_out_of_the_cache()
    {
        AddTable("upgrade", "u", "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate",
            "1\t100\tEpic\tSpeed\ticon\tdesc\t50\t1.5\tRevenue\t20\t1.1");
        AddTable("achievement", "a", "Index\tWorldID\tAchievementType\tDesc\tItemName\tProductID\tCondition\tProfit\tDifficulty",
            "1\t100\tProduct\tMake {2}\tcorn\t3\t100\t0.5\t2");
        // The constructor's load ran before these two tables were added, so they are loaded one by
        // one here.
        RefDataMgr.Instance.LoadGeneric(RefUpgrade.cacheMap);
        RefDataMgr.Instance.LoadGeneric(RefAchievement.cacheMap);

        var upgrade = RefUpgrade.Copy(RefUpgrade.GetRef(1)!, 1001, 104);
        var achievement = RefAchievement.Copy(2001, 104, RefAchievement.GetRef(1)!);

        Assert.Equal((1001, 104, UpgradeType.Epic, "Speed", 50, 1.5f, ProfitType.Revenue, 20, 1.1f),
            (upgrade.Index, upgrade.WorldID, upgrade.UpgradeType, upgrade.Name, upgrade.BaseCost, upgrade.Profit, upgrade.ProfitType, upgrade.Max, upgrade.GrindRate));
        Assert.Equal((2001, 104, "Make {2}", "corn", 3, 100, 0.5f, 2f),
            (achievement.Index, achievement.WorldID, achievement.Desc, achievement.ItemName, achievement.ProductID, achievement.Condition, achievement.Profit, achievement.Difficulty));
        // The source row must keep its index and world; a copy that shared the object would have
        // changed them.
        Assert.Equal((1, 100), (RefUpgrade.GetRef(1)!.Index, RefUpgrade.GetRef(1)!.WorldID));
        Assert.False(RefUpgrade.cacheMap.ContainsKey(1001));
        Assert.False(RefAchievement.cacheMap.ContainsKey(2001));
    }
}
