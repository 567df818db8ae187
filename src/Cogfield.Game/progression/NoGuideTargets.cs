/*
 * Stands in for IGuideTargets by answering each lookup with null, false or the zero vector,
 * whatever the floor or point asked for.
 */
using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Progression;

/// <summary>The targets before any view or window provides them: nothing is found.</summary>
public sealed class NoGuideTargets : IGuideTargets
{
    public static readonly NoGuideTargets Instance = new();

    /// <summary>
    /// Private, so Instance is the one object; it holds no state and can be shared.
    /// </summary>
    private NoGuideTargets()
    {
    }

    public Transform? GetCollectButton() => null;

    public bool HasFloorView(int floorID) => false;

    public Transform? GetFloorUpgradeButton(int floorID) => null;

    public Transform? GetFloorTruck(int floorID) => null;

    public Transform? GetMainFloorUpgradeButton() => null;

    public Transform? GetNormalCanvas() => null;

    public Vector3 WorldToCanvasLocal(Vector3 worldPosition, Transform canvas) => Vector3.Zero;
}
