/*
 * Compares the factors that explain an income with the income the floors and factory compute
 * themselves. A named state is turned into saved preferences, the real start-up loads them, and
 * the running boosts are added afterwards by message or manager call. One test checks that the
 * factors multiply back to the model's figure, another pins single factors to hand-worked values,
 * and a third covers an unbuilt floor.
 */
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Economy;

/// <summary>The factors of an income against the income the model itself computes, on the real start-up and tables.</summary>
public sealed class IncomeBreakdownTests : IDisposable
{
    /// <summary>
    /// Stays null until Boot has run, so Dispose has to allow for a test that failed earlier.
    /// </summary>
    private GameTestContext? _context;

    public void Dispose()
    {
        _context?.Dispose();
    }

    public static TheoryData<string> States => new() { "first floor", "built", "researched", "ceo", "boosted", "everything" };

    [Theory]
    [MemberData(nameof(States))]
    public void The_factors_multiply_to_the_income_the_game_shows(string state)
    {
        Boot(state);
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        if (state is "boosted" or "everything")
        {
            // Boosts are started on the live game, after the boot and before any income is read,
            // so both sides of the comparison see the same multipliers.
            Send.SendMsg(SendType.OpenBoost, MsgArgs.Empty);
            BoostMgr.Instance.AddBoost(1, true, true);
        }

        // Floors that are not built are in this loop too; they must come out as exactly zero.
        foreach (var floor in factory.Floors)
        {
            var factors = IncomeBreakdown.OfFloor(floor);
            AssertSame(floor.GetPerSecondIncome(), factors.Income);
        }

        var total = IncomeBreakdown.OfFactory(factory);
        AssertSame(factory.FloorsPerSecondIncome, total.Income);
        Assert.True(total.Income > 0);
    }

    [Fact]
    public void Each_bonus_shows_in_its_own_factor()
    {
        Boot("everything");
        Send.SendMsg(SendType.OpenBoost, MsgArgs.Empty);
        var floor = FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(2)!;

        var factors = IncomeBreakdown.OfFloor(floor);

        // Floor 2 at level 12 with one prestige, Revenue 2 × 0.25, Efficiency 3 × 0.1 and Price 4 × 0.1, the profit CEO
        // at level 3 (+0.1 each), the first achievement of the world (×1.5) and the speed boost.
        float first = RefProduct.GetRef(1)!.Speed;
        float twelfth = RefProduct.GetRef(12)!.Speed;
        // Floor 2 gives 10 × 10 × 2 = 200 a product at level 1, divided by the 2 / speed seconds
        // one product takes.
        Assert.Equal(10 * 10 * 2 / (2 / first), factors.BaseGain, 3);
        // The gain grows from 10 parts at level 1 to 10 + 7 × 11 = 87 at level 12. The quotient of
        // the two product times then adds what the higher speed brings.
        Assert.Equal(87.0 / 10 * (2 / first) / (2 / twelfth), factors.Level, 5);
        Assert.Equal(4, factors.Prestige);
        // Bonuses of one research add up first, then the three researches multiply: (1 + 0.5) × (1
        // + 0.3) × (1 + 0.4). The level saved under key 4 has no part in this factor.
        Assert.Equal(1.5 * 1.3 * 1.4, factors.Research, 5);
        Assert.Equal(1.3, factors.Ceo, 5);
        Assert.Equal(1.5, factors.Achievements, 5);
        Assert.Equal(3, factors.Boost);
    }

    [Fact]
    public void A_floor_not_built_earns_nothing()
    {
        Boot("first floor");

        var factors = IncomeBreakdown.OfFloor(FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(5)!);

        Assert.Equal(0, factors.Income);
    }

    private static void AssertSame(double expected, double actual)
    {
        // The tolerance scales with the expected value, since incomes span many magnitudes. For an
        // expected 0 it shrinks to 0, so the other side must be 0 as well. The second assertion
        // makes sure the player would read the same text.
        Assert.True(Math.Abs(expected - actual) <= 1e-12 * Math.Abs(expected), $"{expected:R} against {actual:R}");
        Assert.Equal(ToolMgr.ACNum(expected), ToolMgr.ACNum(actual));
    }

    private void Boot(string state)
    {
        var prefs = new MemoryPreferences();
        // A level has to be in the store before the start-up reads it. Floor 5 gets none in any
        // state, which the test of an unbuilt floor relies on.
        prefs.SetInt("FLOOR_LEVEL_1_1", state == "first floor" ? 1 : 25);
        if (state != "first floor")
        {
            prefs.SetInt("FLOOR_PRESTIGE_LEVEL_1_1", 1);
            prefs.SetInt("FLOOR_LEVEL_2_1", 12);
            prefs.SetInt("FLOOR_PRESTIGE_LEVEL_2_1", 1);
            prefs.SetInt("FLOOR_LEVEL_3_1", 5);
            prefs.SetInt("FLOOR_LEVEL_4_1", 1);
        }

        if (state is "researched" or "everything")
        {
            prefs.SetInt("1_UpgradeLv", 2);
            prefs.SetInt("2_UpgradeLv", 3);
            prefs.SetInt("3_UpgradeLv", 4);
            prefs.SetInt("4_UpgradeLv", 5);
        }

        if (state is "ceo" or "everything")
        {
            prefs.SetInt("CEOLv_1", 3);
            prefs.SetInt("CEOLv_3", 2);
        }

        if (state == "everything")
        {
            prefs.SetInt("AchievementState_100", 3);
        }

        _context = RealGame.Start(prefs);
    }
}
