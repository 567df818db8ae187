/*
 * Plays an hour by script in steps of ten seconds, quits, starts again on the same store and
 * compares the state before and after. ScriptStep acts as the player and the fixture then runs the
 * clock, so income from one step pays for the next. The live model and the raw stored values are
 * compared separately.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

/// <summary>An hour of scripted play, a quit and a new process state on the same store: nothing lost, nothing doubled.</summary>
public sealed class RestartEqualityTests : IDisposable
{
    private readonly EconomyFixture _game = new(new EconomyTables
    {
        UnlockMinutes = id => id switch { 2 => 1, 3 => 2, 12 => 1, _ => 0 },
        GrindRate = _ => 1,
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_scripted_hour_restarts_into_the_same_state()
    {
        // Two levels below the top of 25, which brings a prestige within reach of the script.
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 23);
        _game.Boot();
        _game.Currency.AddDiamond(500);
        for (int second = 0; second < 3600; second += 10)
        {
            ScriptStep(second);
            _game.Run(10);
        }

        // These checks prove that the script really changed the state; without them, two nearly
        // empty games would also compare equal.
        Assert.True(_game.Floor(1).PrestigeLv >= 1, "the script took a prestige");
        Assert.True(CEOMgr.Instance.HireCount >= 2, "the script hired");
        Assert.True(_game.Factory(1).Floors.Count(f => f.Level > 0) >= 3, "the script opened floors");
        Assert.True(UpgradeMgr.Instance.GetProfit(ProfitType.ConveyorSpeed, 100) > 0, "the script bought research");
        _game.Quit();
        var before = EconomySnapshot.Of();
        var stored = EconomySnapshot.Store(_game.Prefs);

        // The clock is not moved after the quit, so no offline earnings may appear and the
        // snapshots must match exactly.
        _game.StartAgain();

        Assert.Equal(before, EconomySnapshot.Of());
        Assert.Equal(stored, EconomySnapshot.Store(_game.Prefs));
        Assert.Empty(_game.Errors);
    }

    private void ScriptStep(int second)
    {
        var factories = _game.Factories;
        var factory = factories.GetCurrentFactory()!;
        factory.CollectCoin();
        var next = factory.GetLastFloor(false);
        // The pattern covers both states: a locked floor and one whose countdown has ended. A
        // floor still counting down is left alone until a later step.
        if (next != null && next.State is FloorState.Lock or FloorState.CompleteCutDown)
        {
            next.TryUnlock(false, false);
        }

        foreach (var floor in factory.Floors)
        {
            // Prestige comes before the upgrade, so a floor at its top level can start climbing
            // again in the same step.
            if (floor.IsMax() && !floor.IsPrestigeMax())
            {
                floor.PrestigeUpgrade();
            }

            floor.TryUpgrade();
        }

        // The cases are multiples of ten because the script is called at 0, 10, 20 and so on;
        // another number would never match.
        switch (second)
        {
            case 60:
            case 120:
                CEOMgr.Instance.RandomHire(false);
                break;
            case 600:
                factories.OpenBoost();
                break;
            case 900:
                BoostMgr.Instance.AddBoost(1, true, true);
                break;
            case 1200:
                factories.OpenAutoCollect();
                break;
            case 1500:
                UpgradeMgr.Instance.GetTypeList(UpgradeType.Epic, 0)[0].Upgrade(false);
                break;
        }

        foreach (var research in UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, factories.CurWorldID))
        {
            // Research is bought on five-minute marks, at 0, 300 up to 3300, which leaves cash for
            // floors in between.
            if (research.CanUpgrade() && second % 300 == 0)
            {
                research.Upgrade(false);
            }
        }
    }
}
