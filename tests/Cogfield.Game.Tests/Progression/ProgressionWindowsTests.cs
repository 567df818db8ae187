/*
 * Drives the rating, gift and guide tip windows through their templates, checking state by
 * pressing real button objects and reading text fields. The constructor loads small tables,
 * registers texts, atlas and templates, starts the economy and then initialises the tip and rating
 * managers, which every test reaches through their singletons. Each test opens a window, takes it
 * from its static Instance, presses a button and checks WindowMgr, the purse and the count of tips
 * on show. Gold is set to zero during set-up, so the balance after a press is exactly the reward
 * paid.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Progression;

/// <summary>The three small windows built from their templates and used by pressing their buttons.</summary>
public sealed class ProgressionWindowsTests : IDisposable
{
    private readonly ProgressionFixture _fixture = new();

    public ProgressionWindowsTests()
    {
        _fixture.EconomyTables()
            .Table("tipgift", "Index TipGiftType Desc", "1 Cash Free_cash")
            .Table("tipguide", "Index TipGuideType IconStr Desc TipGuildShowType Time", "1 Shop icon_shop Go_shop 0 1", "2 Mission icon_m Missions 0 1")
            .LoadTables();
        Platform.Texts = new FolderTextAssets(System.IO.Path.Combine(AppContext.BaseDirectory, "assets"));
        RefDataMgr.Instance.LoadGeneric(RefLanguage.cacheMap);
        LanguageMgr.Instance.SwitchLanguage(SystemLanguage.English);
        Cogfield.Game.Art.UIAtlas.Register();
        SharedTemplates.Register();
        ProgressionWindowTemplates.Register();
        // The guide test presses GO and expects a window named ShopWindow to open. This template
        // gives WindowMgr a bare object carrying StandInWindow, so the jump can be checked without
        // building the shop's own contents.
        Platform.Templates.Register("ui/Win_ShopWindow", parent =>
        {
            var go = SceneObject.Create<RectTransform>("ShopWindow", parent);
            go.AddComponent<StandInWindow>();
            return go;
        });
        // The order matters: tables and templates are in place before the economy starts, and
        // floors are built before gold is zeroed, so nothing done while building them can leak
        // into a reward check.
        _fixture.StartEconomy();
        _fixture.BuildFloors(1, 2);
        CurrencyMgr.Instance.Gold = 0;
        TipMgr.Instance.Init();
        RateMgr.Instance.Init();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The cast holds only while ProgressionWindows.Current is the headless version; once a test
    /// swaps in ProgressionWindowsUI, reading this property throws.
    /// </summary>
    private static HeadlessProgressionWindows Headless => (HeadlessProgressionWindows)ProgressionWindows.Current;

    [Fact]
    public void The_rating_window_opens_at_level_15_and_its_answers_work()
    {
        // Kept before the swap below, because the Headless property could no longer cast Current
        // afterwards.
        var headless = Headless;
        ProgressionWindows.Current = new ProgressionWindowsUI();
        ShowRateMsg.Send(1, 15);
        var window = RateWindow.Instance!;
        Assert.True(WindowMgr.Instance.IsOpen("RateWindow"));
        Assert.Equal("Enjoying Cogfield?", window.txtTitle!.Value);
        Assert.Equal("Rate now", window.txtYes!.Value);

        window.btnNo!.Press();
        Assert.False(WindowMgr.Instance.IsOpen("RateWindow"));

        // The headless version goes back in before Yes is pressed, so the thank-you tip lands in
        // its Tips list, where the test can read it.
        ProgressionWindows.Current = headless;
        // The reference from the first opening is pressed again below, so the test relies on the
        // reopened window being the same object.
        WindowMgr.Instance.OpenWindow<RateWindow>();
        window.btnYes!.Press();
        Assert.False(WindowMgr.Instance.IsOpen("RateWindow"));
        Assert.Equal(["Thank you for your rating!"], headless.Tips);
        Assert.Empty(_fixture.Context.Errors);
    }

    [Fact]
    public void The_gift_window_shows_the_amount_offers_the_take_button_after_two_seconds_and_pays_once()
    {
        var tip = ShowGift();
        TipGiftWindow.OpenWindow(tip);
        var window = TipGiftWindow.Instance!;
        var gift = window.gift!;
        // Adds up the third message argument for cash flights only; other currencies add 0. The
        // total must be 10 even though the take button is pressed twice.
        int flights = 0;
        Send.RegisterMsg(SendType.ShowFlyCoin, objs => flights += (CurrencyType)objs[0] == CurrencyType.Cash ? (int)objs[2] : 0);

        Assert.Equal("RANDOM GIFT", window.txtTitle!.Value);
        Assert.Equal(ToolMgr.ACNum(gift.reward, false, 3), window.txtRewardCount!.Value);
        Assert.Equal(ToolMgr.ACNum(gift.reward * 10, false, 3), window.txtADReward!.Value);
        Assert.Equal("x10", window.txtAdMul!.Value);
        Assert.False(window.btnOK!.SceneObject.ActiveSelf);
        // 1.9 seconds stays just short of the two-second delay, and a further 0.2 brings the total
        // to 2.1, just past it.
        _fixture.Context.Host.RunSeconds(1.9);
        Assert.False(window.btnOK.SceneObject.ActiveSelf);
        _fixture.Context.Host.RunSeconds(0.2);
        Assert.True(window.btnOK.SceneObject.ActiveSelf);

        window.btnOK.Press();
        // The second press reaches a window that has already paid and closed; a second payment
        // would double the gold checked below.
        window.btnOK.Press();

        // The purse holds whole numbers rounded half to even, so the expected value is rounded the
        // same way; 2.5 would become 2.
        Assert.Equal(Math.Round(gift.reward, MidpointRounding.ToEven), CurrencyMgr.Instance.Gold);
        Assert.False(WindowMgr.Instance.IsOpen("TipGiftWindow"));
        Assert.Equal(0, TipMgr.Instance.tipGift.curShowCount);
        Assert.Equal(10, flights);

        // The cash tip's own icon, the treasure chest, is drawn in the atlas.
        Assert.Empty(_fixture.Warnings);
        Assert.Equal("chest_16", window.imgIcon!.Sprite!.Name);
    }

    [Fact]
    public void The_advertisement_pays_ten_times_the_gift()
    {
        KestAdMgr.Instance.UseService(new HouseAdService(HouseAdSettings.InstantBreaks));
        KestAdMgr.Instance.Init();
        TipGiftWindow.OpenWindow(ShowGift());
        var window = TipGiftWindow.Instance!;
        double reward = window.gift!.reward;

        window.btnAD!.Press();
        // The advertisement's outcome is not awaited by the press itself: the host runs a few
        // frames and the ad manager is ticked once before the purse is read.
        _fixture.Context.Host.RunFrames(3);
        KestAdMgr.Instance.Update(0.1f, 0.1f);

        Assert.Equal(Math.Round(reward * 10, MidpointRounding.ToEven), CurrencyMgr.Instance.Gold);
        Assert.False(WindowMgr.Instance.IsOpen("TipGiftWindow"));
    }

    [Fact]
    public void The_guide_window_marks_the_tip_tapped_and_its_button_leads_to_the_shop()
    {
        var shop = Guide(1);
        // Use puts the tip on show first, so that a count of 0 after the window closes proves its
        // place was given back.
        shop.Use();

        TipGuideWindow.OpenWindow(shop);
        var window = TipGuideWindow.Instance!;
        Assert.False(shop.m_isShow);
        Assert.Equal("GO", window.txtBtn!.Value);
        window.btnOK!.Press();

        Assert.True(WindowMgr.Instance.IsOpen("ShopWindow"));
        Assert.False(WindowMgr.Instance.IsOpen("TipGuideWindow"));
        Assert.Equal(0, TipMgr.Instance.tipGuide.curShowCount);

        var missions = Guide(2);
        missions.Use();
        TipGuideWindow.OpenWindow(missions);
        // The same window object now shows a mission tip, which has no window to lead to, so its
        // button reads OK instead of GO.
        Assert.Equal("OK", window.txtBtn.Value);
        window.btnClose!.Press();
        Assert.False(WindowMgr.Instance.IsOpen("TipGuideWindow"));
        Assert.Equal(0, TipMgr.Instance.tipGuide.curShowCount);
    }

    [Fact]
    public void A_tip_window_asked_for_the_wrong_kind_of_tip_stays_closed()
    {
        // The two kinds are crossed on purpose: a guide tip goes to the gift window and a gift tip
        // to the guide window. Each must log its own error, in this order, and open nothing.
        TipGiftWindow.OpenWindow(Guide(1));
        TipGuideWindow.OpenWindow(TipMgr.Instance.tipGift.infoList[0]);

        Assert.False(WindowMgr.Instance.IsOpen("TipGiftWindow"));
        Assert.False(WindowMgr.Instance.IsOpen("TipGuideWindow"));
        Assert.Equal(["tipGiftInfo cant be null", "tipGuideInfo cant be null"], _fixture.Context.Errors);
    }

    /// <summary>
    /// The gift table has a single row, so the tip drawn by RandomTip can only be the one returned
    /// here.
    /// </summary>
    private static TipGiftInfo ShowGift()
    {
        var tip = (TipGiftInfo)TipMgr.Instance.tipGift.infoList[0];
        TipMgr.Instance.tipGift.RandomTip();
        return tip;
    }

    private static TipGuideInfo Guide(int index) =>
        TipMgr.Instance.tipGuide.infoList.Cast<TipGuideInfo>().Single(t => t.refTipGuide.Index == index);

    private sealed class StandInWindow : BaseWindowWrapper<StandInWindow>
    {
    }
}
