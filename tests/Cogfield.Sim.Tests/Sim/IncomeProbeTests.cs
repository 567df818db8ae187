/*
 * Checks that asking for a floor's next-level gain is both harmless and right: one test compares
 * the floor before and after the question, the other buys the level and compares the real change.
 */
using Cogfield.Game.Economy;

namespace Cogfield.Sim.Tests.Sim;

public sealed class IncomeProbeTests : IDisposable
{
    private readonly GameSession _game = new(7);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Asking_what_a_level_earns_leaves_the_floor_as_it_was()
    {
        var floor = FactoryMgr.Instance.Factories[0].Floors[0];
        floor.TryUnlock(false, false);
        double gain = floor.Gain;
        double income = floor.GetPerSecondIncome();
        double cost = floor.GetUpgradeCost();

        double more = IncomeProbe.NextLevelGain(floor);

        Assert.True(more > 0);
        Assert.Equal(1, floor.Level);
        Assert.Equal(gain, floor.Gain);
        Assert.Equal(income, floor.GetPerSecondIncome());
        Assert.Equal(cost, floor.GetUpgradeCost());
        // The saved level is checked as well as the one in memory, since a trial level written to
        // the preferences would outlast the question.
        Assert.Equal(1, _game.Prefs.GetInt(floor.GetSaveKey(BaseFloorInfo.FLOOR_LEVEL)));
    }

    [Fact]
    public void The_probe_matches_what_the_level_really_adds()
    {
        var floor = FactoryMgr.Instance.Factories[0].Floors[0];
        floor.TryUnlock(false, false);
        // Adds the price of one level, so that the upgrade below can be paid.
        CurrencyMgr.Instance.AddCoin(floor.GetUpgradeCost());
        double before = floor.GetPerSecondIncome();

        double expected = IncomeProbe.NextLevelGain(floor);
        Assert.True(floor.TryUpgrade());

        Assert.Equal(floor.GetPerSecondIncome() - before, expected, 6);
    }
}
