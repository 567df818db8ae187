using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class FloorPanelsTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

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
        floor.Level = FactoryInfo.MAX_FLOOR_LEVEL;
        floor.PrestigeLv = prestige;
        var panel = new FloorUI();
        panel.SetModel(_game.Main.FloorUpgradeProxy!.gameObject);

        panel.SetData(floor);

        // Floor 1 restarts at most once.
        bool restart = prestige < 1;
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
        Assert.Equal(3, shown);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void Every_floor_keeps_its_own_level_label_through_a_language_switch(SystemLanguage language)
    {
        MainScreenFixture.BuildFloors(3);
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
        var floor = _game.Factory.GetLastFloor(false)!;
        Assert.True(floor.TotalUnlockTime > 0f, "the second floor has a construction time");
        double cost = floor.GetUnlockCost();
        CurrencyMgr.Instance.Gold = cost;
        var card = MainScreenFixture.FactoryPanel;
        _game.Tap(card.Find("TimeLock/BuildingPermit/btnUpgrade")!);
        Assert.Equal(FloorState.WaitCutDown, floor.State);

        _game.Seconds(floor.TotalUnlockTime * 60f + 2f);

        Assert.Equal(FloorState.CompleteCutDown, floor.State);
        var title = card.Find("Lock/title")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(ready.Replace("{0}", ToolMgr.ACNum(cost, false, 3)), title.Value);
        Assert.True(card.Find("Lock")!.ActiveInHierarchy);

        CurrencyMgr.Instance.Gold = cost;
        _game.Tap(card.Find("Lock/btnUpgrade")!);

        Assert.Equal(FloorState.Unlock, floor.State);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        var next = card.Find("Lock/title")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(RefLanguage.GetValue(FactoryUI.BuildKey), next.Value);
    }
}
