/*
 * Drives the top bar of the main screen inside a whole game built by MainScreenFixture: the coin
 * flights, the currency labels, and the close button that trades places with the settings gear.
 * Each test acts through a message, a manager or a tap, lets game time pass where a flight or a
 * window needs it, and then reads the bar's widgets or WindowMgr. xUnit makes a new instance for
 * each test case, so each starts with its own fixture and Dispose ends it.
 */
using System.Numerics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class TopDataWindowTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(CurrencyType.Cash, 5)]
    [InlineData(CurrencyType.Diamond, 3)]
    [InlineData(CurrencyType.Cash, 0)]
    public void Show_fly_coin_sends_that_many_icons_to_the_matching_icon(CurrencyType type, int count)
    {
        // The end point is measured before the message is sent, to compare it later with the
        // targetPos handed to the flying icon.
        var target = type == CurrencyType.Diamond ? _game.Top.imgDiamond! : _game.Top.imgCoin!;
        var end = UIPoint.Center(target.RectTransform);

        ShowFlyCoinMsg.Send(type, Vector3.Zero, count);
        // No frame runs between the message and this count, so the icons must be out as soon as
        // Send returns.
        Assert.Equal(count, MainScreenFixture.FlyingIcons());
        var icon = ActiveFly();
        // With a count of 0 ActiveFly returns null, so that case checks only that nothing flies
        // and nothing lands in the pool.
        if (count > 0)
        {
            Assert.Equal(end, icon!.targetPos);
            string sprite = type == CurrencyType.Diamond ? "diamond_11" : "coin_02";
            Assert.Equal(sprite, icon.imgCoin!.Sprite!.Name);
        }

        _game.Seconds(2);
        Assert.Equal(0, MainScreenFixture.FlyingIcons());
        // The idle count equals the number sent, so each icon must go back to the pool when its
        // flight ends.
        Assert.Equal(count, ObjectPool.Instance.IdleCount(FxCoinProxy.TemplateName));
    }

    [Fact]
    public void The_bar_shows_cash_and_diamonds_in_the_short_number_form()
    {
        CurrencyMgr.Instance.Gold = 1234567;
        CurrencyMgr.Instance.Diamond = 42;

        // The expected text comes from ACNum itself: this pins the formatter and its arguments,
        // not the digits it produces.
        Assert.Equal(ToolMgr.ACNum(1234567, false, 3), _game.Top.txtCurrency!.Value);
        Assert.Equal("42", _game.Top.txtDiamond!.Value);
    }

    [Fact]
    public void The_close_button_closes_the_window_that_registered_and_gives_the_gear_back()
    {
        _game.Top.OnCloseClick();
        Assert.False(_game.Top.btnClose!.SceneObject.ActiveSelf);

        // A full-screen window of the normal layer, as the shop is: the bar stays above it.
        Cogfield.Game.Tests.UI.TestWindows.Register();
        WindowMgr.Instance.OpenWindow<Cogfield.Game.Tests.UI.PlainWindow>();
        // The message carries the window's name, which tells the bar what its close button has to
        // close.
        ShowTopCloseMsg.Send(nameof(Cogfield.Game.Tests.UI.PlainWindow));
        Assert.False(_game.Top.btnSetting!.SceneObject.ActiveSelf);
        _game.Tap(_game.Top.btnClose!.SceneObject);

        Assert.False(WindowMgr.Instance.IsOpen(nameof(Cogfield.Game.Tests.UI.PlainWindow)));
        Assert.True(_game.Top.btnSetting!.SceneObject.ActiveSelf);
        Assert.False(_game.Top.btnClose!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_has_one_close_button_the_bars_standing_above_the_shops_shade()
    {
        _game.BuildNextFloor();
        _game.Tap(_game.Main, "Root/Bottom/btnShop");
        _game.Seconds(0.5);

        var shop = WindowMgr.Instance.GetWindow(MainScreenWindows.Shop)!;
        var closes = new List<Cogfield.Engine.UI.Button>();
        shop.SceneObject.GetComponentsInChildren(closes, false);
        Assert.DoesNotContain(closes, b => b.SceneObject.Name == "btnClose");
        var shopRect = ((Cogfield.Engine.UI.RectTransform)shop.SceneObject.Find("Root")!.Transform).ScreenBounds();
        var barRect = ((Cogfield.Engine.UI.RectTransform)_game.Top.SceneObject.Find("Root/up")!.Transform).ScreenBounds();
        // Screen y grows downwards, so the shop starts below the bar when its YMin is not less
        // than the bar's YMax.
        Assert.True(shopRect.YMin >= barRect.YMax, $"the shop starts at {shopRect.YMin}, under the bar's {barRect.YMax}");

        // A tap where the bar's close button shows reaches it through the shop's shade.
        _game.Tap(_game.Top.btnClose!.SceneObject);
        _game.Seconds(0.5);

        Assert.False(WindowMgr.Instance.IsOpen(MainScreenWindows.Shop));
        Assert.True(_game.Top.btnSetting!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_shop_any_other_way_gives_the_gear_back()
    {
        _game.BuildNextFloor();
        _game.Tap(_game.Main, "Root/Bottom/btnShop");
        _game.Seconds(0.5);
        Assert.True(WindowMgr.Instance.IsOpen(MainScreenWindows.Shop));
        Assert.True(_game.Top.btnClose!.SceneObject.ActiveSelf);

        // This closes the shop without the bar's button, so the bar must restore the gear without
        // its own click handler.
        WindowMgr.Instance.CloseTopmost();
        _game.Seconds(0.5);

        Assert.False(WindowMgr.Instance.IsOpen(MainScreenWindows.Shop));
        Assert.False(_game.Top.btnClose.SceneObject.ActiveSelf);
        Assert.True(_game.Top.btnSetting!.SceneObject.ActiveSelf);
        _game.Tap(_game.Top, "Root/up/btnSet");
        Assert.True(WindowMgr.Instance.IsOpen(nameof(SettingWindow)));
    }

    private static FxCoinProxy? ActiveFly()
    {
        var canvas = MainWindow.Instance!.flightLayer!;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var fly = canvas.GetChild(i).SceneObject.GetComponent<FxCoinProxy>();
            // Inactive icons are passed over, since only an active one is in flight.
            if (fly != null && fly.SceneObject.ActiveSelf)
            {
                return fly;
            }
        }

        return null;
    }
}
