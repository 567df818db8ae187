using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// What the tutorial can point at on the main screen: the collect button, the floor rows of the floor list
/// (standing in for floor views), the selected floor's upgrade button and the normal canvas. Scene points
/// need a factory view and a camera; without them the markers sit in the middle of the screen.
/// </summary>
public sealed class MainScreenGuideTargets : IGuideTargets
{
    public static readonly MainScreenGuideTargets Instance = new();

    private MainScreenGuideTargets()
    {
    }

    public Transform? GetCollectButton() => MainWindow.Instance?.bottomPanelProxy?.btnCollect?.Transform;

    public bool HasFloorView(int floorID) => Row(floorID) != null;

    public Transform? GetFloorUpgradeButton(int floorID) => Row(floorID)?.btnUpgrade?.Transform;

    public Transform? GetFloorTruck(int floorID) => null;

    public Transform? GetMainFloorUpgradeButton() => MainWindow.Instance?.FloorUpgradeProxy?.FloorUI.btnUpgrade?.Transform;

    public Transform? GetNormalCanvas() => UIRootTwoD.Instance.normalCanvas?.Transform;

    public Vector3 WorldToCanvasLocal(Vector3 worldPosition, Transform canvas) => Vector3.Zero;

    private static FloorUI? Row(int floorID)
    {
        var list = MainWindow.Instance?.floorListPanel;
        if (list == null)
        {
            return null;
        }

        foreach (var row in list.rows)
        {
            if (row.FloorInfo != null && row.FloorInfo.RefFloor.FloorID == floorID)
            {
                return row;
            }
        }

        return null;
    }
}
