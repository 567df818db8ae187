using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Points at the main window's floor upgrade button until a floor is upgraded.</summary>
public sealed class GuideUpgradeFloorTruckNode : GuideNode
{
    private const float MarkerScale = 1.5f;

    private readonly BroadcastCallBack _onFloorUpgrade;

    public GuideUpgradeFloorTruckNode() => _onFloorUpgrade = OnFloorUpgrade;

    public override void Begin()
    {
        isOver = false;
        var button = GuideChainMgr.Instance.Targets.GetMainFloorUpgradeButton();
        if (button != null)
        {
            Click.PlaceOn(button, Vector3.Zero, MarkerScale, Vector3.Zero);
        }
        else
        {
            Log.Warning("GuideUpgradeFloorTruckNode: no floor upgrade button, waiting for an upgrade without a marker");
        }

        Send.RegisterMsg(SendType.FloorUpgrade, _onFloorUpgrade);
    }

    public override void Over()
    {
        Send.UnregisterMsg(SendType.FloorUpgrade, _onFloorUpgrade);
        base.Over();
    }

    private void OnFloorUpgrade(object[] objs)
    {
        isOver = true;
        Send.UnregisterMsg(SendType.FloorUpgrade, _onFloorUpgrade);
    }
}
