/*
 * Checks research levels, prices, profits and their texts against small tab-separated tables and
 * saved levels. A test edits the tables and preferences first and then calls Boot, since the
 * research manager works from what it finds there. After that it reads rows through the manager,
 * buys or resets, and compares the currencies, factories and preferences that share the fixture.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

public sealed class UpgradeMgrTests : IDisposable
{
    private readonly EconomyFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each access, so no test holds on to an instance from before Boot.
    /// </summary>
    private UpgradeMgr Research => UpgradeMgr.Instance;

    /// <summary>
    /// Searches the common research of worlds 100 and 101 and the epic list, which is kept under
    /// world 0. First throws when the index is in none of them, so rows of later worlds have to be
    /// fetched with GetTypeList.
    /// </summary>
    private UpgradeInfo Row(int index) =>
        Research.GetTypeList(UpgradeType.Common, 100).Concat(Research.GetTypeList(UpgradeType.Common, 101))
            .Concat(Research.GetTypeList(UpgradeType.Epic, 0)).First(u => u.refUpgrade.Index == index);

    [Fact]
    public void A_profit_sums_the_world_and_every_world_research()
    {
        // World 0 makes row 6 count for both worlds: level 2 times 0.1 gives 0.2. Row 4 at level 1
        // adds 0.05 in world 101 alone, hence 0.25 there and 0.2 in world 100.
        _game.Tables.Upgrades.Add("6\t0\tEpic\tAll\ti\td\t10\t0.1\tEfficiency\t5\t1");
        _game.Prefs.SetInt("6_UpgradeLv", 2);
        _game.Prefs.SetInt("4_UpgradeLv", 1);
        _game.Tables.Upgrades[3] = "4\t101\tCommon\tEfficiency\ti\td\t100\t0.05\tEfficiency\t10\t1";
        _game.Boot();

        Assert.Equal(0.25f, Research.GetProfit(ProfitType.Efficiency, 101), 1e-6f);
        Assert.Equal(0.2f, Research.GetProfit(ProfitType.Efficiency, 100), 1e-6f);
    }

    [Theory]
    [InlineData(0, 0, 1, 186)]
    [InlineData(1, 0, 1, 1720)]
    [InlineData(2, 0, 1, 15800)]
    [InlineData(0, 0, 2, 1e10 * 186)]
    [InlineData(0, 1, 1, 186 * 0.8)]
    [InlineData(0, 2, 1, 186 * 0.6)]
    public void Common_research_prices(int level, int discountLevel, int firstFactory, double price)
    {
        // Row 1 belongs to world 100; row 3 is the 0.2-per-level research discount of every world.
        _game.Tables.Worlds[0] = $"100\tMeadow\t{firstFactory}\t{firstFactory}";
        _game.Prefs.SetInt("1_UpgradeLv", level);
        _game.Prefs.SetInt("3_UpgradeLv", discountLevel);
        _game.Boot();

        // The tolerance is a millionth of the price, so the 186 case and the one 1e10 times larger
        // are held to the same relative precision.
        Assert.Equal(price, Row(1).GetCost(), price * 1e-6);
    }

    [Fact]
    public void Epic_research_costs_diamonds_growing_linearly()
    {
        _game.Prefs.SetInt("3_UpgradeLv", 2);
        // Exactly the price of the step from level 2 to 3, so the purchase must succeed with
        // nothing to spare and leave a balance of 0.
        _game.Prefs.SetString("Diamond", "20");
        _game.Boot();

        Assert.Equal(20, Row(3).GetCost());
        Assert.True(Row(3).CanUpgrade());
        Row(3).Upgrade(false);
        Assert.Equal((0.0, 3), (_game.Currency.Diamond, Row(3).Lv));
        Assert.False(Row(3).CanUpgrade());
        Assert.Equal(0, Row(3).CanFreeUpgradeCount());
    }

    [Fact]
    public void Buying_conveyor_research_speeds_the_world_factory_up()
    {
        _game.Prefs.SetString("Gold", "1000");
        _game.Boot();

        Row(1).Upgrade(false);

        Assert.Equal(1000 - 186, _game.Currency.Gold);
        Assert.Equal(1.1f, _game.Factory(1).ConveyorSpeed, 1e-6f);
        // Factory 2 lies in world 101, so research of world 100 must leave its speed at exactly 1.
        Assert.Equal(1f, _game.Factory(2).ConveyorSpeed);
    }

    [Theory]
    [InlineData(ProfitType.AutoCollectTime, 0.5f, 3, "+1.5 min")]
    [InlineData(ProfitType.ProductPrice, 0.1f, 3, "+30%")]
    [InlineData(ProfitType.ResearchCost, 0.05f, 2, "-10%")]
    [InlineData(ProfitType.ResearchCost, 0.02f, 5, "-10%")]
    [InlineData(ProfitType.ResearchCost, 0.02f, 3, "-6%")]
    [InlineData(ProfitType.FreeCash, 0.1f, 3, "+30%")]
    [InlineData(ProfitType.BoostTime, 0.1f, 3, "+0.3 min")]
    public void Profit_texts(ProfitType type, float profit, int level, string text)
    {
        // The invariant culture keeps the decimal point; a machine set to a comma would otherwise
        // write 0,5 into the table. The expected text is profit times level, as in 0.5 × 3 = 1.5
        // minutes or 0.02 × 3 = 6%, with a minus sign for a cost reduction.
        _game.Tables.Upgrades.Add($"7\t100\tCommon\tX\ti\td\t1\t{profit.ToString(System.Globalization.CultureInfo.InvariantCulture)}\t{type}\t5\t1");
        _game.Prefs.SetInt("7_UpgradeLv", level);
        _game.Boot();

        Assert.Equal(text, Research.GetTypeList(UpgradeType.Common, 100).Single(u => u.refUpgrade.Index == 7).GetProfitStr(0));
    }

    [Fact]
    public void Later_worlds_get_copies_of_the_third_world_research_with_their_own_levels()
    {
        _game.Tables.Upgrades.Add("8\t102\tCommon\tA\ti\td\t100\t0.1\tProductPrice\t10\t1");
        _game.Tables.Upgrades.Add("9\t102\tCommon\tB\ti\td\t100\t0.1\tRevenue\t10\t1");
        // Saved under the index of a copy, not of row 8 from which it is made, which shows that a
        // copy keeps a level of its own.
        _game.Prefs.SetInt("117_UpgradeLv", 4);
        _game.Boot();

        var world104 = Research.GetTypeList(UpgradeType.Common, 104);
        Assert.Equal([117, 118], world104.Select(u => u.refUpgrade.Index));
        Assert.Equal(4, world104[0].Lv);
        // With two rows in world 112 and two in world 103 the sum is 2 + 2 × 9 = 20.
        Assert.Equal(20, Research.GetTypeList(UpgradeType.Common, 112).Count + Research.GetTypeList(UpgradeType.Common, 103).Count * 9);
    }

    [Fact]
    public void After_a_reset_every_profit_is_zero_and_saved_so()
    {
        _game.Prefs.SetInt("2_UpgradeLv", 3);
        _game.Boot();

        Research.Reset();

        Assert.Equal(0f, Research.GetProfit(ProfitType.ProductPrice, 100));
        Assert.Equal(0, _game.Prefs.GetInt("2_UpgradeLv"));
    }

    [Fact]
    public void A_saved_level_above_the_cap_is_brought_to_the_cap()
    {
        _game.Prefs.SetInt("1_UpgradeLv", 1000);
        _game.Boot();

        Assert.Equal(10, Row(1).Lv);
        Assert.True(Row(1).IsMax());
        Assert.False(Row(1).CanUpgrade());
    }
}
