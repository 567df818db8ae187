/*
 * Marks the floor upgrade button and ends on the first FloorUpgrade message, whichever floor it
 * concerns. Without a button it still listens, so the chain can finish.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Points at the main window's floor upgrade button until a floor is upgraded.</summary>
public sealed class GuideUpgradeFloorTruckNode : GuideNode
{
    private const float MarkerScale = 1.5f;

    private MsgListeners? _messages;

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

        (_messages ??= Messages()).Listen();
    }

    public override void Over()
    {
        // Also needed when the chain is stopped before any upgrade arrives.
        _messages?.Forget();
        base.Over();
    }

    private void OnFloorUpgrade(object[] objs)
    {
        // Only sets the flag; the chain's next Tick sees it and calls Over, which recycles the
        // marker.
        isOver = true;
        _messages?.Forget();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.FloorUpgrade, OnFloorUpgrade);
}
