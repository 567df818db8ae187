using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Progression;

/// <summary>
/// The controls and scene objects the tutorial points at, provided by the views and windows that own them.
/// Every lookup may answer null when that part of the screen does not exist (yet); the steps cope.
/// </summary>
public interface IGuideTargets
{
    /// <summary>The main screen's collect button.</summary>
    Transform? GetCollectButton();

    /// <summary>Whether the current factory view shows a view of that floor.</summary>
    bool HasFloorView(int floorID);

    /// <summary>The upgrade button of that floor's overlay in the current factory view.</summary>
    Transform? GetFloorUpgradeButton(int floorID);

    /// <summary>The truck of that crop floor's view in the current factory view.</summary>
    Transform? GetFloorTruck(int floorID);

    /// <summary>The upgrade button of the main window's floor upgrade panel.</summary>
    Transform? GetMainFloorUpgradeButton();

    /// <summary>The canvas of the normal window layer.</summary>
    Transform? GetNormalCanvas();

    /// <summary>A world point seen by the scene camera, in the local coordinates of <paramref name="canvas"/>.</summary>
    Vector3 WorldToCanvasLocal(Vector3 worldPosition, Transform canvas);
}
