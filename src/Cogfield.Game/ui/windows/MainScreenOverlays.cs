using System.Numerics;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>Gives the factory views the main screen's overlays, its floor panel, its coin flights and the new-floor window.</summary>
public static class MainScreenOverlays
{
    public static void Install()
    {
        SceneOverlays.FloorOverlayMaker = () => new FloorOverlay();
        SceneOverlays.FactoryOverlayMaker = () => new FactoryOverlay();
        SceneOverlays.OpenFloorPanel = floor => MainWindow.Instance?.OpenFloorUI(floor);
        SceneOverlays.CloseFloorPanel = () => MainWindow.Instance?.CloseFloorUI(Foundation.MsgArgs.Empty);
        SceneOverlays.CoinFlight = FlyFromWorld;
        OverlayLayout.KeepOut = MainScreenKeepOut.Collect;
        SceneOverlays.ShowNewFloor = ShowNewFloor;
    }

    public static void ShowNewFloor(Economy.BaseFloorInfo floor)
    {
        WindowMgr.Instance.OpenWindow<NewFloorWindow>();
        NewFloorWindow.Instance?.SetData(floor);
    }

    /// <summary>One coin from a point of the 3D scene to the cash icon (a truck's load being collected).</summary>
    public static CoinFlightTicket? FlyFromWorld(Vector3 world)
    {
        var bar = TopDataWindow.Instance;
        if (bar == null || !bar.hasOpen || !SceneLabelCanvas.TryCanvasPoint(world, out var point))
        {
            return null;
        }

        var coin = bar.FlyOne(new Vector3(point, 0f), UIPoint.Center(bar.imgCoin?.RectTransform), Art.MainScreenSprites.FlyCoin);
        return coin == null ? null : new CoinFlightTicket(coin, coin.Flight);
    }
}
