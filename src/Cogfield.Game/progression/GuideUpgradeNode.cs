using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Points at the upgrade button of factory 1's last built floor until a floor is upgraded.</summary>
public sealed class GuideUpgradeNode : GuideNode
{
    public const int GuideFactoryID = 1;

    private const float MarkerScale = 1.5f;

    private MsgListeners? _messages;

    public override void Begin()
    {
        var floor = FactoryMgr.Instance.GetFacotryInfoFromID(GuideFactoryID)?.GetLastFloor(true);
        if (floor == null)
        {
            // The trigger rules this out; with nothing built there is nothing to point at, so the step ends.
            Log.Error("floorInfo==null");
            isOver = true;
            return;
        }

        var targets = GuideChainMgr.Instance.Targets;
        if (!targets.HasFloorView(floor.RefFloor.FloorID))
        {
            isOver = true;
            return;
        }

        isOver = false;
        var button = targets.GetFloorUpgradeButton(floor.RefFloor.FloorID);
        if (button != null)
        {
            Click.PlaceOn(button, Vector3.Zero, MarkerScale, Vector3.Zero);
        }

        (_messages ??= Messages()).Listen();
    }

    public override void Over()
    {
        _messages?.Forget();
        base.Over();
    }

    private void OnFloorUpgrade(object[] objs)
    {
        isOver = true;
        _messages?.Forget();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.FloorUpgrade, OnFloorUpgrade);
}
