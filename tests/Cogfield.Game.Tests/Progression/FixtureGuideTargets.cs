using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

/// <summary>
/// The screen the tutorial points at, built as plain scene objects: the collect button, the main window's
/// floor upgrade button, the normal canvas, and per floor an upgrade button and a truck. The canvas maps a
/// world point to itself, so a marker's local position is the truck's position.
/// </summary>
public sealed class FixtureGuideTargets : IGuideTargets
{
    private readonly Dictionary<int, (Transform Button, Transform Truck)> _floors = [];

    public FixtureGuideTargets()
    {
        Platform.Templates.Register("Prefab/" + GuideMarker.TemplateName, parent => SceneObject.Create("Click", parent));
        CollectButton = new SceneObject("btnCollect").Transform;
        MainUpgradeButton = new SceneObject("FloorUpgradeProxy/btnUpgrade").Transform;
        Canvas = new SceneObject("NormalCanvas").Transform;
    }

    public Transform? CollectButton { get; set; }

    public Transform? MainUpgradeButton { get; set; }

    public Transform? Canvas { get; set; }

    public FixtureGuideTargets WithFloorView(int floorID, bool withTruck = true)
    {
        var view = new SceneObject("FloorView_" + floorID);
        var button = SceneObject.Create("btnUpgrade", view.Transform).Transform;
        var truck = SceneObject.Create("Stuck", view.Transform).Transform;
        _floors[floorID] = (button, withTruck ? truck : null!);
        return this;
    }

    public Transform UpgradeButtonOf(int floorID) => _floors[floorID].Button;

    public Transform TruckOf(int floorID) => _floors[floorID].Truck;

    public Transform? GetCollectButton() => CollectButton;

    public bool HasFloorView(int floorID) => _floors.ContainsKey(floorID);

    public Transform? GetFloorUpgradeButton(int floorID) => _floors.TryGetValue(floorID, out var floor) ? floor.Button : null;

    public Transform? GetFloorTruck(int floorID) => _floors.TryGetValue(floorID, out var floor) ? floor.Truck : null;

    public Transform? GetMainFloorUpgradeButton() => MainUpgradeButton;

    public Transform? GetNormalCanvas() => Canvas;

    public Vector3 WorldToCanvasLocal(Vector3 worldPosition, Transform canvas) => worldPosition;
}
