/*
 * Reaches the income breakdown, the buy amounts, the number style and the statistics on the real
 * main screen and checks what they show against the managers. Each test starts its own game and
 * builds floor 1 with BuildNextFloor, then sets level and cash directly so that prices are known.
 * Floor panels are reached in two ways: FloorPanel gives the card on the conveyor floor,
 * OpenFloorPanel the panel of the main window. Settings rows lie at the end of a list, so
 * ScrollToRow has to run before they are tapped.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Settings;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>The player's tools on the real main screen: the income breakdown, the number style and the statistics, reached by taps.</summary>
public sealed class PlayerToolsTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Scrolls the settings list to its end, where the row is, and checks the row is in view.</summary>
    private void ScrollToRow(SettingRow row)
    {
        var scroll = SettingWindow.Instance!.SR!;
        // A normalized position of 0 is the end of the list and 1 its start.
        scroll.VerticalNormalizedPosition = 0f;
        _game.Seconds(0.5);
        var bounds = ((RectTransform)scroll.Transform).ScreenBounds();
        var center = ((RectTransform)row.View!.Transform).ScreenBounds().Center;
        // Only the height of the row's centre is checked, because a tap lands on the centre and
        // would miss a row scrolled out of the list's view.
        Assert.True(center.Y > bounds.YMin && center.Y < bounds.YMax, "the row is not in view");
    }

    [Fact]
    public void The_income_under_the_cash_appears_with_the_first_income_and_opens_its_breakdown()
    {
        // Found while hidden; the same object is tapped once the first income has made it appear.
        var income = MainScreenFixture.At(_game.Top, "Root/up/BG/btnIncome");
        Assert.False(income.ActiveSelf);
        _game.BuildNextFloor();
        _game.Frames(2);

        string shown = ToolMgr.ACNum(FactoryMgr.Instance.FactorysPerSecondIncome) + "/s";
        Assert.Equal(shown, _game.Top.txtIncome!.Value);
        _game.Tap(income);

        Assert.True(WindowMgr.Instance.IsOpen(nameof(IncomeWindow)));
        var lines = IncomeWindow.Instance!.Lines;
        Assert.Equal(new InfoLine(FactoryMgr.Instance.RefWorld!.WorldName, shown, Header: true), lines[0]);
        // Right after the header comes one line per income factor, in the order of FactorKeys.
        Assert.Equal(IncomeLines.FactorKeys, lines.Skip(1).Take(IncomeFactors.Count).Select(l => l.Key));
        Assert.Contains(lines, l => l.Key == IncomeLines.FloorHeader && l.Arg == "1" && l.Header);
    }

    [Fact]
    public void The_buy_amount_steps_through_its_choices_and_the_button_shows_their_price_and_level()
    {
        _game.BuildNextFloor();
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        floor.Level = 3;
        CurrencyMgr.Instance.Gold = 3000;
        var panel = OpenFloorPanel(floor);
        var shown = new List<(string Amount, string Title, string Cost)>();

        // Each choice is recorded before the tap that leaves it. The fourth tap leads from MAX
        // back to the first choice, which is checked after the loop.
        for (int i = 0; i < 4; i++)
        {
            var amount = panel.AmountButton;
            // The star choice shows an icon instead of a text, so it is recorded under a word of
            // its own.
            shown.Add((amount.Icon!.ActiveSelf ? "star" : amount.Text!.Value, panel.txtTitle!.Value, panel.txtCost!.Value));
            _game.Tap(amount.Button!.SceneObject);
        }

        // Floor 1 costs 120 × its level for the next one: 3 → 13 costs 120 × (3 + … + 12) = 9000, 3 → 5 costs 840,
        // and 3000 in hand pays for exactly 3 → 8.
        Assert.Equal([("×1", "Upgrade", "360"), ("×10", "To Lv13", "9K"), ("star", "To Lv5", "840"), ("MAX", "To Lv8", "3K")], shown);
        Assert.Equal(BuyAmount.One, SettingsMgr.Instance.BuyAmount);
        // A key that was never written would give the fallback -1, so this also proves that the
        // choice was saved.
        Assert.Equal((int)BuyAmount.One, _game.Context.Prefs.GetInt(SettingsMgr.BUY_AMOUNT_KEY, -1));
    }

    [Fact]
    public void One_press_buys_the_whole_step_and_a_step_the_cash_cannot_pay_is_refused_with_the_toast()
    {
        _game.BuildNextFloor();
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        SettingsMgr.Instance.BuyAmount = BuyAmount.Ten;
        // Ten levels from level 1 cost 120 × (1 + … + 10) = 6600, so this is one short. It would
        // pay for nine levels (5400), yet the step must be refused whole.
        CurrencyMgr.Instance.Gold = 6599;
        var panel = OpenFloorPanel(floor);

        _game.Tap(panel.btnUpgrade!.SceneObject);
        Assert.Equal((1, 6599d), (floor.Level, CurrencyMgr.Instance.Gold));
        Assert.Equal("Not much cash", MsgTipWindow.Instance!.txtTitle!.Value);

        CurrencyMgr.Instance.Gold = 6600;
        // Lets the panel see the new cash before the button is tapped.
        _game.Frames(1);
        _game.Tap(panel.btnUpgrade!.SceneObject);
        Assert.Equal((11, 0d), (floor.Level, CurrencyMgr.Instance.Gold));
        // Counts levels and not presses: the one successful press adds 10 and the refused one adds
        // nothing.
        Assert.Equal(10, StatisticsMgr.Instance.LevelsBought);
    }

    [Fact]
    public void A_conveyor_cards_toggle_chooses_what_its_button_buys()
    {
        _game.BuildNextFloor();
        var first = MainScreenFixture.FloorPanel(1);
        // Far more than the 6600 that ten levels cost, so only the chosen amount decides what is
        // bought.
        CurrencyMgr.Instance.Gold = 1e6;
        _game.Frames(2);

        _game.Tap(first.AmountButton.Button!.SceneObject);

        Assert.Equal(BuyAmount.Ten, SettingsMgr.Instance.BuyAmount);
        Assert.Equal(("×10", "To Lv11"), (first.AmountButton.Text!.Value, first.txtTitle!.Value));
        // Compared before the purchase; afterwards the next step starts at level 11 and has
        // another price.
        Assert.Equal(ToolMgr.ACNum(FloorBulkBuy.GetStep(first.FloorInfo!, BuyAmount.Ten).Cost), first.txtCost!.Value);
        _game.Tap(first.btnUpgrade!.SceneObject);
        Assert.Equal(11, first.FloorInfo!.Level);
    }

    /// <summary>The main window's floor panel (the farm's; here opened on a conveyor floor) with its buy-amount toggle.</summary>
    private FloorUI OpenFloorPanel(BaseFloorInfo floor)
    {
        _game.Main.OpenFloorUI(floor);
        _game.Frames(2);
        return _game.Main.FloorUpgradeProxy!.FloorUI;
    }

    [Fact]
    public void Holding_the_upgrade_button_buys_again_and_again_and_letting_go_buys_nothing_more()
    {
        _game.BuildNextFloor();
        var floor = _game.Factory.GetFloorInfoFromID(1)!;
        CurrencyMgr.Instance.Gold = 1e9;
        _game.Frames(2);
        var button = MainScreenFixture.FloorPanel(1).btnUpgrade!;
        // The pointer is driven by hand because Tap lets go after a single frame.
        _game.Pointer.PointerPosition = ((RectTransform)button.Transform).ScreenBounds().Center;

        _game.Pointer.PrimaryHeld = true;
        _game.Seconds(0.45);
        // Almost half a second into the press nothing has been bought, so neither the press itself
        // nor a short hold buys.
        Assert.Equal(1, floor.Level);
        _game.Seconds(1.55);
        int held = floor.Level;
        _game.Pointer.PrimaryHeld = false;
        _game.Frames(2);

        // After two seconds in all, between 10 and 24 levels have been bought. The range checks
        // that the purchases repeat without fixing their exact pace.
        Assert.InRange(held, 11, 25);
        // Letting go after a hold must not count as a click as well, which would add one more
        // level.
        Assert.Equal(held, floor.Level);

        // The rating question may have come up over the button, which ends the hold like any window would.
        WindowMgr.Instance.CloseWindow<RateWindow>();
        _game.Seconds(0.5);
        _game.Tap(button.SceneObject);
        // A plain tap after the hold buys a single level again.
        Assert.Equal(held + 1, floor.Level);
    }

    [Fact]
    public void A_floors_income_opens_the_breakdown_at_that_floor()
    {
        _game.BuildNextFloor();
        var panel = MainScreenFixture.FloorPanel(1);

        _game.Tap(panel.txtIncome!.SceneObject);

        Assert.True(WindowMgr.Instance.IsOpen(nameof(IncomeWindow)));
        var lines = IncomeWindow.Instance!.Lines;
        // FindIndex gives -1 when the floor has no header, and reading the line below then throws
        // and fails the test.
        int header = lines.ToList().FindIndex(l => l.Key == IncomeLines.FloorHeader && l.Arg == "1");
        Assert.Equal(IncomeLines.PerSecond(panel.FloorInfo!.GetPerSecondIncome()), lines[header].Value);
    }

    [Fact]
    public void Another_number_style_rewrites_the_amounts_behind_the_settings_at_once()
    {
        _game.BuildNextFloor();
        // Level 20 makes the next level cost 120 × 20 = 2400, which reads "2.4K" in letters and
        // "2.4e3" in scientific style.
        _game.Factory.GetFloorInfoFromID(1)!.Level = 20;
        CurrencyMgr.Instance.Gold = 1.5e15;
        _game.Frames(2);
        var panel = MainScreenFixture.FloorPanel(1);
        Assert.Equal("1.5aa", _game.Top.txtCurrency!.Value);
        Assert.Equal("2.4K", panel.txtCost!.Value);
        _game.Tap(_game.Top, "Root/up/btnSet");
        _game.Seconds(0.5);
        var row = SettingWindow.Instance!.Row<ChoiceSettingRow>("numberStyle")!;
        Assert.Equal("Letters", row.ValueText!.Value);
        // The row lies below the visible part of the list and could not be tapped before this.
        ScrollToRow(row);

        _game.Tap(row.Button!.SceneObject);

        Assert.Equal(NumberStyle.Scientific, SettingsMgr.Instance.NumberStyle);
        Assert.Equal("Scientific", row.ValueText!.Value);
        // The settings are still open here: the texts behind them must change without a change of
        // amount and without the window being closed.
        Assert.Equal("1.5e15", _game.Top.txtCurrency!.Value);
        Assert.Equal(ToolMgr.ACNum(FactoryMgr.Instance.FactorysPerSecondIncome) + "/s", _game.Top.txtIncome!.Value);
        Assert.Equal("2.4e3", panel.txtCost!.Value);
        Assert.Equal((int)NumberStyle.Scientific, _game.Context.Prefs.GetInt(SettingsMgr.NUMBER_STYLE_KEY));
    }

    [Fact]
    public void The_settings_open_the_statistics_of_what_the_player_did()
    {
        _game.BuildNextFloor();
        FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!.TryUpgrade();
        _game.Tap(_game.Top, "Root/up/btnSet");
        _game.Seconds(0.5);

        var row = SettingWindow.Instance!.Row<ButtonSettingRow>("statistics")!;
        ScrollToRow(row);
        _game.Tap(row.Button!.SceneObject);

        Assert.True(WindowMgr.Instance.IsOpen(nameof(StatisticsWindow)));
        var lines = StatisticsWindow.Instance!.Lines;
        Assert.Contains(new InfoLine(StatisticsLines.FloorsBuilt, "1"), lines);
        // The expected number comes from StatisticsMgr, so this line checks that the window agrees
        // with the manager rather than a fixed count.
        Assert.Contains(new InfoLine(StatisticsLines.LevelsBought, ToolMgr.ACNum(StatisticsMgr.Instance.LevelsBought)), lines);
        // Only the presence of a product line for argument "1" is checked, since the number of
        // products depends on how long the game has run.
        Assert.Contains(lines, l => l.Key == StatisticsLines.Products && l.Arg == "1");
    }
}
