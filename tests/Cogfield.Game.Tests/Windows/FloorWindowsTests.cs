/*
 * Checks the windows that deal with floors and worlds: the prestige restart, the new-floor notice
 * and the gate to the next world, and how Escape closes them. The floor windows are opened first
 * and then given their floor through SetData, while the gate reads its state from FactoryMgr and
 * CurrencyMgr. Tests set levels and balances on those shared managers, act by a tap or a direct
 * handler call, and read back the model and the controls. Where a window should close, frames run
 * first so that the closing can finish.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Art;
using Cogfield.Game.Economy;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class FloorWindowsTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Numbers refer to the factory the player is in now, so the same number means another floor
    /// after a change of world. A missing factory or floor isn't caught here and fails at first
    /// use.
    /// </summary>
    private static BaseFloorInfo Floor(int number) => FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(number)!;

    [Fact]
    public void A_floor_at_prestige_zero_offers_stage_one_for_four_times_the_profit()
    {
        var window = _game.Open<ResetFloorWindow>();
        window.SetData(Floor(1));
        Assert.Equal("Stage 0 - Max", window.txtCurStage!.Value);
        Assert.Equal("Stage 1", window.txtNextStage!.Value);
        Assert.Equal("Profit x4", window.txtProfit!.Value);
        Assert.Equal("ranking1", window.imgIcon!.Sprite!.Name);
    }

    [Fact]
    public void The_prestige_advertisement_restarts_a_top_floor_once_and_closes()
    {
        var floor = Floor(2);
        // The top level is what makes the button available. Afterwards the floor is back at level
        // 1 with its prestige raised from 0 to 1.
        floor.Level = FactoryInfo.MAX_FLOOR_LEVEL;
        var window = _game.Open<ResetFloorWindow>();
        window.SetData(floor);
        Assert.True(window.btnReset!.Interactable);

        _game.Tap(window.btnReset);
        _game.Ads.Finish();
        _game.Frames(30);

        Assert.Equal(1, floor.PrestigeLv);
        Assert.Equal(1, floor.Level);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void A_floor_below_the_top_level_is_not_offered_the_advertisement()
    {
        var window = _game.Open<ResetFloorWindow>();
        window.SetData(Floor(1));
        Assert.False(window.btnReset!.Interactable);
        // Calls the handler directly because the button is disabled. With no advertisement showing
        // and the prestige still 0, the handler must have refused by itself.
        window.OnResetClick();
        Assert.Null(_game.Ads.Showing);
        Assert.Equal(0, Floor(1).PrestigeLv);
    }

    /// <summary>
    /// Floor 1 built for cash asks for none, floor 2 unlocked by an advertisement asks for none,
    /// and floor 2 built for cash asks for one.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 1)]
    public void The_new_floor_notice_asks_for_an_interstitial_only_after_later_floors_built_for_cash(int number, bool byAd, int interstitials)
    {
        var floor = Floor(number);
        floor.IsAdUnlock = byAd;
        var window = _game.Open<NewFloorWindow>();
        window.SetData(floor);
        // Exactly one of the models may be shown, and its object name must equal the floor's
        // product name, which ties the scene's names to the floor table.
        Assert.Single(window.ShowModles, m => m.ActiveSelf);
        Assert.Equal(floor.RefFloor.ProductName, window.ShowModles.Find(m => m.ActiveSelf)!.Name);

        _game.Tap(window.btnOK);
        _game.Frames(30);
        Assert.Equal(interstitials, _game.Ads.Interstitials);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void The_new_floor_notice_given_no_floor_logs_and_keeps_its_contents()
    {
        var window = _game.Open<NewFloorWindow>();
        // A real floor goes in first, so there are contents to keep: the id still reads 3 after
        // the null call, which logs an error instead of throwing.
        window.SetData(Floor(3));
        window.SetData(null);
        Assert.Equal(3, window.FloorID);
        Assert.Contains(_game.Context.Errors, e => e.Contains("FloorInfo is null!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_world_gate_stays_locked_until_every_factory_of_the_world_is_complete()
    {
        var window = _game.Open<NewWorldWindow>();
        int n = FactoryMgr.Instance.GetPointCount();
        // Counts the active points and not the length of the list, since the list may hold points
        // that this world doesn't use.
        Assert.Equal(n, window.pointList.Count(p => p.ItemGO.ActiveSelf));
        Assert.True(window.imgUnActive!.ActiveSelf);
        int world = FactoryMgr.Instance.CurWorldID;
        _game.Tap(window.btnEnter);
        Assert.Equal(world, FactoryMgr.Instance.CurWorldID);
        Assert.True(window.hasOpen);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Build every floor of this world to enter Sunny Acres!", "Opens for {0}")]
    [InlineData(SystemLanguage.Russian, "Постройте все этажи этого мира, чтобы попасть в Солнечные поля!", "Откроется за {0}")]
    public void The_world_gate_shows_the_next_factory_and_the_cash_toward_its_first_floor(SystemLanguage language, string desc, string price)
    {
        // The language is set before the window opens, so its texts are made in that language.
        LanguageMgr.Instance.CurLang = language;
        // Factory 2 is the next one, and the price of its first floor is the goal the bar fills
        // toward.
        double cost = FactoryMgr.Instance.GetFacotryInfoFromID(2)!.Floors[0].GetUnlockCost();
        string shownCost = ToolMgr.ACNum(cost, false, 3);
        // A quarter of the price must show as a fill of 0.25, with the quarter and the full price
        // in the text.
        CurrencyMgr.Instance.Gold = cost / 4;
        var window = _game.Open<NewWorldWindow>();

        Assert.Equal(desc, window.txtDesc!.Value);
        Assert.True(window.nextGroup!.ActiveSelf);
        Assert.Equal(WorldSprites.Farm, window.imgNext!.Sprite!.Name);
        Assert.Equal(WorldSprites.Factory, window.pointList[0].imgIcon!.Sprite!.Name);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, price, shownCost), window.txtNextPrice!.Value);
        Assert.Equal(ToolMgr.ACNum(cost / 4, false, 3) + "/" + shownCost, window.txtNextFill!.Value);
        Assert.Equal(0.25f, window.imgNextFill!.FillAmount, 3);

        // With twice the price in hand, both the bar and the text stop at the goal: a fill of 1,
        // and the price over itself. The window is open, so this also shows that it follows the
        // balance.
        CurrencyMgr.Instance.Gold = cost * 2;

        Assert.Equal(1f, window.imgNextFill.FillAmount);
        Assert.Equal(shownCost + "/" + shownCost, window.txtNextFill.Value);
    }

    [Fact]
    public void The_world_gate_names_a_pool_waiting_in_another_world_and_a_tap_goes_there()
    {
        Floor(1).TryUnlock(false, false);
        var farm = FactoryMgr.Instance.GetFacotryInfoFromID(2)!;
        // The farm's floor is unlocked with exactly its price in hand. The farm then has an
        // income, which the size of a waiting pool is measured by.
        CurrencyMgr.Instance.Gold = farm.Floors[0].GetUnlockCost();
        farm.Floors[0].TryUnlock(true, false);
        CurrencyMgr.Instance.Gold = 0;
        var window = _game.Open<NewWorldWindow>();
        Assert.False(window.waitingHint!.ItemGO!.ActiveSelf, "the farm's pool is empty");

        // Puts the pool just above WaitingSeconds' worth of income. Rounding up and adding 1
        // passes the threshold whichever way it is compared: 7.2 would become 9.
        farm.Coin = Math.Ceiling(WaitingPools.WaitingSeconds * farm.FloorsPerSecondIncome) + 1;
        // The hints on screen follow their pools twice a second.
        _game.Seconds(BottomPanelProxy.HintRefreshSeconds * 2);

        Assert.True(window.waitingHint.ItemGO.ActiveSelf);
        Assert.Equal("Factory 2: " + ToolMgr.ACNum(farm.Coin, false, 3) + " waiting — collect", window.waitingHint.ItemGO.Find("Text")!.GetComponent<Text>()!.Value);
        _game.Tap(window.waitingHint.btnHint);
        // The tap must do both things, change to the farm's world and close the gate.
        Assert.Equal(FactoryMgr.StartWorld + 1, FactoryMgr.Instance.CurWorldID);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void Escape_closes_the_topmost_of_these_windows_only()
    {
        _game.Open<NewWorldWindow>();
        var reset = _game.Open<ResetFloorWindow>();
        reset.SetData(Floor(1));
        // The restart window was opened last and is on top, so one Escape closes it alone. The
        // gate must stay both open and listed in openList.
        _game.Escape();
        _game.Frames(30);
        Assert.False(reset.hasOpen);
        Assert.True(NewWorldWindow.Instance!.hasOpen);
        Assert.Contains(nameof(NewWorldWindow), WindowMgr.Instance.openList);
    }
}
