/*
 * Checks what the floor panels and the building card show and do as a floor's level, prestige,
 * construction state and language change. Some tests set the floor's fields directly and hand it
 * to a FloorUI, while others tap the real buttons and let game time pass. Floors, cash, windows
 * and the camera are reached through shared managers, so the order matters: cash is set just
 * before the purchase it pays for, and frames are run before a label is read.
 */
using System.Numerics;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class FloorPanelsTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Hours are never carried into days: 93600 seconds is 26 × 3600 and reads 26:00:00. Minutes
    /// and seconds are padded to two digits, so 3909 = 3600 + 5 × 60 + 9 reads 1:05:09, and a
    /// negative count reads as zero.
    /// </summary>
    [Theory]
    [InlineData(2700, "0:45:00")]
    [InlineData(3909, "1:05:09")]
    [InlineData(93600, "26:00:00")]
    [InlineData(0, "0:00:00")]
    [InlineData(-5, "0:00:00")]
    public void The_count_down_sums_days_into_hours(int seconds, string expected) =>
        Assert.Equal(expected, FactoryUI.CountDownText(seconds));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_floor_at_the_top_offers_the_restart_only_while_prestige_is_left(int prestige)
    {
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        // Level and prestige are written straight to the floor, which skips the cost of reaching
        // them.
        floor.Level = FactoryInfo.MAX_FLOOR_LEVEL;
        floor.PrestigeLv = prestige;
        var panel = new FloorUI();
        // A separate FloorUI is bound to the proxy's object, and this has to come before SetData,
        // which fills the controls found there.
        panel.SetModel(_game.Main.FloorUpgradeProxy!.gameObject);

        panel.SetData(floor);

        // Floor 1 restarts at most once.
        bool restart = prestige < 1;
        // The two buttons exclude each other: prestige 0 shows the restart without a medal,
        // prestige 1 shows the medal and an upgrade button that reads "Max". The locked colour is
        // expected in both cases.
        Assert.Equal(restart, panel.btnReset!.SceneObject.ActiveSelf);
        Assert.Equal(!restart, panel.btnUpgrade!.SceneObject.ActiveSelf);
        Assert.Equal(FloorUI.COLOR_LOCK, panel.imgBtn!.Color);
        Assert.Equal(prestige > 0, panel.imgMedal!.SceneObject.ActiveSelf);
        if (!restart)
        {
            Assert.Equal("Max", panel.txtCost!.Value);
        }
        else
        {
            panel.OnResetClick();
            Assert.True(Cogfield.Game.UI.WindowMgr.Instance.IsOpen(nameof(ResetFloorWindow)));
            // The window must carry the very floor the panel was showing, as that is the one it
            // would reset.
            Assert.Same(floor, ResetFloorWindow.Instance!.floorInfo);
        }
    }

    [Fact]
    public void The_stars_follow_the_floor_step()
    {
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        floor.Level = 11;
        var panel = _game.Main.FloorUpgradeProxy!.FloorUI;

        panel.SetData(floor);

        int shown = panel.starList.FindAll(s => s.ActiveSelf).Count;
        Assert.Equal(floor.GetShowStep(), shown);
        // The literal 3 pins level 11 to three stars; the line above alone would still pass if the
        // step and the stars went wrong together.
        Assert.Equal(3, shown);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void Every_floor_keeps_its_own_level_label_through_a_language_switch(SystemLanguage language)
    {
        MainScreenFixture.BuildFloors(3);
        // The levels differ and are out of order, so a label that took its number from another
        // floor would be noticed.
        int[] levels = [7, 3, 12];
        for (int i = 0; i < levels.Length; i++)
        {
            var floor = _game.Factory.Floors[i];
            while (floor.Level < levels[i])
            {
                CurrencyMgr.Instance.Gold = floor.GetUpgradeCost();
                Assert.True(floor.TryUpgrade());
            }
        }

        // These frames let the labels take up the new levels before the switch, and those after it
        // let them be written again in the new language.
        _game.Frames(2);
        LanguageMgr.Instance.SwitchLanguage(language);
        _game.Frames(2);

        for (int i = 0; i < levels.Length; i++)
        {
            var label = MainScreenFixture.FloorPanel(_game.Factory.Floors[i].RefFloor.FloorID).txtLevel!;
            Assert.Equal(RefLanguage.GetValueParam("Lv{0}", [levels[i]]), label.Value);
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Ready — open for {0}")]
    [InlineData(SystemLanguage.Vietnamese, "Sẵn sàng — mở với {0}")]
    public void A_floor_whose_construction_is_over_shows_its_card_ready_and_opens_for_its_price_again(SystemLanguage language, string ready)
    {
        LanguageMgr.Instance.SwitchLanguage(language);
        MainScreenFixture.BuildFloors(1);
        // The window for the newly built floor is closed first so that it does not cover the card
        // about to be tapped.
        WindowMgr.Instance.CloseWindow<NewFloorWindow>();
        _game.Seconds(1);
        var floor = _game.Factory.GetLastFloor(false)!;
        // Without a construction time the wait tested below would not exist, so this precondition
        // is checked by name.
        Assert.True(floor.TotalUnlockTime > 0f, "the second floor has a construction time");
        double cost = floor.GetUnlockCost();
        CurrencyMgr.Instance.Gold = cost;
        var card = MainScreenFixture.FactoryPanel;
        _game.Tap(card.Find("TimeLock/BuildingPermit/btnUpgrade")!);
        Assert.Equal(FloorState.WaitCutDown, floor.State);

        // TotalUnlockTime counts minutes, hence the factor 60; a time of 1 runs 62 seconds, with
        // two to spare for the state to change.
        _game.Seconds(floor.TotalUnlockTime * 60f + 2f);

        Assert.Equal(FloorState.CompleteCutDown, floor.State);
        var title = card.Find("Lock/title")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(ready.Replace("{0}", ToolMgr.ACNum(cost, false, 3)), title.Value);
        Assert.True(card.Find("Lock")!.ActiveInHierarchy);

        // The purse is filled to the exact price once more, so the zero checked below shows that
        // opening the floor charges that price in full.
        CurrencyMgr.Instance.Gold = cost;
        _game.Tap(card.Find("Lock/btnUpgrade")!);

        Assert.Equal(FloorState.Unlock, floor.State);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        // The same card has moved on to the next floor, so its title is looked up again and should
        // carry the build text.
        var next = card.Find("Lock/title")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(RefLanguage.GetValue(FactoryUI.BuildKey), next.Value);
    }

    [Fact]
    public void On_a_farm_the_panel_arrows_fly_the_camera_to_the_next_field_and_back()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        var first = _game.BuildNextFloor();
        var second = _game.BuildNextFloor();
        var focused = new List<object>();
        // Registered before the panel opens, so the single entry expected later also shows that
        // opening it sent no focus message.
        Send.RegisterMsg(SendType.FloorViewFocus, args => focused.Add(args[0]));
        var stage = (FactoryType2Camera)CameraMgr.Instance.curState!;
        var view = FactoryViewMgr.Instance.CurrentFactoryView!;
        var secondTruck = ((FloorView_2_1)view.GetFloorViewWithID(second.RefFloor.FloorID)!).Stuck!;
        var firstTruck = ((FloorView_2_1)view.GetFloorViewWithID(first.RefFloor.FloorID)!).Stuck!;
        _game.Main.OpenFloorUI(first);
        var panel = _game.Main.FloorUpgradeProxy!;

        _game.Tap(panel.next!.SceneObject);
        // The camera flies rather than jumps, so it gets two seconds before its position is
        // judged.
        _game.Seconds(2);

        Assert.Same(second, panel.FloorUI.FloorInfo);
        Assert.Equal([secondTruck], focused);
        Assert.Same(secondTruck, stage.FocusGoal);
        AssertOnScreenAt(secondTruck.Position, FactoryType2Camera.FocusScreenFraction);

        _game.Tap(panel.Pre!.SceneObject);
        _game.Seconds(2);

        Assert.Same(first, panel.FloorUI.FloorInfo);
        Assert.Same(firstTruck, stage.FocusGoal);
        AssertOnScreenAt(firstTruck.Position, FactoryType2Camera.FocusScreenFraction);
    }

    private static void AssertOnScreenAt(Vector3 world, Vector2 fraction)
    {
        var camera = CameraMgr.Instance.CurCamera!;
        var screen = camera.WorldToScreenPoint(world);
        var size = Engine.Rendering.Camera.ScreenSize;
        // Dividing by the screen size makes the check independent of resolution; the 0.05 allowed
        // either way is 50 pixels on a width of 1000.
        Assert.InRange(screen.X / size.X, fraction.X - 0.05f, fraction.X + 0.05f);
        Assert.InRange(screen.Y / size.Y, fraction.Y - 0.05f, fraction.Y + 0.05f);
    }
}
