/*
 * Follows the flying bonus from the message that asks for it to the window that pays it out. The
 * fixture starts the game first, then the constructor swaps in a scripted ad service and counts
 * the hide messages. Earn gives the factory an income, without which no bonus appears, so the
 * tests that fly one call it first. A tap on the bonus leads to FlyRewardWindow, which the later
 * tests open directly to check its texts and buttons.
 */
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Ads;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class FlyRewardTests : IDisposable
{
    private readonly MainScreenFixture _game = new();
    private readonly ScriptedAdService _ads = new();
    private int _hidden;

    public FlyRewardTests()
    {
        KestAdMgr.Instance.UseService(_ads);
        // The handler counts instead of setting a flag, so a bonus that announced its leaving
        // twice would fail the checks for 1.
        Send.RegisterMsg(SendType.HideFlyReward, _ => _hidden++);
    }

    public void Dispose() => _game.Dispose();

    private FlyRewardProxy Flight => _game.Main.flyRewardProxy!;

    private void Earn()
    {
        _game.Factory.GetFloorInfoFromID(1)!.TryUnlock(false, false);
        // The window that greets a new floor is dismissed so that it does not stand in the way of
        // later taps.
        _game.DismissNewFloor();
        _game.Frames(2);
        Assert.True(FactoryMgr.Instance.FactorysPerSecondIncome > 0);
    }

    [Fact]
    public void Without_income_the_bonus_stays_away()
    {
        Send.SendMsg(SendType.ShowFlyReward, MsgArgs.Empty);

        Assert.False(Flight.IsShown);
    }

    [Fact]
    public void With_a_boost_and_auto_collect_running_the_bonus_offers_five_minutes_of_income_as_cash()
    {
        Earn();
        // Boost and auto collect are already running, so the bonus has neither of them left to
        // offer and falls to cash.
        FactoryMgr.Instance.OpenBoost();
        FactoryMgr.Instance.OpenAutoCollect();

        Send.SendMsg(SendType.ShowFlyReward, MsgArgs.Empty);

        Assert.True(Flight.IsShown);
        Assert.Equal(FlyRewardType.Coin, Flight.curRewardType);
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        double bonus = UpgradeMgr.Instance.GetProfit(ProfitType.FreeCash);
        // Five minutes are 300 seconds: an income of 10 a second with a bonus of 0.5 gives 10 ×
        // 1.5 × 300 = 4500. Halves round to the even number, as the expected value must match
        // exactly.
        Assert.Equal(Math.Round(income * (1 + bonus) * 300, MidpointRounding.ToEven), Flight.reward);
        Assert.True(MainScreenFixture.At(_game.Main, "Root/FlyReward/Button/fly/Bonus_3").ActiveSelf);
        Assert.False(MainScreenFixture.At(_game.Main, "Root/FlyReward/Button/fly/Bonus_1").ActiveSelf);
    }

    [Fact]
    public void A_tapped_cash_bonus_pays_only_after_the_whole_advertisement()
    {
        Earn();
        FactoryMgr.Instance.OpenBoost();
        FactoryMgr.Instance.OpenAutoCollect();
        Send.SendMsg(SendType.ShowFlyReward, MsgArgs.Empty);
        _game.Seconds(2.5);
        // The offer is noted before the tap, since the window and the payout are both compared
        // with it afterwards.
        double offered = Flight.reward;

        _game.Tap(_game.Main, "Root/FlyReward/Button");

        Assert.False(Flight.IsShown);
        Assert.Equal(1, _hidden);
        var window = FlyRewardWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Equal(ToolMgr.ACNum(offered, false, 3), window.txtReward!.Value);
        Assert.False(window.btnBoost!.SceneObject.ActiveSelf);
        _game.Seconds(0.5);
        // Gold is read after the wait, so whatever came in during it is already part of the
        // starting amount.
        double gold = CurrencyMgr.Instance.Gold;

        _game.Tap(window.btnCollect!.SceneObject);
        // A failed advertisement pays nothing and leaves the window open, which is what lets the
        // player press collect again below.
        _ads.Fail("fly");
        Assert.True(window.hasOpen);
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);

        _game.Tap(window.btnCollect!.SceneObject);
        _ads.Grant("fly");
        Assert.False(window.hasOpen);
        Assert.Equal(gold + offered, CurrencyMgr.Instance.Gold);
        Assert.Equal(FlyRewardWindow.FlyCount, MainScreenFixture.FlyingIcons());
    }

    [Fact]
    public void An_untouched_bonus_leaves_after_thirty_seconds()
    {
        Earn();
        Send.SendMsg(SendType.ShowFlyReward, MsgArgs.Empty);

        // Checks at 29 and 32 seconds enclose the limit of thirty without depending on the exact
        // frame in which the bonus leaves.
        _game.Seconds(29);
        Assert.True(Flight.IsShown);
        _game.Seconds(3);

        Assert.False(Flight.IsShown);
        Assert.Equal(1, _hidden);
    }

    [Theory]
    [InlineData(FlyRewardType.Boost, "Boost", "btnBoost")]
    [InlineData(FlyRewardType.AutoCollect, "Auto Collect", "btnAutoCollect")]
    public void The_timed_offers_describe_their_minutes_and_show_their_own_button(FlyRewardType type, string title, string button)
    {
        FlyRewardWindow.OpenWindow(type, 0);
        var window = FlyRewardWindow.Instance!;

        Assert.Equal(title, window.txtTitle!.Value);
        // The description must name the length of the offer: 5 minutes for the boost, 10 for auto
        // collect.
        Assert.Contains(type == FlyRewardType.Boost ? "5" : "10", window.txtDesc!.Value);
        Assert.False(window.txtReward!.SceneObject.ActiveSelf);
        Assert.True(MainScreenFixture.At(window, "Root/BG/" + button).ActiveSelf);
        Assert.False(window.btnCollect!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "AUTO COLLECT IN ALL FACTORIES FOR 10 MIN!")]
    [InlineData(SystemLanguage.Russian, "АВТОСБОР НА ВСЕХ ФАБРИКАХ НА 10 МИН!")]
    public void The_auto_collect_offer_in_a_conveyor_factory_speaks_of_every_factory(SystemLanguage language, string text)
    {
        // The wording under test belongs to the conveyor type of factory, so the starting factory
        // is confirmed to be one.
        Assert.Equal(FactoryType.One, FactoryMgr.GetFactotyType(FactoryMgr.Instance.CurFactoryID));
        LanguageMgr.Instance.CurLang = language;

        FlyRewardWindow.OpenWindow(FlyRewardType.AutoCollect, 0);

        Assert.Equal(text, FlyRewardWindow.Instance!.txtDesc!.Value);
    }
}
