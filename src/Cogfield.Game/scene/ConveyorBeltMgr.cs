/*
 * Each frame turns the current factory's ID into a cycle position and advances only the belts
 * whose mask includes it; the others stay where they stopped until a reset zeroes them.
 */
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>Scrolls the belt textures that run in the current factory's cycle position.</summary>
public sealed class ConveyorBeltMgr : Component
{
    public int FactoryCycleNum = FactoryMgr.RecycleGroup;

    public float SpeedMul = 1f;

    public List<ConveyorBeltProxy> ConveyorBeltProxys { get; } = [];

    protected override void OnStart() => ResetAll();

    protected override void OnUpdate()
    {
        int cycle = ToolMgr.GetRemainder(FactoryMgr.Instance.CurFactoryID, FactoryCycleNum);
        float dt = Time.DeltaTime;
        for (int i = 0; i < ConveyorBeltProxys.Count; i++)
        {
            var proxy = ConveyorBeltProxys[i];
            // Positions count from 1: position 3 tests mask bit 2 (value 4), while 0 matches no
            // belt.
            if (proxy.RunsAt(cycle))
            {
                proxy.Scroll(dt, SpeedMul);
            }
        }
    }

    /// <summary>
    /// Scroll offsets live in the materials, not in this component, so disabling it would otherwise
    /// leave them shifted.
    /// </summary>
    protected override void OnDisable() => ResetAll();

    protected override void OnApplicationQuit() => ResetAll();

    private void ResetAll()
    {
        foreach (var proxy in ConveyorBeltProxys)
        {
            proxy.Reset();
        }
    }
}
