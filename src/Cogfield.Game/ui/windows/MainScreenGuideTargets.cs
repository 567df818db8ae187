using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Progression;
using Cogfield.Game.Scene;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// What the tutorial can point at: the collect button, the upgrade button of a conveyor floor's overlay, the
/// truck of a crop field, the selected floor's upgrade button and the normal canvas, all on the real screen.
/// </summary>
public sealed class MainScreenGuideTargets : IGuideTargets
{
    public static readonly MainScreenGuideTargets Instance = new();

    private MainScreenGuideTargets()
    {
    }

    public Transform? GetCollectButton() => MainWindow.Instance?.bottomPanelProxy?.btnCollect?.Transform;

    public bool HasFloorView(int floorID) => FloorView(floorID) != null;

    public Transform? GetFloorUpgradeButton(int floorID) =>
        (FloorView(floorID) as FloorView_1_2)?.floorUI is FloorOverlay overlay ? overlay.FloorUI.btnUpgrade?.Transform : null;

    public Transform? GetFloorTruck(int floorID) => (FloorView(floorID) as FloorView_2_1)?.Stuck;

    public Transform? GetMainFloorUpgradeButton() => MainWindow.Instance?.FloorUpgradeProxy?.FloorUI.btnUpgrade?.Transform;

    public Transform? GetNormalCanvas() => UIRootTwoD.Instance.normalCanvas?.Transform;

    /// <summary>The screen point of a scene point seen by the main camera, in the canvas's own space; its middle when unseen.</summary>
    public Vector3 WorldToCanvasLocal(Vector3 worldPosition, Transform canvas)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera == null || canvas is not RectTransform rect)
        {
            return Vector3.Zero;
        }

        var screen = camera.WorldToScreenPoint(worldPosition);
        if (screen.Z <= 0f || !rect.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local))
        {
            return Vector3.Zero;
        }

        return new Vector3(local, 0f);
    }

    private static BaseFloorView? FloorView(int floorID) => FactoryViewMgr.Instance.CurrentFactoryView?.GetFloorViewWithID(floorID);
}
