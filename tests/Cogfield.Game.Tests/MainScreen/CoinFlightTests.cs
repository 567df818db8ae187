/*
 * Checks the coin icons that fly to the currency bar in the running main screen: when they end,
 * whether they allocate and where they are drawn. The tests start flights through a factory view,
 * the collect button or a message, run some frames and then count the icons. SwitchAtOnce changes
 * the current factory while coins are in the air. For the drawing order, the graphics of all live
 * canvases are numbered in one sequence and the numbers are compared.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

/// <summary>The coins that fly to the currency bar: they stop with the factory that sent them and pass under windows.</summary>
public sealed class CoinFlightTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_truck_coins_stop_when_the_player_leaves_the_factory()
    {
        var floor = _game.BuildNextFloor();
        var truck = (FactoryView_1)FactoryViewMgr.Instance.CurrentFactoryView!;
        // These coins belong to the truck, beside the ones that the collect button sends below.
        for (int i = 0; i < 20; i++)
        {
            truck.CollectOne(floor.GetProductID());
        }

        _game.Factory.Coin = 100;
        _game.Tap(_game.Main, "Root/Bottom/btnCollect");
        _game.Frames(3);
        Assert.True(truck.FlyingCoinCount > 0);
        // Taken before the switch, so the test can show at the end that more than the button's own
        // coins were flying.
        int before = MainScreenFixture.FlyingIcons();

        SwitchAtOnce(101, 2);

        // Only the collect button's own coins, which belong to the bar, fly on.
        Assert.Equal(0, truck.FlyingCoinCount);
        Assert.Equal(BottomPanelProxy.CollectFlyCount, MainScreenFixture.FlyingIcons());
        Assert.True(before > BottomPanelProxy.CollectFlyCount);
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void The_crate_coins_stop_when_the_player_leaves_the_farm()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        var farm = (FactoryView_2)FactoryViewMgr.Instance.CurrentFactoryView!;
        farm.TransFruitToCoint(farm.pileofBoxes!.Transform);
        _game.Frames(2);
        // One crate sends ProductsPerCrate coins, and after two frames none of them may have
        // landed yet.
        Assert.Equal(FactoryView_2.ProductsPerCrate, farm.FlyingCoinCount);

        SwitchAtOnce(100, 1);

        Assert.Equal(0, farm.FlyingCoinCount);
        // No collect button was tapped here, so not a single icon may be left, unlike in the truck
        // test.
        Assert.Equal(0, MainScreenFixture.FlyingIcons());
        Assert.Empty(_game.Context.Errors);
    }

    [Fact]
    public void Crate_after_crate_the_farm_coins_fly_to_the_bar_without_allocating_once_each_pooled_coin_has_flown()
    {
        _game.BuildNextFloor();
        _game.EnterNextWorld();
        var farm = (FactoryView_2)FactoryViewMgr.Instance.CurrentFactoryView!;
        int landed = 0;
        void Crates(int count)
        {
            for (int i = 0; i < count; i++)
            {
                farm.TransFruitToCoint(farm.pileofBoxes!.Transform);
                // Three seconds must be enough for the coins of one crate to land; a crate with
                // coins still flying is not counted below.
                _game.Seconds(3);
                // A counter keeps the assert, which may allocate, out of the measured part.
                landed += farm.FlyingCoinCount == 0 ? 1 : 0;
            }
        }

        // The first two crates use each pooled coin once and stay outside the measurement. With
        // the five measured ones they make the 7 expected below.
        Crates(2);
        long allocated = AllocationMeter.Measure(() => Crates(5));

        Assert.Equal(0, allocated);
        Assert.Equal(7, landed);
    }

    [Fact]
    public void Coins_fly_over_the_main_screen_and_under_the_currency_bar_and_every_window()
    {
        _game.BuildNextFloor();
        ShowFlyCoinMsg.Send(CurrencyType.Cash, Vector3.Zero, 5);
        MainScreenWindows.Open(MainScreenWindows.Shop);
        WindowMgr.Instance.OpenWindow<UpgradeWindow>();
        _game.Frames(2);

        var coins = FlyingGraphics();
        Assert.Equal(5, coins.Count);
        // The coins must lie strictly between the last graphic under the main window's Root and
        // the first graphic of the three windows below.
        int mainTop = LastDrawIndexUnder(MainWindow.Instance!.SceneObject.Find("Root")!.Transform);
        int above = Math.Min(
            FirstDrawIndexUnder(TopDataWindow.Instance!.Transform),
            Math.Min(FirstDrawIndexUnder(ShopWindow.Instance!.Transform), FirstDrawIndexUnder(UpgradeWindow.Instance!.Transform)));
        // DrawIndex gives -1 for a coin that is not drawn, which is below the range, so an
        // invisible coin fails here too.
        Assert.All(coins, coin => Assert.InRange(DrawIndex(coin), mainTop + 1, above - 1));
    }

    /// <summary>What the fade does while the screen is covered, without the fade: the coins are still in the air.</summary>
    private static void SwitchAtOnce(int world, int factory)
    {
        FactoryMgr.Instance.CurWorldID = world;
        FactoryMgr.Instance.CurFactoryID = factory;
    }

    private static List<Graphic> FlyingGraphics()
    {
        var found = new List<Graphic>();
        var layer = MainWindow.Instance!.flightLayer!;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var child = layer.GetChild(i).SceneObject;
            // Inactive children and children without a coin component are passed over, which
            // leaves the images of the coins in flight.
            if (child.ActiveSelf && child.GetComponent<FxCoinProxy>() is { } coin)
            {
                found.Add(coin.imgCoin!);
            }
        }

        return found;
    }

    /// <summary>The place of a graphic in the frame's drawing order over every canvas, or −1 when it is not drawn.</summary>
    private static int DrawIndex(Graphic graphic)
    {
        // The index runs on from one canvas to the next and is never reset, so graphics on
        // different canvases can be compared.
        int index = 0;
        foreach (var canvas in Canvas.Live)
        {
            foreach (var item in canvas.DrawList)
            {
                if (item.Graphic == graphic)
                {
                    return index;
                }

                index++;
            }
        }

        return -1;
    }

    private static int FirstDrawIndexUnder(Engine.Scene.Transform root) => DrawIndexesUnder(root).Min();

    private static int LastDrawIndexUnder(Engine.Scene.Transform root) => DrawIndexesUnder(root).Max();

    /// <summary>
    /// Walks the canvases in the same way as DrawIndex, so the numbers of both methods match. The
    /// root's own graphic counts as well as those of its descendants.
    /// </summary>
    private static List<int> DrawIndexesUnder(Engine.Scene.Transform root)
    {
        var indexes = new List<int>();
        int index = 0;
        foreach (var canvas in Canvas.Live)
        {
            foreach (var item in canvas.DrawList)
            {
                var t = item.Graphic.Transform;
                if (t == root || t.IsChildOf(root))
                {
                    indexes.Add(index);
                }

                index++;
            }
        }

        // Min and Max throw on an empty list; this assert fails first and says that nothing under
        // the root is drawn.
        Assert.NotEmpty(indexes);
        return indexes;
    }
}
