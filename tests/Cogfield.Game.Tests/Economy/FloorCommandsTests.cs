/*
 * Follows a floor through its life: locked, counting down, countdown complete, open, upgraded to
 * the top and restarted by a prestige. Tests put saved levels, stamps and cash into the
 * preferences before Boot, then drive the floor through TryUnlock, TrySkipUnlockTime, TryUpgrade
 * and PrestigeUpgrade. Run lets game time pass in seconds, while Away shifts the clock to try out
 * time spent elsewhere or a clock set back. Floor 1 is a special case throughout: it costs nothing
 * and opens by itself, while later floors are paid for and opened by a second call.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

public sealed class FloorCommandsTests : IDisposable
{
    /// <summary>
    /// Floor 1 counts down for 1 minute and floor 2 for 11. Other floors have none, and the tests
    /// below rely on these lengths.
    /// </summary>
    private readonly EconomyFixture _game = new(new EconomyTables { UnlockMinutes = id => id switch { 1 => 1, 2 => 11, _ => 0 } });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_floor_opens_by_itself_when_its_countdown_ends()
    {
        _game.Boot();
        var floor = _game.Floor(1);

        // TryUnlock answers false here although it has started the countdown: true means that the
        // floor was opened.
        Assert.True(floor.TryUnlock(false, false) == false && floor.State == FloorState.WaitCutDown);
        _game.Run(59);
        Assert.Equal(FloorState.WaitCutDown, floor.State);
        // 59 + 2 = 61 seconds, just past the one-minute countdown.
        _game.Run(2);

        Assert.Equal(FloorState.Unlock, floor.State);
        Assert.Equal(1, floor.Level);
        Assert.Equal(0, _game.Currency.Gold);
    }

    [Fact]
    public void A_later_floor_charges_its_unlock_cost_to_start_the_countdown_and_again_to_open()
    {
        // Floor 1 is saved as built so that floor 2 is the next one to unlock.
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("Gold", "20000");
        _game.Boot();
        var floor = _game.Floor(2);

        floor.TryUnlock(false, false);
        // Each of the two payments is 8000: 20000 falls to 12000 when the countdown starts and to
        // 4000 when the floor opens.
        Assert.Equal(12000, _game.Currency.Gold);
        _game.Run(11 * 60 + 1);
        Assert.Equal(FloorState.CompleteCutDown, floor.State);

        Assert.True(floor.TryUnlock(false, false));
        Assert.Equal(4000, _game.Currency.Gold);
        Assert.Equal((FloorState.Unlock, 1, 0L), (floor.State, floor.Level, floor.UnlockTime));
    }

    /// <summary>
    /// The countdown lasts 660 seconds. After 30 there are 630 left, ten whole minutes, so 10 × 5 +
    /// 5 = 55. After 636 only 24 are left, no whole minute, so just the 5 remain.
    /// </summary>
    [Theory]
    [InlineData(30, 55)]
    [InlineData(10 * 60 + 36, 5)]
    public void Skipping_costs_five_diamonds_per_whole_remaining_minute_plus_five(int elapsedSeconds, double cost)
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        // Exactly the cost of starting the countdown, so no cash is left over.
        _game.Prefs.SetString("Gold", "8000");
        _game.Boot();
        var floor = _game.Floor(2);
        floor.TryUnlock(false, false);

        _game.Away(elapsedSeconds);

        Assert.Equal(cost, floor.GetSkipUnlockTimeCost());
    }

    [Fact]
    public void Skipping_with_diamonds_ends_the_countdown_but_the_floor_still_needs_opening()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("Gold", "8000");
        _game.Prefs.SetString("Diamond", "100");
        _game.Boot();
        var floor = _game.Floor(2);
        floor.TryUnlock(false, false);

        Assert.True(floor.TrySkipUnlockTime(UnLockType.Diamond));

        // Nothing of the countdown has passed, so the skip costs 11 × 5 + 5 = 60 of the 100
        // diamonds.
        Assert.Equal(40, _game.Currency.Diamond);
        Assert.Equal(FloorState.CompleteCutDown, floor.State);
        Assert.Equal(1f, floor.GetUnlockTimeProgress());
    }

    [Fact]
    public void Skipping_without_enough_diamonds_changes_nothing()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("Gold", "8000");
        _game.Prefs.SetString("Diamond", "10");
        _game.Boot();
        var floor = _game.Floor(2);
        floor.TryUnlock(false, false);

        // The price is 60 diamonds and only 10 are there, so the skip is refused before anything
        // is spent.
        Assert.False(floor.TrySkipUnlockTime(UnLockType.Diamond));
        Assert.Equal((10.0, FloorState.WaitCutDown), (_game.Currency.Diamond, floor.State));
    }

    [Fact]
    public void Skipping_the_first_floor_after_an_advertisement_opens_it_for_free()
    {
        _game.Boot();
        var floor = _game.Floor(1);
        floor.TryUnlock(false, false);

        // Unlike floor 2, floor 1 goes straight to open when its countdown is skipped, without a
        // second TryUnlock.
        Assert.True(floor.TrySkipUnlockTime(UnLockType.AD));

        Assert.Equal((FloorState.Unlock, 1), (floor.State, floor.Level));
    }

    [Theory]
    [InlineData(-3600)]
    [InlineData(0)]
    public void Countdown_progress_stays_between_0_and_1(int clockShift)
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("Gold", "8000");
        _game.Boot();
        var floor = _game.Floor(2);
        floor.TryUnlock(false, false);

        // A shift of 0 stands for three hours forward, far past the 11 minutes, where progress
        // must stop at 1. The other case sets the clock an hour back, before the stamp, where it
        // must stop at 0.
        _game.Away(clockShift == 0 ? 3 * 3600 : clockShift);

        Assert.Equal(clockShift == 0 ? 1f : 0f, floor.GetUnlockTimeProgress());
    }

    [Fact]
    public void A_countdown_of_no_length_with_a_stamp_is_complete_not_NaN()
    {
        // An old save or a changed table: the floor carries a stamp but its countdown is now 0 minutes.
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("FLOOR_UNLOCK_TIME_3_1", "1773133200");
        _game.Boot();
        var floor = _game.Floor(3);

        Assert.Equal(FloorState.WaitCutDown, floor.State);
        // Dividing no elapsed time by no length would give NaN, so a countdown of zero length has
        // to count as full. The skip then costs only the fixed 5.
        Assert.Equal(1f, floor.GetUnlockTimeProgress());
        Assert.Equal(5, floor.GetSkipUnlockTimeCost());
        // The loaded floor stays in its countdown until the next check, so a little over a second
        // has to pass.
        _game.Run(1.1);
        Assert.Equal(FloorState.CompleteCutDown, floor.State);
    }

    [Fact]
    public void Level_25_is_the_top_and_asks_for_the_all_complete_check()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 24);
        _game.Prefs.SetString("Gold", "1e9");
        _game.Boot();
        var floor = _game.Floor(1);

        Assert.True(floor.TryUpgrade());

        Assert.True(floor.IsMax());
        Assert.False(floor.CanUpgrade() || floor.CanUnlock() || floor.TryUpgrade());
        // The logged Chinese text means "still not complete". It shows that reaching the top
        // started the check, which found other floors unfinished.
        Assert.Contains("还是没有完成", _game.LogSink.Messages(Engine.Diagnostics.LogLevel.Debug));
    }

    [Fact]
    public void A_prestige_restarts_the_floor_at_level_1_with_four_times_the_gain()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 25);
        _game.Boot();
        var floor = _game.Floor(1);

        floor.PrestigeUpgrade();

        // The gain at level 1 rises from 20 to 80. One prestige is all that floor 1 allows, so it
        // is at its limit straight away.
        Assert.Equal((1, 1, 80.0, 480.0), (floor.PrestigeLv, floor.Level, floor.Gain, floor.GetUpgradeCost()));
        Assert.True(floor.IsPrestigeMax());
        Assert.Contains(_game.Analytics.Events, e => e.Name == "PrestigeUp:0001_001");
    }

    /// <summary>
    /// The limit depends on the floor: floor 1 stops at 1 prestige and floor 10 at 10. All three
    /// rows start at level 25, so only the prestige count decides.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(10, 10, false)]
    public void A_prestige_needs_the_top_level_and_a_prestige_left(int floorID, int prestige, bool taken)
    {
        _game.Prefs.SetInt($"FLOOR_LEVEL_{floorID}_1", 25);
        _game.Prefs.SetInt($"FLOOR_PRESTIGE_LEVEL_{floorID}_1", prestige);
        _game.Boot();
        var floor = _game.Floor(floorID);

        // The call gives no answer the test could use, so a refusal shows only in the unchanged
        // prestige level.
        floor.PrestigeUpgrade();

        Assert.Equal(taken ? prestige + 1 : prestige, floor.PrestigeLv);
    }

    [Fact]
    public void Opening_a_floor_tells_the_missions_and_the_views()
    {
        var sent = new List<string>();
        _game.Boot();
        Send.RegisterMsg(SendType.MissionValueAdd, a => sent.Add($"{a[0]}:{a[1]}:{a[2]}"));
        Send.RegisterMsg(SendType.UnlockFloorSuccess, a => sent.Add($"open {a[0]}"));
        // No countdown has been started, and the skip must send neither of the two messages.
        _game.Floor(1).TrySkipUnlockTime(UnLockType.AD);
        Assert.Empty(sent);

        _game.Floor(1).TryUnlock(true, false);

        // The order is part of the check, because the lists are compared item by item. The
        // spending is 0 because floor 1 is free.
        Assert.Equal(["Spend:0:0", "open 1", "UnlockFactory:1:1", "ReachFloorAny:1:0", "ReachFloor:1:1"], sent);
        Assert.Contains(_game.Analytics.Events, e => e.Name == "FactoryUnlock:0001");
    }

    /// <summary>
    /// Levels are held to 0 to 25 and prestige to the floor's own limit, which is 1 here, so 50
    /// loads as 1. A stamp that is not a number or is negative counts as no countdown, which leaves
    /// the floor locked. Each case must also log a warning.
    /// </summary>
    [Theory]
    [InlineData("-4", "0", "0", 0, 0, FloorState.Lock)]
    [InlineData("99", "-1", "0", 25, 0, FloorState.Unlock)]
    [InlineData("3", "50", "0", 3, 1, FloorState.Unlock)]
    [InlineData("0", "0", "damaged", 0, 0, FloorState.Lock)]
    [InlineData("0", "0", "-77", 0, 0, FloorState.Lock)]
    public void A_damaged_saved_floor_loads_in_the_nearest_sound_state(string level, string prestige, string stamp, int loadedLevel, int loadedPrestige, FloorState state)
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
        _game.Prefs.SetInt("FLOOR_PRESTIGE_LEVEL_1_1", int.Parse(prestige, System.Globalization.CultureInfo.InvariantCulture));
        _game.Prefs.SetString("FLOOR_UNLOCK_TIME_1_1", stamp);

        _game.Boot();
        var floor = _game.Floor(1);

        Assert.Equal((loadedLevel, loadedPrestige, state), (floor.Level, floor.PrestigeLv, floor.State));
        Assert.True(double.IsFinite(floor.Gain) && floor.Gain >= 0);
        Assert.NotEmpty(_game.Warnings);
    }

    [Fact]
    public void A_countdown_stamped_in_the_future_starts_again_from_now()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("FLOOR_UNLOCK_TIME_2_1", "1900000000");

        _game.Boot();
        var floor = _game.Floor(2);

        Assert.Equal(FloorState.WaitCutDown, floor.State);
        // The future stamp is replaced by the current time, so the floor waits its normal 11
        // minutes and not until the saved moment.
        Assert.Equal(TimeMgr.GetTimeStamp(true), floor.UnlockTime);
        _game.Run(11 * 60 + 1);
        Assert.Equal(FloorState.CompleteCutDown, floor.State);
    }

    [Fact]
    public void Paying_again_during_a_countdown_neither_charges_nor_opens_the_floor()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Prefs.SetString("Gold", "20000");
        _game.Boot();
        var floor = _game.Floor(2);
        floor.TryUnlock(false, false);

        Assert.False(floor.TryUnlock(false, false));

        // Only the first payment was taken: 20000 − 8000 = 12000.
        Assert.Equal((FloorState.WaitCutDown, 0, 12000.0), (floor.State, floor.Level, _game.Currency.Gold));
    }
}
