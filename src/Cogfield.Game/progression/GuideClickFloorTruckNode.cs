using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>
/// Points at the truck of factory 2's last built floor, following it on screen, until the player taps
/// something in the scene. The marker hides while another factory is shown.
/// </summary>
public sealed class GuideClickFloorTruckNode : GuideNode
{
    private static readonly Vector3 ScreenOffset = new(5, 0, 0);

    private MsgListeners? _messages;
    private long _beginFrame;
    private bool _lookupPending;
    private bool _listening;
    private int _floorID;

    public FactoryInfo? curInfo { get; private set; }

    /// <summary>The truck the marker follows; null until it is found.</summary>
    public Transform? Goal { get; private set; }

    private Transform? _canvas;

    public override void Begin()
    {
        isOver = false;
        Goal = null;
        _canvas = null;
        curInfo = FactoryMgr.Instance.GetFacotryInfoFromID(GuideClickFloorTruck.GuideFactoryID);
        _floorID = curInfo?.GetLastFloor(true)?.RefFloor.FloorID ?? 0;

        // The floor's view is built in the frame after the trigger, so the truck is looked up one frame later.
        _beginFrame = Time.FrameCount;
        _lookupPending = true;
    }

    public override void Tick()
    {
        if (_lookupPending && Time.FrameCount > _beginFrame)
        {
            _lookupPending = false;
            LookUpGoal();
        }

        if (Goal == null || _canvas == null)
        {
            return;
        }

        if (FactoryMgr.Instance.CurFactoryID != GuideClickFloorTruck.GuideFactoryID)
        {
            Click.SetVisible(false);
            return;
        }

        if (Click.go == null)
        {
            return;
        }

        Click.SetVisible(true);
        var transform = Click.go.Transform;
        transform.LocalPosition = GuideChainMgr.Instance.Targets.WorldToCanvasLocal(Goal.Position, _canvas) + ScreenOffset;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    public override void Over()
    {
        if (_listening)
        {
            _listening = false;
            _messages?.Forget();
        }

        _lookupPending = false;
        Goal = null;
        base.Over();
    }

    private void LookUpGoal()
    {
        var targets = GuideChainMgr.Instance.Targets;
        _listening = true;
        (_messages ??= Messages()).Listen();
        if (_floorID == 0 || !targets.HasFloorView(_floorID))
        {
            // Without the view there is nothing to point at; the step still ends on the player's next tap.
            Log.Warning("floorView==null");
            return;
        }

        var truck = targets.GetFloorTruck(_floorID);
        if (truck == null)
        {
            Log.Warning("Start FloorView_2_1.Stuck==null");
            return;
        }

        _canvas = targets.GetNormalCanvas();
        if (_canvas == null || !Click.Take(_canvas))
        {
            Log.Warning("Start Goal==null");
            return;
        }

        Goal = truck;
    }

    private void OnClickObj(object[] objs)
    {
        if (ClickObjMsg.Hit(objs) == null)
        {
            return;
        }

        isOver = true;
        _listening = false;
        _messages?.Forget();
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.ClickObj, OnClickObj);
}
