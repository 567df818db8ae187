/*
 * Presses the buttons of the offline, fade and new start windows in a booted game and checks what
 * the player is paid and where the player ends up. The constructor boots the economy, installs the
 * windows and puts a scripted advertisement service in place. Offline tests get their window from
 * OpenOffline, which plays an hour's absence, and then close it or pay by one route. Most then
 * close it again, because a reward may be paid once whatever the order of presses. The last two
 * tests run the clock through a world change.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Ads;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Economy.Windows;

public sealed class EconomyWindowsTests : IDisposable
{
    private readonly EconomyFixture _game = new();
    private readonly ScriptedAdService _ads = new();

    public EconomyWindowsTests()
    {
        // Floor 1 at level 1 earns 10 a second; an hour away offers 36000... capped at 300 s: 3000.
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        // Enough for one payment at the price of 50, with 10 left over.
        _game.Prefs.SetString("Diamond", "60");
        _game.Boot();
        UiEconomyWindows.Install();
        KestAdMgr.Instance.UseService(_ads);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An absence is a pause, a jump of the clock and a resume, in that order; the resume opens the
    /// window, so Instance is read after it. The hour is cut to 300 s, which at 10 a second makes
    /// the plain reward 3000.
    /// </summary>
    private OfflineWindow OpenOffline()
    {
        OfflineMgr.Instance.OnPause(true);
        _game.Away(3600);
        OfflineMgr.Instance.OnPause(false);
        var window = OfflineWindow.Instance!;
        Assert.True(window.hasOpen);
        return window;
    }

    [Fact]
    public void The_offline_window_shows_the_reward_and_the_diamond_price()
    {
        var window = OpenOffline();

        Assert.Equal("3K", window.txtCount!.Value);
        Assert.Equal("50", window.txtCost!.Value);
        Assert.Equal("Away 1h — paid for 5m (the limit); hire CEOs to raise it", window.txtAway!.Value);
        Assert.Equal(string.Empty, window.txtFactories!.Value);
    }

    [Fact]
    public void The_doubled_reward_button_carries_the_sponsored_break_mark()
    {
        // Registered before the window opens, so that its button can find the sprite by name.
        UIAtlas.Register();
        var window = OpenOffline();

        // The null-conditional chain turns a missing icon, image or sprite into a failed
        // comparison instead of an exception.
        var icon = window.btnAD!.Transform.Find("icon")?.SceneObject.GetComponent<Image>();
        Assert.Equal(IconSprites.Play, icon?.Sprite?.Name);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("outside")]
    [InlineData("collect")]
    public void Every_way_of_closing_pays_the_plain_reward_once(string way)
    {
        var window = OpenOffline();

        switch (way)
        {
            case "button":
                window.btnClose!.Press();
                break;
            case "escape":
                Assert.True(WindowMgr.Instance.CloseTopmost());
                break;
            case "collect":
                window.btnCollect!.Press();
                break;
            default:
                window.btnOutside!.Press();
                break;
        }

        // Closes a window that is already closing; a second payment would raise the gold to 6000.
        window.CloseWindow();
        // Gives the closing time to finish, after which the window's object must be inactive as
        // well.
        _game.Run(0.5);
        Assert.Equal(3000, _game.Currency.Gold);
        Assert.False(window.hasOpen);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_advertisement_pays_twice_the_reward_and_closing_after_it_pays_nothing_more()
    {
        var window = OpenOffline();

        window.btnAD!.Press();
        // Completes the advertisement under the name of its ADType member; the doubled reward is 2
        // × 3000 = 6000.
        _ads.Grant(nameof(ADType.Offline));
        window.CloseWindow();
        window.btnClose!.Press();

        Assert.Equal(6000, _game.Currency.Gold);
        Assert.False(window.hasOpen);
    }

    [Fact]
    public void Diamonds_pay_three_times_the_reward_once()
    {
        var window = OpenOffline();

        window.btnDiamond!.Press();
        window.CloseWindow();

        // 3 × 3000 gold is paid for 50 of the 60 diamonds.
        Assert.Equal((9000.0, 10.0), (_game.Currency.Gold, _game.Currency.Diamond));
    }

    [Fact]
    public void Too_few_diamonds_keep_the_window_open_and_pay_nothing()
    {
        // Below the price of 50, so the press must be refused without taking the 10 or paying the
        // reward.
        _game.Currency.Diamond = 10;
        var window = OpenOffline();

        window.btnDiamond!.Press();

        Assert.True(window.hasOpen);
        Assert.Equal((0.0, 10.0), (_game.Currency.Gold, _game.Currency.Diamond));
    }

    [Fact]
    public void The_black_fade_runs_the_world_change_after_a_second_and_closes_a_second_later()
    {
        _game.Prefs.SetInt("FLOOR_LEVEL_1_1", 1);
        _game.Factories.EnterNextWorld();
        var fade = BlackWindow.Instance!;
        Assert.Equal(1, _game.Factories.CurFactoryID);

        // The checks fall at 0.9, 1.1 and 2.1 s, on either side of the change at one second and
        // after the closing at two.
        _game.Run(0.9);
        Assert.Equal(1, _game.Factories.CurFactoryID);
        _game.Run(0.2);
        Assert.Equal((101, 2), (_game.Factories.CurWorldID, _game.Factories.CurFactoryID));
        Assert.True(fade.hasOpen);
        _game.Run(1.0);

        Assert.False(fade.hasOpen);
        // False means that no open window was left to close, so the fade does not linger in the
        // window manager.
        Assert.False(WindowMgr.Instance.CloseTopmost());
    }

    [Fact]
    public void The_new_start_notice_takes_the_player_to_the_first_factory_of_world_100()
    {
        _game.Factories.CurWorldID = 105;
        _game.Factories.CurFactoryID = 6;
        Send.SendMsg(SendType.TryResetWorld, MsgArgs.Empty);
        var notice = AgainGameWindow.Instance!;
        Assert.True(notice.hasOpen);

        notice.btnGO!.Press();
        // Slightly longer than the 2.1 s after which the fade test finds both the world changed
        // and the window closed.
        _game.Run(2.2);

        Assert.False(notice.hasOpen);
        Assert.Equal((100, 1), (_game.Factories.CurWorldID, _game.Factories.CurFactoryID));
    }
}
