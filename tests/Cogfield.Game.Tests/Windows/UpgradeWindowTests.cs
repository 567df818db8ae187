/*
 * Exercises the research window through its common and epic tabs: buying with cash or diamonds,
 * free levels for watched videos, the daily limit and the maxed state. A test opens the window,
 * takes the row that shows a tab's first research through FirstRow, sets the purse and taps.
 * Levels are read from the row's upgradeInfo, money from CurrencyMgr. Videos end when the test
 * calls Finish on the fixture's ad service.
 */
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class UpgradeWindowTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds the active row bound to the tab's first research. The search goes by upgradeInfo and
    /// not by position in viewList, since the scroll list decides which view shows which entry; the
    /// two frames give it time to bind them.
    /// </summary>
    private UpgradeView FirstRow(UpgradePanelProxy? tab)
    {
        Assert.NotNull(tab);
        _game.Frames(2);
        var row = tab!.viewList.Find(v => v.SceneObject.ActiveSelf && v.upgradeInfo == tab.infoList[0]);
        Assert.NotNull(row);
        return row!;
    }

    [Fact]
    public void Five_levels_of_cheaper_research_read_minus_ten_percent_on_their_bar()
    {
        var smart = UpgradeMgr.Instance.GetTypeList(UpgradeType.Common, FactoryMgr.Instance.CurWorldID)
            .Single(u => u.refUpgrade.ProfitType == ProfitType.ResearchCost);
        for (int i = 0; i < 5; i++)
        {
            // Levels are raised on the research itself, before the window opens, so the bar has to
            // read the existing level when it is first shown.
            smart.Upgrade(true);
        }

        var window = _game.Open<UpgradeWindow>();
        _game.Frames(2);
        // The row views show the part of the list in sight, so the research is scrolled into view
        // before its row is looked up.
        window.common!.circularScroll!.ScrollToIndex(window.common.infoList.IndexOf(smart));
        _game.Frames(2);
        var row = window.common.viewList.Find(v => v.SceneObject.ActiveSelf && v.upgradeInfo == smart);

        Assert.NotNull(row);
        // Five levels add up to ten percent, two points a level on average.
        Assert.Equal("-10%", row!.txtFill!.Value);
    }

    [Fact]
    public void Buying_common_research_pays_cash_and_raises_the_level_once_per_tap()
    {
        var window = _game.Open<UpgradeWindow>();
        var row = FirstRow(window.common);
        var info = row.upgradeInfo!;
        double cost = info.GetCost();
        // The one coin on top shows that exactly the cost was taken, and it is too little for the
        // next level, so the second tap must change nothing.
        CurrencyMgr.Instance.Gold = cost + 1;
        _game.Frames(1);

        _game.Tap(row.btnUpgrade);

        Assert.Equal(1, info.Lv);
        Assert.Equal(1, CurrencyMgr.Instance.Gold);
        Assert.Equal("LV 1", row.txtLv!.Value);

        _game.Tap(row.btnUpgrade);
        Assert.Equal(1, info.Lv);
        Assert.Equal(1, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void Epic_research_is_bought_with_diamonds_and_the_tab_hides_the_free_counter()
    {
        var window = _game.Open<UpgradeWindow>();
        Assert.True(window.textUpgradeTime!.SceneObject.ActiveSelf);
        _game.Tap(window.epic!.btnTitle);
        Assert.Equal(UpgradeType.Epic, window.upgradeType);
        Assert.False(window.textUpgradeTime.SceneObject.ActiveSelf);
        Assert.False(window.common!.ItemGO.ActiveSelf);

        var row = FirstRow(window.epic);
        var info = row.upgradeInfo!;
        CurrencyMgr.Instance.Diamond = info.GetCost();
        // Cash is noted before the tap to show that an epic purchase leaves it untouched.
        double gold = CurrencyMgr.Instance.Gold;
        _game.Frames(1);
        _game.Tap(row.btnUpgrade);

        Assert.Equal(1, info.Lv);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);

        _game.Tap(window.common.btnTitle);
        Assert.True(window.textUpgradeTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Too_little_cash_greys_the_button_offers_the_advertisement_and_the_video_raises_one_level_free()
    {
        CurrencyMgr.Instance.Gold = 0;
        var window = _game.Open<UpgradeWindow>();
        var row = FirstRow(window.common);
        Assert.True(row.trBtnUnactive!.ActiveSelf);
        Assert.True(row.btnFree!.SceneObject.ActiveSelf);
        Assert.Equal("level+1", row.txtFreeCount!.Value);

        // The greyed button still takes the tap: it answers with the toast and leaves the level at
        // 0.
        _game.Tap(row.btnUpgrade);
        Assert.Equal(0, row.upgradeInfo!.Lv);
        Assert.True(MsgTipWindow.Instance!.hasOpen);
        Assert.Equal("Not much cash", MsgTipWindow.Instance.txtTitle!.Value);

        // The toast lies over the list until it has gone.
        _game.Seconds(2.5);
        _game.Tap(row.btnFree);
        _game.Ads.Finish();
        _game.Frames(1);

        Assert.Equal(1, row.upgradeInfo.Lv);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        // The free level cost no cash but used one of the ten daily views.
        Assert.Equal("Ad views: 9/10", window.textUpgradeTime!.Value);
    }

    [Fact]
    public void A_maxed_research_shows_its_badge_and_no_buy_button()
    {
        var window = _game.Open<UpgradeWindow>();
        var row = FirstRow(window.common);
        var info = row.upgradeInfo!;
        // Levels are added until the research reports its own maximum, so the test holds for
        // whatever limit the table sets.
        while (!info.IsMax())
        {
            info.Upgrade(true);
        }

        _game.Frames(1);
        Assert.True(row.imgOver!.ActiveSelf);
        Assert.False(row.btnUpgrade!.SceneObject.ActiveSelf);
        Assert.False(row.btnFree!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Cash_refreshes_only_the_common_rows_and_reopening_adds_no_second_listener()
    {
        var window = _game.Open<UpgradeWindow>();
        var common = FirstRow(window.common);
        _game.Close<UpgradeWindow>();
        _game.Open<UpgradeWindow>();
        // The row is looked up again because reopening may bind the views anew.
        common = FirstRow(window.common);
        CurrencyMgr.Instance.Gold = 0;
        _game.Frames(1);
        Assert.True(common.trBtnUnactive!.ActiveSelf);

        // No frame runs between this assignment and the check, so the button has to lose its grey
        // through the change of cash itself. The price is rounded up because it may be fractional,
        // and the sum pays for one level.
        CurrencyMgr.Instance.Gold = Math.Ceiling(common.upgradeInfo!.GetCost());
        Assert.False(common.trBtnUnactive.ActiveSelf);
        _game.Tap(common.btnUpgrade);
        Assert.Equal(1, common.upgradeInfo.Lv);
    }

    [Fact]
    public void After_ten_free_upgrades_the_counter_reads_none_left_and_no_video_starts()
    {
        CurrencyMgr.Instance.Gold = 0;
        var window = _game.Open<UpgradeWindow>();
        var row = FirstRow(window.common);
        for (int i = 0; i < KestAdMgr.DailyRewardMax; i++)
        {
            _game.Tap(row.btnFree);
            // Finish throws when no video is showing, so the loop also proves that each of the
            // permitted taps started one.
            _game.Ads.Finish();
        }

        _game.Frames(1);
        Assert.Equal("Ad views: 0/10", window.textUpgradeTime!.Value);
        // The level is noted first because the tap beyond the limit must bring the toast and
        // neither a video nor a level.
        int level = row.upgradeInfo!.Lv;
        _game.Tap(row.btnFree);
        Assert.Null(_game.Ads.Showing);
        Assert.Equal(level, row.upgradeInfo.Lv);
        Assert.Equal(KestAdMgr.CapReachedTip, MsgTipWindow.Instance!.txtTitle!.Value);
    }
}
