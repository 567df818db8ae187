using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Points at the collect button until the player collects.</summary>
public sealed class GuideCollectNode : GuideNode
{
    private static readonly Vector3 MarkerOffset = new(-50, -10, 0);
    private static readonly Vector3 MarkerRotation = new(0, 0, -90);

    private MsgListeners? _messages;

    public override void Begin()
    {
        isOver = false;
        var button = GuideChainMgr.Instance.Targets.GetCollectButton();
        if (button != null)
        {
            Click.PlaceOn(button, MarkerOffset, 1f, MarkerRotation);
        }
        else
        {
            Log.Warning("GuideCollectNode: no collect button, waiting for a collect without a marker");
        }

        (_messages ??= Messages()).Listen();
    }

    public override void Over()
    {
        _messages?.Forget();
        base.Over();
    }

    private void OnCollect(object[] objs)
    {
        isOver = true;
        _messages?.Forget();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.FactoryCoinCollect, OnCollect);
}
