/*
 * Plays the main screen of a new game through pointer taps and reads the result from the windows,
 * the managers and the sent messages. Each test gets its own started game from MainScreenFixture
 * and disposes it afterwards. Most tests first build floor 1 with BuildFirstFloor, since the
 * gameplay buttons stay hidden until then, and put its announcement away. They then set cash,
 * diamonds or the pool directly and let a frame run where the screen has to follow before it is
 * read or tapped.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class MainWindowTests : IDisposable
{
    /// <summary>
    /// A path under the factory's build panel. It serves a floor without a building time, and again
    /// a floor whose countdown is over and which now opens for its price.
    /// </summary>
    private const string BuildButton = "Lock/btnUpgrade";
    /// <summary>
    /// Used in place of BuildButton while the floor's TotalUnlockTime is above zero; the tap starts
    /// the countdown instead of opening the floor.
    /// </summary>
    private const string PermitButton = "TimeLock/BuildingPermit/btnUpgrade";
    /// <summary>
    /// Ends in a slash because the name of a control is appended to it, as in Pending +
    /// "btnDiamond".
    /// </summary>
    private const string Pending = "TimeLock/BuildingPermitPending/";
    /// <summary>
    /// Looked up under the main window, unlike the three paths above, which Card looks up under the
    /// build panel.
    /// </summary>
    private const string CollectButton = "Root/Bottom/btnCollect";

    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks the panel up anew on each call. FloorPanel casts the view to FloorView_1_2, so this
    /// works only for a floor whose current view is of that type.
    /// </summary>
    private static FloorUI Row(int floorID) => MainScreenFixture.FloorPanel(floorID);

    /// <summary>
    /// Resolves against the factory on screen at the time of the call, so after a change of world
    /// the same path gives the new factory's control.
    /// </summary>
    private static SceneObject Card(string path) => MainScreenFixture.FactoryPanel.Find(path)!;

    /// <summary>
    /// Gives no cash first, so floor 1 has to be affordable to a new game, whose currency bar reads
    /// 0. The announcement is dismissed at the end so that the window no longer stands between
    /// later taps and the controls.
    /// </summary>
    private void BuildFirstFloor()
    {
        _game.Tap(Card(BuildButton));
        Assert.Equal(FloorState.Unlock, _game.Factory.GetFloorInfoFromID(1)!.State);
        _game.DismissNewFloor();
    }

    [Fact]
    public void Building_a_floor_announces_it_with_its_product_until_the_player_taps_ok()
    {
        _game.Tap(Card(BuildButton));

        var window = NewFloorWindow.Instance!;
        Assert.True(window.hasOpen);
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        Assert.Same(floor, window.floorInfo);
        // Collects the names of the active models only; comparing the whole list fails both when
        // the product's model is missing and when a second one is left on.
        var shown = window.ShowModles.Where(m => m.ActiveSelf).Select(m => m.Name).ToList();
        Assert.Equal([floor.RefFloor.ProductName], shown);

        _game.DismissNewFloor();

        Assert.False(window.hasOpen);
        // Closing must also let go of the floor, not just hide the window.
        Assert.Null(window.floorInfo);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void The_main_state_opens_the_main_window_then_the_currency_bar_without_a_warning()
    {
        var open = WindowMgr.Instance.openList;
        // The list comparison checks the order too: the main window has to be opened before the
        // currency bar.
        Assert.Equal([nameof(MainWindow), nameof(TopDataWindow)], open);
        Assert.Empty(_game.Context.LogSink.Messages(LogLevel.Warning));
        Assert.Empty(_game.Context.Errors);
        Assert.Equal("0", _game.Top.txtCurrency!.Value);
    }

    [Fact]
    public void A_brand_new_game_hides_the_gameplay_buttons_until_a_floor_earns()
    {
        // The button is found while hidden and the same object is checked after the build, so it
        // has to be switched on rather than replaced.
        var collect = MainScreenFixture.At(_game.Main, CollectButton);
        Assert.False(collect.ActiveSelf);

        BuildFirstFloor();

        Assert.True(collect.ActiveSelf);
        Assert.Same(_game.Factory.GetFloorInfoFromID(1), Row(1).FloorInfo);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pool_of_one_coin_is_collected_and_an_empty_one_pays_nothing(double pool)
    {
        BuildFirstFloor();

        // Production stands still through the tap, so the pool holds exactly what was put in it.
        Time.TimeScale = 0f;
        // Overwrites whatever the floor earned since it was built; with time stopped nothing is
        // added before the collect.
        _game.Factory.Coin = pool;
        _game.Tap(_game.Main, CollectButton);
        // The scale is static state shared by the whole engine, so it is put back before the
        // checks.
        Time.TimeScale = 1f;

        // Comparing with the pool alone works because cash stands at 0 after the build: a pool of
        // 1 gives 1, a pool of 0 leaves 0.
        Assert.Equal(pool, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, _game.Factory.Coin);
        Assert.Equal(pool > 0, _game.Main.bottomPanelProxy!.psCoin!.IsPlaying);
        // The number of icons is fixed and does not follow the amount: one coin already sends the
        // full CollectFlyCount, an empty pool sends none.
        Assert.Equal(pool > 0 ? BottomPanelProxy.CollectFlyCount : 0, MainScreenFixture.FlyingIcons());
    }

    [Fact]
    public void Collect_moves_the_pool_into_cash_and_sends_coins_to_the_cash_icon()
    {
        BuildFirstFloor();
        // Waits for the first payment of the floor, for at most 1200 frames.
        Assert.True(_game.Context.Host.RunUntil(() => _game.Factory.Coin > 0, 60 * 20));
        // Gives the pool text a frame to catch up with the pool before the two are compared.
        _game.Frames(1);
        double pool = _game.Factory.Coin;
        Assert.Equal(ToolMgr.ACNum(pool, false, 3), _game.Main.bottomPanelProxy!.txtCoin!.Value);

        // The pool grows in the frames of the tap: what it holds when the collect is heard is what must be paid.
        var collected = new List<object>();
        // NaN means that no collect has been heard yet; the earnings listener adds nothing while
        // it stands.
        double atCollect = double.NaN;
        double earnedAfter = 0;
        var cashChanges = new List<double>();
        Send.RegisterMsg(SendType.FactoryCoinCollect, objs =>
        {
            collected.Add(objs[0]);
            // Reads the pool while the message is being delivered. The checks below need this to
            // be the full amount, so the message has to go out before the pool is emptied.
            atCollect = _game.Factory.Coin;
        });
        // Adds up only the income that arrives after the collect, because that income belongs to
        // the new pool and not to the payment.
        Send.RegisterMsg(SendType.FloorEarnCoin, objs => earnedAfter += double.IsNaN(atCollect) ? 0 : (double)objs[1]);
        Send.RegisterMsg(SendType.GoldChange, objs => cashChanges.Add((double)objs[0]));

        _game.Tap(_game.Main, CollectButton);

        // Not an equality, since income may arrive between reading the pool and the click. With 10
        // read, 12 at the collect and 3 earned afterwards, cash must be 12 and the pool 3.
        Assert.True(atCollect >= pool);
        // A list with one entry also proves that the cash changed once, in a single payment.
        Assert.Equal([atCollect], cashChanges);
        Assert.Equal(atCollect, CurrencyMgr.Instance.Gold);
        Assert.Equal(earnedAfter, _game.Factory.Coin);
        // The payloads are stored as objects, so the expected 1 is boxed as well. One entry means
        // one collect message for one tap.
        Assert.Equal([(object)1], collected);
        Assert.True(_game.Main.bottomPanelProxy.psCoin!.IsPlaying, "the collect button's coins do not burst");
        Assert.Equal(ToolMgr.ACNum(CurrencyMgr.Instance.Gold, false, 3), _game.Top.txtCurrency!.Value);
        Assert.Equal(BottomPanelProxy.CollectFlyCount, MainScreenFixture.FlyingIcons());
        // Leaves the icons time to finish their flight, after which none may remain active in the
        // flight layer.
        _game.Seconds(3);
        Assert.Equal(0, MainScreenFixture.FlyingIcons());
    }

    [Fact]
    public void Collect_with_an_empty_pool_still_tells_the_listeners_but_sends_no_coins()
    {
        BuildFirstFloor();
        // Empties the pool directly. No frame runs from here to the click, so the floor cannot
        // earn and refill it.
        _game.Factory.CollectCoin();
        double gold = CurrencyMgr.Instance.Gold;
        int messages = 0;
        Send.RegisterMsg(SendType.FactoryCoinCollect, _ => messages++);
        Send.RegisterMsg(SendType.FactoryCoinChange, _ => messages++);

        // Calls the handler instead of tapping, because a tap runs three frames and the pool could
        // fill during them.
        _game.Main.bottomPanelProxy!.OnBtnCollectClick();

        // Both listeners raise the same counter, so 2 is the sum over the two message types.
        Assert.Equal(2, messages);
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, MainScreenFixture.FlyingIcons());
    }

    [Fact]
    public void An_upgrade_tapped_without_the_cash_shows_the_toast_and_changes_nothing()
    {
        BuildFirstFloor();
        // Set after the build, so that whatever cash is left cannot pay for the upgrade.
        CurrencyMgr.Instance.Gold = 0;
        var floor = _game.Factory.GetFloorInfoFromID(1)!;

        _game.Tap(Row(1).btnUpgrade!.SceneObject);

        Assert.Equal(1, floor.Level);
        Assert.True(WindowMgr.Instance.IsOpen(nameof(MsgTipWindow)));
        Assert.Equal("Not much cash", MsgTipWindow.Instance!.txtTitle!.Value);
        // The button keeps its locked colour but still takes the tap, which is how the toast comes
        // up.
        Assert.Equal(FloorUI.COLOR_LOCK, Row(1).imgBtn!.Color);
    }

    [Fact]
    public void An_upgrade_tapped_with_the_cash_pays_the_cost_and_shows_the_next_level()
    {
        BuildFirstFloor();
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        double cost = floor.GetUpgradeCost();
        // The extra 5 must be all that is left afterwards, which shows that exactly the cost was
        // taken.
        CurrencyMgr.Instance.Gold = cost + 5;
        // The button gets its colour from the cash during a frame, so one has to pass before the
        // colour is read.
        _game.Frames(1);
        Assert.Equal(FloorUI.COLOR_UNLOCK, Row(1).imgBtn!.Color);

        _game.Tap(Row(1).btnUpgrade!.SceneObject);

        Assert.Equal(2, floor.Level);
        Assert.Equal(5, CurrencyMgr.Instance.Gold);
        Assert.Equal("Lv2", Row(1).txtLevel!.Value);
        Assert.False(WindowMgr.Instance.IsOpen(nameof(MsgTipWindow)));
    }

    [Fact]
    public void A_floor_with_a_building_time_counts_down_and_a_skip_needs_the_diamonds()
    {
        BuildFirstFloor();
        var second = _game.Factory.GetFloorInfoFromID(2)!;
        CurrencyMgr.Instance.Gold = second.GetUnlockCost();
        _game.Frames(1);
        _game.Tap(Card(PermitButton));
        Assert.Equal(FloorState.WaitCutDown, second.State);
        _game.Seconds(1.5);
        var time = Card(Pending + "TextTime").GetComponent<Text>()!;
        // TotalUnlockTime is in minutes and the text counts seconds. A time of 1 minute gives 60,
        // and a good 1.5 seconds after the tap the text reads 59 or 58 seconds, depending on
        // rounding and the frames of the tap.
        int total = (int)(second.TotalUnlockTime * 60);
        Assert.Contains(time.Value, new[] { FactoryUI.CountDownText(total - 1), FactoryUI.CountDownText(total - 2) });

        // The refusal is tried first, while the countdown still runs; the floor must stay in
        // WaitCutDown and only the toast may appear.
        CurrencyMgr.Instance.Diamond = 0;
        _game.Tap(Card(Pending + "btnDiamond"));
        Assert.Equal(FloorState.WaitCutDown, second.State);
        Assert.Equal("Not much diamonds", MsgTipWindow.Instance!.txtTitle!.Value);

        // Gives exactly the price of the skip, so a balance of 0 afterwards proves the full
        // charge.
        CurrencyMgr.Instance.Diamond = second.GetSkipUnlockTimeCost();
        _game.Tap(Card(Pending + "btnDiamond"));
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);

        // A finished construction opens with a second payment of the price.
        Assert.Equal(FloorState.CompleteCutDown, second.State);
        CurrencyMgr.Instance.Gold = second.GetUnlockCost();
        _game.Tap(Card(BuildButton));
        Assert.Equal(FloorState.Unlock, second.State);
        // The floor's row must now be bound to the same floor object and not to a copy.
        Assert.Same(second, Row(2).FloorInfo);
    }

    [Theory]
    [InlineData("Root/Bottom/btnShop", MainScreenWindows.Shop)]
    [InlineData("Root/Bottom/btnMisson", MainScreenWindows.Mission)]
    [InlineData("Root/Bottom/btnUpgrade", MainScreenWindows.Upgrade)]
    [InlineData("Root/Bottom/btnAchievement", MainScreenWindows.Achievement)]
    [InlineData("Root/Top/RightAD/Rotary", MainScreenWindows.Spin)]
    [InlineData("Root/Top/LeftPanel/CEO", MainScreenWindows.CEO)]
    public void A_button_shows_only_when_its_window_is_in_the_build(string path, string window)
    {
        // Without an earning floor the gameplay buttons are hidden anyway, and the comparison
        // would say nothing about the windows.
        BuildFirstFloor();

        // Expects whatever Exists answers, so a row holds both for a window that is in the build
        // and for one that is not.
        Assert.Equal(MainScreenWindows.Exists(window), MainScreenFixture.At(_game.Main, path).ActiveSelf);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void The_settings_gear_opens_the_settings()
    {
        _game.Tap(_game.Top, "Root/up/btnSet");

        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
    }

    [Fact]
    public void The_floor_panel_walks_between_built_floors_and_hides_the_world_arrows_while_open()
    {
        BuildFirstFloor();
        CurrencyMgr.Instance.Gold = 1e12;
        // Ends the building time of floor 2 at once, so that TryUnlock below can open it without
        // waiting.
        _game.Factory.GetFloorInfoFromID(2)!.TrySkipUnlockTime(Cogfield.Game.RefData.UnLockType.Diamond);
        var third = _game.Factory.GetFloorInfoFromID(3)!;
        _game.Factory.GetFloorInfoFromID(2)!.TryUnlock(true, false);
        third.TryUnlock(true, false);
        _game.DismissNewFloor();
        var panel = _game.Main.FloorUpgradeProxy!;

        // Starts on the lowest floor, where there is no earlier floor to walk to and the back
        // button must be hidden.
        _game.Main.OpenFloorUI(_game.Factory.GetFloorInfoFromID(1)!);
        _game.Frames(1);
        Assert.False(panel.Pre!.SceneObject.ActiveSelf);
        Assert.False(_game.Main.bottomPanelProxy!.WorldArrowsAllowed);
        _game.Tap(panel.next!.SceneObject);
        // The two taps walk from floor 1 to 2 to 3. Floor 3 is the last one built, so the forward
        // button must then disappear.
        _game.Tap(panel.next!.SceneObject);

        Assert.Same(third, panel.FloorUI.FloorInfo);
        Assert.False(panel.next!.SceneObject.ActiveSelf);
        // Only the message is sent and the factory stays the same; the panel has to close within
        // the send, as no frame runs before the check.
        Send.SendMsg(SendType.FactoryChange, MsgArgs.Empty);
        Assert.False(panel.IsOpen);
        Assert.True(_game.Main.bottomPanelProxy!.WorldArrowsAllowed);
    }

    [Fact]
    public void On_a_farm_the_build_panel_stands_over_the_fields_and_a_tapped_field_opens_the_floor_panel()
    {
        BuildFirstFloor();
        _game.Tap(_game.Main, "Root/Bottom/btnNext");
        // Gives the change of world time to finish before the factory and its view are checked.
        _game.Seconds(3);
        Assert.Equal(2, FactoryMgr.Instance.CurFactoryID);
        Assert.IsType<Cogfield.Game.Scene.FactoryView_2>(Cogfield.Game.Scene.FactoryViewMgr.Instance.CurrentFactoryView);

        // Floor 11 belongs to the second factory; _game.Factory already returns that one here.
        var field = _game.Factory.GetFloorInfoFromID(11)!;
        CurrencyMgr.Instance.Gold = field.GetUnlockCost();
        _game.Tap(Card(field.TotalUnlockTime > 0 ? PermitButton : BuildButton));
        if (field.State == FloorState.WaitCutDown)
        {
            CurrencyMgr.Instance.Diamond = field.GetSkipUnlockTimeCost();
            _game.Tap(Card(Pending + "btnDiamond"));
        }

        _game.Context.Host.RunUntil(() => field.State == FloorState.Unlock, 120);
        // The wait above does not check its own result, so this line is what fails when the field
        // is not open after 120 frames.
        Assert.Equal(FloorState.Unlock, field.State);
        _game.DismissNewFloor();

        // Invokes the delegate through which a field opens its panel; no pointer is sent at the
        // field itself.
        Cogfield.Game.Scene.SceneOverlays.OpenFloorPanel!(field);
        var panel = _game.Main.FloorUpgradeProxy!;
        Assert.True(panel.IsOpen);
        // With no cash the tap must be refused, which still shows that the panel's button acts on
        // this field while its level stays 1.
        CurrencyMgr.Instance.Gold = 0;
        _game.Tap(panel.FloorUI.btnUpgrade!.SceneObject);
        Assert.Equal("Not much cash", MsgTipWindow.Instance!.txtTitle!.Value);
        Assert.Equal(1, field.Level);
    }

    [Fact]
    public void Tips_that_would_run_past_the_bottom_bar_wait_hidden_until_an_earlier_one_goes()
    {
        BuildFirstFloor();
        WindowMgr.Instance.CloseWindow<NewFloorWindow>();
        var tip = Cogfield.Game.Progression.TipMgr.Instance.tipGift.GetGiftTip(Cogfield.Game.RefData.TipGiftType.Cash)!;
        // The same tip is sent nine times and each one needs its own place, which is more than
        // fits above the bottom bar.
        for (int i = 0; i < 9; i++)
        {
            ShowTipMsg.Send(tip);
        }

        _game.Frames(3);

        var panel = _game.Main.topPanelProxy!.tipPanelProxy!;
        var bottom = MainScreenFixture.At(_game.Main, "Root/Bottom").Transform;
        var shown = panel.viewList.FindAll(view => view.go.ActiveSelf);
        Assert.Equal(9, panel.ShownCount());
        // ShownCount includes the waiting tips, while this list holds only the visible ones. Its
        // range of 1 to 8 means that at least one is on screen and at least one waits.
        Assert.InRange(shown.Count, 1, 8);
        foreach (var view in shown)
        {
            var tipRect = ((RectTransform)view.go.Transform).ScreenBounds();
            Assert.True(tipRect.YMax <= 960f, "a tip leaves the screen");
            for (int i = 0; i < bottom.ChildCount; i++)
            {
                var part = bottom.GetChild(i);
                // Tips are held against each active part of the bar rather than the bar's own
                // rectangle; hidden buttons take no room.
                if (part.SceneObject.ActiveSelf)
                {
                    Assert.True(tipRect.Intersect(((RectTransform)part).ScreenBounds()).IsEmpty, "a tip meets " + part.SceneObject.Name);
                }
            }
        }

        // Frees one place. The list is a snapshot, so its count still tells how many were visible
        // before.
        shown[0].Hide();
        _game.Frames(2);

        Assert.Equal(shown.Count, panel.viewList.FindAll(view => view.go.ActiveSelf).Count);
        // The first shown tip that was not visible before has to be on screen now, so the waiting
        // tips move up in the order of viewList.
        Assert.True(panel.viewList.Find(view => view.isShow && !shown.Contains(view))!.go.ActiveSelf);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(720f, 1280f)]
    [InlineData(1080f, 1920f)]
    public void Tips_stop_above_the_truck_so_it_stays_in_sight(float width, float height)
    {
        // The three sizes have the same 9:16 shape. The size is changed after the fixture has
        // started the game at 540x960, so the layout has to follow the new one.
        _game.Pointer.ScreenSize = new System.Numerics.Vector2(width, height);
        BuildFirstFloor();
        WindowMgr.Instance.CloseWindow<NewFloorWindow>();
        _game.Seconds(1);
        var tip = Cogfield.Game.Progression.TipMgr.Instance.tipGift.GetGiftTip(Cogfield.Game.RefData.TipGiftType.Cash)!;
        for (int i = 0; i < 9; i++)
        {
            Send.SendMsg(SendType.ShowTip, [tip]);
        }

        _game.Frames(3);

        var view = (Cogfield.Game.Scene.FactoryView_1)Cogfield.Game.Scene.FactoryViewMgr.Instance.CurrentFactoryView!;
        // A false result would leave no usable rectangle to compare the tips with, so it fails the
        // test here.
        Assert.True(view.TryTruckScreenRect(Cogfield.Game.Camera.CameraMgr.Instance.CurCamera!, out var truck));
        var panel = _game.Main.topPanelProxy!.tipPanelProxy!;
        var shown = panel.viewList.FindAll(v => v.go.ActiveSelf);
        // Keeps the loop below from passing merely because no tip is visible.
        Assert.NotEmpty(shown);
        foreach (var v in shown)
        {
            var tipRect = ((RectTransform)v.go.Transform).ScreenBounds();
            Assert.True(tipRect.Intersect(truck).IsEmpty, $"a tip at {tipRect} covers the truck at {truck}");
        }
    }
}
