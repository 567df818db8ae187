using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// Points at the upgrade button of factory 1's last built floor until a floor is upgraded: the hand reaches up from
/// under the button and touches its lower edge, so the price on the button stays in sight.
/// </summary>
public sealed class GuideUpgradeNode : GuideNode
{
    public const int GuideFactoryID = 1;

    private const float MarkerScale = 1.5f;

    /// <summary>
    /// Button units the fingertip stands under the button's lower edge: the hand's picture reaches a little past
    /// its fingertip, and that much must not cover the price.
    /// </summary>
    private const float FingertipBelow = 3f;

    private MsgListeners? _messages;
    private RectTransform? _button;
    private float _placedFor = -1f;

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
        _button = button as RectTransform;
        _placedFor = -1f;
        if (button != null)
        {
            Click.PlaceOn(button, Vector3.Zero, MarkerScale, Vector3.Zero);
            Tick();
        }

        (_messages ??= Messages()).Listen();
    }

    /// <summary>Keeps the fingertip on the button's lower edge as the card changes form (full or compact).</summary>
    public override void Tick()
    {
        if (_button == null || Click.go == null || _button.SizeDelta.Y == _placedFor)
        {
            return;
        }

        _placedFor = _button.SizeDelta.Y;
        Click.go.Transform.LocalPosition = new Vector3(0f, -_placedFor * 0.5f - FingertipBelow, 0f);
    }

    public override void Over()
    {
        _messages?.Forget();
        _button = null;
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
