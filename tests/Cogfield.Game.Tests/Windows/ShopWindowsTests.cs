/*
 * Drives the shop, the prize wheel and the treasure window of the running game and checks what
 * they charge, pay and show. The constructor unlocks floor 1 so that there is an income to sell,
 * then empties the purse, and xUnit repeats this for each test because it builds a new instance
 * per test. Payments are read from CurrencyMgr, and the coin flights that accompany them from
 * _flights, which a ShowFlyCoin listener fills. Taps travel through the fixture's pointer, while
 * direct calls of OnClick or OnSellClick skip the hit test.
 */
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

public sealed class ShopWindowsTests : IDisposable
{
    private readonly WindowsFixture _game = new();
    /// <summary>
    /// One argument array per ShowFlyCoin broadcast; the tests read index 0 as the currency and
    /// index 2 as the number of coins.
    /// </summary>
    private readonly List<object[]> _flights = [];
    /// <summary>
    /// Kept in a field because Dispose has to hand back the same delegate that was registered; a
    /// second, identical lambda would not compare equal to it.
    /// </summary>
    private readonly BroadcastCallBack _onFly;

    public ShopWindowsTests()
    {
        // The array is cloned so that a recorded flight keeps its values even if the sender's
        // array changes afterwards.
        _onFly = args => _flights.Add((object[])args.Clone());
        Send.RegisterMsg(SendType.ShowFlyCoin, _onFly);
        var floor = FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!;
        CurrencyMgr.Instance.Gold = Math.Ceiling(floor.GetUnlockCost());
        Assert.True(floor.TryUnlock(true, false));
        // Change left over from the rounded-up unlock price is removed, so the tests can compare
        // Gold directly with a payout.
        CurrencyMgr.Instance.Gold = 0;

        // The floor's announcement is put away, as the player does before reaching the shop.
        WindowMgr.Instance.CloseWindow(nameof(NewFloorWindow));
        _game.Seconds(1);
        // With no income a time warp would be worth 0, and the cash checks below would hold
        // without any payment.
        Assert.True(FactoryMgr.Instance.FactorysPerSecondIncome > 0);
    }

    public void Dispose()
    {
        Send.UnregisterMsg(SendType.ShowFlyCoin, _onFly);
        _game.Dispose();
    }

    private static GroupItemView ItemOf(ShopGroupView? group, int index)
    {
        Assert.NotNull(group);
        return group!.viewList[index];
    }

    [Fact]
    public void A_time_warp_pays_its_hours_of_income_for_diamonds_once_per_tap_and_flies_twenty_coins()
    {
        var window = _game.Open<ShopWindow>();
        var warp = ItemOf(window.timeWarp, 0);
        var row = warp.info!.refShop;
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        // Value multiplies an income per second, so it acts as a number of seconds: 3600 would be
        // one hour of income.
        Assert.Equal(ToolMgr.ACNum(income * row.Value, false, 3), warp.txtTitle!.Value);
        // Exactly one purchase is affordable, so the first tap must leave 0 and the second must be
        // refused.
        CurrencyMgr.Instance.Diamond = row.Param;

        _game.Tap(warp.button);

        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        // The payout is a whole number, with halves going to the even neighbour: 2.5 becomes 2 and
        // 3.5 becomes 4.
        Assert.Equal(Math.Round(income * row.Value, MidpointRounding.ToEven), CurrencyMgr.Instance.Gold);
        var flight = Assert.Single(_flights);
        Assert.Equal(CurrencyType.Cash, flight[0]);
        Assert.Equal(TimeWarpView.FlyCoinCount, flight[2]);

        _game.Seconds(2.5);
        _game.Tap(warp.button);
        Assert.Equal(Math.Round(income * row.Value, MidpointRounding.ToEven), CurrencyMgr.Instance.Gold);
        Assert.Single(_flights);
        Assert.Equal("Not much diamonds", MsgTipWindow.Instance!.txtTitle!.Value);
    }

    [Fact]
    public void A_boost_with_too_few_diamonds_shows_the_toast_and_with_enough_starts_the_boost()
    {
        var window = _game.Open<ShopWindow>();
        var item = (BoostView)ItemOf(window.boost, 0);
        var row = item.info!.refShop;
        Assert.Equal("x" + item.boostInfo!.refBoost.Multiple.ToString(System.Globalization.CultureInfo.InvariantCulture), item.txtMul!.Value);
        // One diamond short is the closest refusal to the price; the total multiplier must still
        // be 1, which means no boost runs.
        CurrencyMgr.Instance.Diamond = row.Param - 1;
        item.OnClick();
        Assert.Equal("Not much diamonds", MsgTipWindow.Instance!.txtTitle!.Value);
        Assert.Equal(1f, BoostMgr.Instance.GetTotalMul());

        CurrencyMgr.Instance.Diamond = row.Param;
        item.OnClick();
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        _game.Frames(2);
        Assert.Equal(item.boostInfo.refBoost.Multiple, BoostMgr.Instance.GetTotalMul());
    }

    [Theory]
    [InlineData(ShopPageType.TimeWarp)]
    [InlineData(ShopPageType.Boost)]
    public void Opening_at_a_page_puts_that_group_at_the_top(ShopPageType page)
    {
        ShopWindow.OpenWindow(page);
        _game.Frames(30);
        var window = ShopWindow.Instance!;
        ShopGroupView group = page == ShopPageType.Boost ? window.boost! : window.timeWarp!;
        // The list can scroll no further than its content height less the viewport height. With
        // content of 2000 and a viewport of 700 the end is 1300: a group at Y -900 scrolls to 900,
        // one at -1500 stops at 1300.
        float end = window.groupParent!.Rect.Height - window.SR!.Viewport!.Rect.Height;
        Assert.Equal(Math.Min(-group.rectTr!.AnchoredPosition.Y, end), window.groupParent.AnchoredPosition.Y, 1);
        Assert.True(window.groupParent.AnchoredPosition.Y > 0f);
        _game.Close<ShopWindow>();

        // The same window is opened again while its list still stands at the group, so Top has to
        // reset the position and not merely leave it alone.
        ShopWindow.OpenWindow(ShopPageType.Top);
        _game.Frames(30);
        Assert.Equal(0f, window.groupParent.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_places_eight_segments_and_one_video_turns_it_once_to_the_drawn_prize()
    {
        var window = _game.Open<SpinWindow>();
        Assert.Equal(8, window.viewList.Count);
        for (int i = 0; i < 8; i++)
        {
            // Eight segments share the turn, 45 degrees apiece, so segment 3 sits at -135.
            Assert.Equal(-45f * i, window.viewList[i].angle);
        }

        Assert.Equal("Ad views: 10/10", window.textSpin!.Value);
        double gold = CurrencyMgr.Instance.Gold;
        double diamonds = CurrencyMgr.Instance.Diamond;

        _game.Tap(window.btnSpin);
        _game.Ads.Finish();
        // The prize is drawn as soon as the video ends and stays pending while the wheel turns,
        // which lets the test know the target before the wheel stops.
        var prize = window.PendingPrize!;
        Assert.NotNull(prize);
        // A tap during the turn must not start another video; the counter at the end confirms that
        // one view was used.
        _game.Tap(window.btnSpin);
        Assert.Null(_game.Ads.Showing);

        _game.Seconds(3.2);
        Assert.Null(window.PendingPrize);
        var segment = window.viewList.Find(v => v.spinInfo == prize)!;
        // The wheel's rotation and the segment's own angle must cancel out: a wheel at 135 brings
        // segment -135 to 0. The remainder in C# keeps the sign of its dividend, so -90 is lifted
        // to 270 by the added turn. A tiny undershoot lands just below 360, hence the two-sided
        // tolerance.
        float rest = ((window.spinParent!.LocalEulerAngles.Z + segment.angle) % 360f + 360f) % 360f;
        Assert.True(rest < 0.5f || rest > 359.5f, "the drawn segment stops under the pointer, off by " + rest);
        var flight = Assert.Single(_flights);
        // Diamonds are paid as the row's Value and fly one coin per diamond. For cash the test
        // checks only that the purse grew, and the flight has a fixed number of coins.
        if (prize.refSpin.RewardType == RewardType.Diamond)
        {
            Assert.Equal(diamonds + prize.refSpin.Value, CurrencyMgr.Instance.Diamond);
            Assert.Equal(prize.refSpin.Value, flight[2]);
        }
        else
        {
            Assert.True(CurrencyMgr.Instance.Gold > gold);
            Assert.Equal(SpinWindow.CashFlyCount, flight[2]);
        }

        Assert.Equal("Ad views: 9/10", window.textSpin.Value);
    }

    [Fact]
    public void Every_slice_of_the_wheel_lies_under_its_own_label_and_only_there()
    {
        var window = _game.Open<SpinWindow>();
        _game.Seconds(0.5);
        var wheel = window.spinParent!;
        var centre = wheel.LocalToScreenPoint(wheel.LayoutRect.Center);
        var slices = window.viewList.Select(v => v.ItemGO.Find("slice")!.GetComponent<Image>()!).ToList();

        foreach (var view in window.viewList)
        {
            Assert.NotEqual(string.Empty, view.txtCount!.Value);
            foreach (var label in new[] { (RectTransform)view.imgIcon!.Transform, (RectTransform)view.txtCount.Transform })
            {
                float at = ClockAngle(centre, label.LocalToScreenPoint(label.LayoutRect.Center));
                var covering = slices.Where(slice => Covers(slice, centre, at)).ToList();
                // Comparing the whole list fails in both directions: when no slice lies under the
                // label and when a neighbour's slice reaches it too.
                Assert.Equal([view.ItemGO.Find("slice")!.GetComponent<Image>()!], covering);
            }
        }
    }

    /// <summary>Degrees clockwise from the top of the screen, of a point seen from the wheel's centre.</summary>
    private static float ClockAngle(System.Numerics.Vector2 centre, System.Numerics.Vector2 point)
    {
        var d = point - centre;
        // Screen Y grows downwards, so it is negated to make up positive, and X comes first to
        // measure from the top. A point to the right gives 90, one below 180, and one to the left
        // -90, which the next line wraps to 270.
        float degrees = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        return (degrees + 360f) % 360f;
    }

    /// <summary>A radial fill starts at its element's top and sweeps clockwise on screen by its share of the turn.</summary>
    private static bool Covers(Image slice, System.Numerics.Vector2 centre, float angle)
    {
        var rect = (RectTransform)slice.Transform;
        var top = rect.LocalToScreenPoint(new System.Numerics.Vector2(rect.LayoutRect.Center.X, rect.LayoutRect.YMax));
        float start = ClockAngle(centre, top);
        // Measures how far past the slice's start the angle lies, across the 360 mark if needed.
        // With a start of 337.5 and a fill of 1/8, angle 10 is 32.5 in and covered, while 330 is
        // 352.5 in and not. The end edge is excluded, so touching slices don't both claim it.
        float into = (angle - start + 360f) % 360f;
        return into < 360f * slice.FillAmount;
    }

    [Fact]
    public void Closing_the_wheel_mid_turn_pays_the_prize_once()
    {
        var window = _game.Open<SpinWindow>();
        _game.Tap(window.btnSpin);
        _game.Ads.Finish();
        _game.Seconds(1);
        _game.Close<SpinWindow>();
        // Runs on past the moment the turn would have ended, so a second payment from the
        // abandoned turn would show up as another flight.
        _game.Seconds(3);
        Assert.Single(_flights);
        Assert.Null(window.PendingPrize);
    }

    [Fact]
    public void Selling_a_treasure_chest_pays_once_asks_for_an_interstitial_and_frees_the_tip()
    {
        var chest = TipMgr.Instance.tipGift.GetGiftTip(TipGiftType.GoldProduct)!;
        // Puts the tip in use before the window opens; the sale has to make it usable again, which
        // the last check reads from canUse.
        chest.Use();
        GoldItemWindow.OpenWindow(chest, FactoryMgr.Instance.CurFactoryID);
        _game.Frames(30);
        var window = GoldItemWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Equal(ToolMgr.ACNum(window.reward, false, 3), window.txtCount!.Value);
        double reward = window.reward;
        Assert.True(reward > 0);

        _game.Tap(window.btnSell);
        // A second sale is requested directly, without relying on the button still being
        // reachable; cash, flights and interstitials must all stay at one sale.
        window.OnSellClick();

        Assert.Equal(Math.Round(reward, MidpointRounding.ToEven), CurrencyMgr.Instance.Gold);
        Assert.Single(_flights);
        Assert.Equal(1, _game.Ads.Interstitials);
        Assert.False(window.hasOpen);
        Assert.True(chest.canUse);
    }

    [Fact]
    public void A_treasure_window_without_a_tip_logs_and_stays_closed()
    {
        // The window object is created even for a null tip, so Instance can be read, but it must
        // refuse to open and log the error.
        GoldItemWindow.OpenWindow(null, 1);
        Assert.False(GoldItemWindow.Instance!.hasOpen);
        Assert.Contains(_game.Context.Errors, e => e.Contains("tipGiftInfo cant be null", StringComparison.Ordinal));
    }
}
