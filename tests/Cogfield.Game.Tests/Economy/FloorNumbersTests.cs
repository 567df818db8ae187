/*
 * Checks the figures one production floor reports: gain per product, upgrade and unlock cost,
 * display step and income per second. A case writes the floor's saved level and prestige into the
 * preferences, boots the economy fixture and reads the numbers from the live floor object. Saved
 * values and table changes go in before the boot, which loads them, while boosts are switched on
 * the running game. The fixture's grind rate is 5 for floor 2 and 1 for the others, so expected
 * costs that involve floor 2 carry that difference.
 */
using Cogfield.Game.Economy;

namespace Cogfield.Game.Tests.Economy;

public sealed class FloorNumbersTests : IDisposable
{
    private readonly EconomyFixture _game = new(new EconomyTables { GrindRate = id => id == 2 ? 5 : 1 });

    public void Dispose() => _game.Dispose();

    private BaseFloorInfo BootWithFloor(int floorID, int level, int prestige = 0)
    {
        // Ten floors make a factory, and floor numbers run on across factories: floor 10 gives 9 /
        // 10 + 1 = 1, floor 11 gives 10 / 10 + 1 = 2. The save keys need both numbers.
        int factory = (floorID - 1) / 10 + 1;
        _game.Prefs.SetInt($"FLOOR_LEVEL_{floorID}_{factory}", level);
        _game.Prefs.SetInt($"FLOOR_PRESTIGE_LEVEL_{floorID}_{factory}", prestige);
        _game.Boot();
        return _game.Floor(floorID);
    }

    /// <summary>
    /// A level 1 floor gains 20 × 10^(floor - 1), and each prestige multiplies that by 4, so ten of
    /// them give 4^10 = 1048576. Level 0 gains nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 20)]
    [InlineData(1, 2, 0, 34)]
    [InlineData(1, 25, 0, 356)]
    [InlineData(1, 1, 1, 80)]
    [InlineData(2, 1, 0, 200)]
    [InlineData(10, 1, 0, 2e10)]
    [InlineData(10, 1, 10, 2e10 * 1048576)]
    [InlineData(3, 0, 0, 0)]
    public void A_product_earns_the_floor_gain(int floorID, int level, int prestige, double gain)
    {
        var floor = BootWithFloor(floorID, level, prestige);

        Assert.Equal(gain, floor.Gain);
    }

    /// <summary>
    /// Floor 2 at level 3 shows the factors together: 120 × 10 for the second floor, × 3 for the
    /// level, × 5 for its grind rate = 18000. One prestige multiplies the cost by 4, as it does the
    /// gain.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 1, 0, 120)]
    [InlineData(1, 2, 0, 240)]
    [InlineData(1, 1, 1, 480)]
    [InlineData(2, 3, 0, 18000)]
    public void Upgrade_cost_grows_with_level_grind_rate_and_prestige(int floorID, int level, int prestige, double cost)
    {
        var floor = BootWithFloor(floorID, level, prestige);

        Assert.Equal(cost, floor.GetUpgradeCost());
    }

    /// <summary>
    /// Floors 2 and 11 follow a floor of rate 1 and cost 800 × 10^(floor - 1). Floor 3 follows
    /// floor 2 with its rate of 5, and costs four times the 80000 of that pattern.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 8000)]
    [InlineData(3, 320000)]
    [InlineData(11, 8e12)]
    public void Unlock_cost_follows_the_previous_floor_grind_rate(int floorID, double cost)
    {
        var floor = BootWithFloor(floorID, 0);

        Assert.Equal(cost, floor.GetUnlockCost());
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(15, 4)]
    [InlineData(16, 4)]
    [InlineData(25, 5)]
    public void Level_display_steps(int level, int step)
    {
        Assert.Equal(step, BootWithFloor(1, level).GetShowStep());
    }

    [Fact]
    public void A_floor_of_speed_one_makes_a_product_every_two_seconds()
    {
        var floor = BootWithFloor(1, 1);

        Assert.Equal(2f, floor.productTime);
        // A gain of 20 every 2 seconds is 10 a second.
        Assert.Equal(10.0, floor.GetPerSecondIncome());
    }

    [Fact]
    public void The_shown_income_triples_while_the_speed_boost_runs()
    {
        BootWithFloor(1, 1);

        _game.Factories.OpenBoost();

        Assert.Equal(30.0, _game.Floor(1).GetPerSecondIncome());
        Assert.Equal(30.0, _game.Factories.FactorysPerSecondIncome);
        _game.Factories.StopBoost();
        Assert.Equal(10.0, _game.Factories.FactorysPerSecondIncome);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Efficiency_and_revenue_research_reach_the_first_three_floors_only(int floorNumber, bool raised)
    {
        // Research of world 101 is factory 2's; floor numbers 1..3 of it take Efficiency.
        _game.Prefs.SetInt("4_UpgradeLv", 2);
        var floor = BootWithFloor(10 + floorNumber, 1);
        double plain = Math.Pow(10, 10 + floorNumber - 1) * 20;

        // The values reach about 2e14, so the tolerance is relative to the plain gain rather than
        // a fixed amount.
        Assert.Equal(raised ? plain * 2 : plain, floor.Gain, 1e-6 * plain);
    }

    [Fact]
    public void CEO_profits_raise_every_gain()
    {
        _game.Prefs.SetInt("CEOLv_1", 2);
        var floor = BootWithFloor(1, 1);

        // Two CEO levels add 0.1 each: 20 × 1.2 = 24.
        Assert.Equal(24.0, floor.Gain, 1e-4);
    }

    [Fact]
    public void Gain_reads_the_achievement_multiplier_of_the_world_its_products_are_counted_in()
    {
        // World 100 holds factories 1..3 here; factory 3's products are counted under world 102.
        _game.Tables.Worlds[0] = "100\tMeadow\t1\t3";
        // World 100 has no entry and would answer 0, so a 3 can come only from the lookup under
        // 102.
        var achievements = new FixedAchievements { [102] = 3f };
        ProgressionLinks.Achievements = achievements;
        var floor = BootWithFloor(21, 1);

        Assert.Equal(100, _game.Factories.GetWorldID(3));
        Assert.Equal(3f, floor.AchieveProfit);
    }

    [Fact]
    public void An_achievement_multiplier_is_never_lowered()
    {
        var achievements = new FixedAchievements { [100] = 2f };
        ProgressionLinks.Achievements = achievements;
        var floor = BootWithFloor(1, 1);
        achievements[100] = 0.5f;

        // The source now answers 0.5, but the refresh must keep the 2 taken at boot, leaving the
        // gain at 20 × 2 = 40.
        floor.RefreshProfit();

        Assert.Equal(2f, floor.AchieveProfit);
        Assert.Equal(40.0, floor.Gain);
    }

    private sealed class FixedAchievements : Dictionary<int, float>, IAchievementProfits
    {
        public float GetProfit(int worldID) => TryGetValue(worldID, out var value) ? value : 0f;

        void IAchievementProfits.Reset() => Clear();
    }
}
