/*
 * Presses keys through the fixture's input and checks that they have the effect of their buttons,
 * with the same limits. Press holds a key for one frame and releases it in the next, while the
 * repeat test holds the key down itself. Most tests first call BuildFirstFloorAndEarn, because a
 * new game hides many of the buttons and a hidden button's key does nothing. Results are read from
 * the window, currency, factory and camera managers, usually after half a second for windows to
 * open or close.
 */
using Cogfield.Engine.Input;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Hotkeys;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>Each key presses its button as a click would, and does nothing while a click could not reach the button.</summary>
public sealed class HotkeyTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private void Press(KeyCode key)
    {
        _game.Pointer.Hold(key);
        _game.Frames(1);
        // The release gets a frame of its own, so that pressing the same key again counts as a new
        // press and not as one long hold.
        _game.Pointer.Release(key);
        _game.Frames(1);
    }

    private void BuildFirstFloorAndEarn()
    {
        // The floor is built with the B key itself, so each test that starts here depends on that
        // hotkey too.
        Press(KeyCode.B);
        Assert.Equal(FloorState.Unlock, _game.Factory.GetFloorInfoFromID(1)!.State);
        _game.DismissNewFloor();
        // Waits for the first coins in the pool, for at most 60 × 20 = 1200 frames, and fails if
        // none arrive.
        Assert.True(_game.Context.Host.RunUntil(() => _game.Factory.Coin > 0, 60 * 20));
        _game.Seconds(0.5);
    }

    [Theory]
    [InlineData(KeyCode.R, MainScreenWindows.Upgrade)]
    [InlineData(KeyCode.E, MainScreenWindows.CEO)]
    [InlineData(KeyCode.S, MainScreenWindows.Shop)]
    [InlineData(KeyCode.M, MainScreenWindows.Mission)]
    [InlineData(KeyCode.A, MainScreenWindows.Achievement)]
    [InlineData(KeyCode.W, MainScreenWindows.Spin)]
    public void A_key_opens_the_window_its_button_opens_and_does_nothing_while_the_button_is_hidden(KeyCode key, string window)
    {
        // The same key is tried before and after the first floor is built, so only the button's
        // appearance can explain the difference.
        Press(key);
        Assert.False(WindowMgr.Instance.IsOpen(window), "a brand-new game shows no " + window + " button");

        BuildFirstFloorAndEarn();
        Press(key);

        Assert.True(WindowMgr.Instance.IsOpen(window));
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void C_collects_the_pool_but_not_through_a_window_that_covers_the_button()
    {
        BuildFirstFloorAndEarn();
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _game.Seconds(0.5);
        // Taken while the settings cover the button. The pool may go on growing, so this is a
        // lower bound for what is collected later.
        double pool = _game.Factory.Coin;

        Press(KeyCode.C);
        // Gold still at zero shows that the key did not reach the covered button.
        Assert.Equal(0, CurrencyMgr.Instance.Gold);

        Press(KeyCode.Escape);
        _game.Seconds(0.5);
        Assert.False(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
        // NaN fails every comparison, so if the collect message never came, the check against the
        // pool would fail and not pass by chance.
        double atCollect = double.NaN;
        Send.RegisterMsg(SendType.FactoryCoinCollect, _ => atCollect = _game.Factory.Coin);
        Press(KeyCode.C);

        Assert.True(atCollect >= pool);
        // Gold is compared with the pool as it stood when the message was sent, not with the
        // earlier reading, which may be out of date by now.
        Assert.Equal(atCollect, CurrencyMgr.Instance.Gold);
    }

    [Theory]
    [InlineData(KeyCode.U)]
    [InlineData(KeyCode.Space)]
    public void Upgrade_keys_upgrade_the_floor_in_view_only_when_its_button_takes_a_click(KeyCode key)
    {
        BuildFirstFloorAndEarn();
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        // Far more than the upgrades cost, so the second press is stopped by the disabled button
        // and not by the price.
        CurrencyMgr.Instance.Gold = 1e6;
        _game.Frames(2);

        Press(key);
        Assert.Equal(2, floor.Level);

        MainScreenFixture.FloorPanel(1).btnUpgrade!.Interactable = false;
        Press(key);
        Assert.Equal(2, floor.Level);
    }

    [Fact]
    public void Holding_the_upgrade_key_buys_again_slowly_at_first_then_faster()
    {
        BuildFirstFloorAndEarn();
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        CurrencyMgr.Instance.Gold = 1e9;
        _game.Frames(2);

        _game.Pointer.Hold(KeyCode.U);
        // Just short of the first repeat at 0.5 s, so only the purchase made on the key going down
        // has counted: level 1 to 2.
        _game.Seconds(0.45);
        Assert.Equal(2, floor.Level);
        // Brings the hold to 0.45 + 1.55 = 2 seconds in all.
        _game.Seconds(1.55);
        int afterTwoSeconds = floor.Level;
        _game.Pointer.Release(KeyCode.U);
        _game.Frames(2);

        // Down at once, then at 0.5, 0.75, 0.95 s and ever faster: well over ten levels in two seconds.
        Assert.InRange(afterTwoSeconds, 12, 25);
        // Two frames after the release the level has not moved, so letting go ends the repeating
        // at once.
        Assert.Equal(afterTwoSeconds, floor.Level);
    }

    [Theory]
    [InlineData(KeyCode.T, nameof(StatisticsWindow))]
    [InlineData(KeyCode.I, nameof(IncomeWindow))]
    public void A_key_opens_the_statistics_or_the_income_and_closes_it_again(KeyCode key, string window)
    {
        BuildFirstFloorAndEarn();

        Press(key);
        _game.Seconds(0.5);
        Assert.True(WindowMgr.Instance.IsOpen(window));

        // The second press has to be taken while the window it opened is still on top.
        Press(key);
        _game.Seconds(0.5);
        Assert.False(WindowMgr.Instance.IsOpen(window));
    }

    [Fact]
    public void Escape_opens_the_settings_when_no_window_is_open_and_closes_the_topmost_otherwise()
    {
        Press(KeyCode.Escape);
        _game.Seconds(0.5);
        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));

        // The language window is opened over the settings, so one Escape must close it alone and
        // leave the settings open beneath.
        WindowMgr.Instance.OpenWindow<LanguageWindow>();
        _game.Seconds(0.5);
        Press(KeyCode.Escape);
        _game.Seconds(0.5);

        Assert.False(WindowMgr.Instance.IsOpen(nameof(LanguageWindow)));
        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
    }

    [Fact]
    public void Escape_closes_an_open_floor_panel_before_it_opens_the_settings()
    {
        BuildFirstFloorAndEarn();
        _game.Main.OpenFloorUI(_game.Factory.GetFloorInfoFromID(1)!);
        _game.Frames(1);

        Press(KeyCode.Escape);
        _game.Seconds(0.5);
        Assert.False(_game.Main.FloorUpgradeProxy!.IsOpen);
        // The first Escape is used up by the panel; if it went on to the settings as well, this
        // would fail.
        Assert.False(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));

        Press(KeyCode.Escape);
        _game.Seconds(0.5);
        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
    }

    [Theory]
    [InlineData(KeyCode.F1)]
    [InlineData(KeyCode.Question)]
    public void F1_and_the_question_mark_open_the_key_list_with_a_row_per_hotkey_and_close_it_again(KeyCode key)
    {
        Press(key);
        _game.Seconds(0.5);
        var list = KeyListWindow.Instance!;
        Assert.True(list.hasOpen);
        // The rows are counted against the registered hotkeys, so a hotkey added later must appear
        // in the list too.
        Assert.Equal(HotkeyMgr.Instance.Hotkeys.Count, list.Rows.Count);

        Press(key);
        _game.Seconds(0.5);
        Assert.False(list.hasOpen);
    }

    [Fact]
    public void Page_and_arrow_keys_move_the_conveyor_camera_a_floor_within_the_built_floors()
    {
        BuildFirstFloorAndEarn();
        var line = ((FactoryType1Camera)CameraMgr.Instance.curState!).cameraLineCTR;
        // The lowest position the camera may take, and where both downward keys are expected to
        // end.
        var bottom = line.Bottom;

        Press(KeyCode.PageUp);
        var up = line.targetPos;
        Press(KeyCode.Up);

        Assert.NotEqual(bottom, up);
        // With a single floor built, the first step up already reaches the upper end, so the
        // second key leaves the target where it was.
        Assert.Equal(up, line.targetPos);
        Press(KeyCode.Down);
        Assert.Equal(bottom, line.targetPos);
        Press(KeyCode.PageDown);
        // Another step down from the bottom is held there in the same way.
        Assert.Equal(bottom, line.targetPos);
    }

    [Fact]
    public void The_world_arrow_keys_do_nothing_while_the_arrows_are_hidden()
    {
        BuildFirstFloorAndEarn();
        // Noted before the presses, since with the arrows hidden neither key may change the world.
        int factory = FactoryMgr.Instance.CurFactoryID;

        Press(KeyCode.Right);
        Press(KeyCode.Left);

        Assert.Equal(factory, FactoryMgr.Instance.CurFactoryID);
    }

    [Fact]
    public void Every_hotkey_has_keys_of_its_own_and_a_translated_description()
    {
        var hotkeys = HotkeyMgr.Instance.Hotkeys;
        var keys = hotkeys.SelectMany(h => h.Keys).ToList();

        // The keys of all hotkeys are put in one list; a key used twice, even within one hotkey,
        // makes the distinct count smaller.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        foreach (var hotkey in hotkeys)
        {
            // The key list needs a readable name for each key, so the two counts must agree.
            Assert.Equal(hotkey.Keys.Count, hotkey.KeyNames.Count);
            LanguageMgr.Instance.CurLang = SystemLanguage.Russian;
            // A lookup that gives back the key itself counts as a missing translation.
            Assert.NotEqual(hotkey.DescriptionKey, RefLanguage.GetValue(hotkey.DescriptionKey));
        }
    }
}
