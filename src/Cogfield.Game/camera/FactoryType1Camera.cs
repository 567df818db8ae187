using System.Collections;
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tasks;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Game.Camera;

/// <summary>
/// The conveyor factory's stage: a perspective camera on the line in front of the floor stack, and whether the
/// next floor to build is out of view (the main screen then offers a button that takes the camera there).
/// </summary>
public sealed class FactoryType1Camera : CameraStage
{
    /// <summary>Looking a little down into the floors' open fronts, from the belts' side, degrees.</summary>
    public static readonly Vector3 initRotation = Engine.Scene.Euler.FromQuaternion(
        Engine.Paths.SplineCurve.LookRotation(Templates.FactoryTemplate_1.CameraAim - Templates.FactoryTemplate_1.CameraBottom, Vector3.UnitY));

    /// <summary>How far one notch of the mouse wheel moves the camera: as a swipe over this share of the screen's height.</summary>
    public const float WheelSwipeShare = 0.1f;

    private MsgListeners? _messages;
    private TaskHandle? _placeAtBottom;
    private bool _active;

    public FactoryType1Camera()
    {
        cameraLineCTR = CameraLineCTR.Instance;
        cameraLineCTR.Enabled = false;
    }

    public CameraLineCTR cameraLineCTR { get; }

    public Vector3 WaitingUnlockFloorPos { get; private set; }

    /// <summary>The next floor's anchor is out of view.</summary>
    public bool IsClosest { get; private set; }

    public override Engine.Rendering.Camera GetCamera() => cameraLineCTR.m_camera;

    public override void OnEnter()
    {
        _active = true;
        var camera = cameraLineCTR.m_camera;
        camera.Orthographic = false;
        cameraLineCTR.Enabled = true;
        cameraLineCTR.Init();
        (_messages ??= Messages()).Listen();
        camera.Transform.Rotation = Euler.ToQuaternion(initRotation);
        WaitingUnlockFloorPos = ReadWaitingUnlockFloorPos();

        // Placed on the bottom of the line now so no frame shows the old view, and again a frame later once
        // the floors built this frame have settled.
        cameraLineCTR.SetTargetPosImmediately(cameraLineCTR.Bottom);
        _placeAtBottom = CoDelegator.Coroutine(PlaceAtBottomNextFrame(), "FactoryType1Camera.PlaceAtBottom");
    }

    public override void OnExit()
    {
        _active = false;
        CoDelegator.StopCoroutineEx(_placeAtBottom);
        _placeAtBottom = null;
        cameraLineCTR.Enabled = false;
        _messages?.Forget();
    }

    public override void OnUpdate()
    {
        WheelMove();
        cameraLineCTR.UpdateCamera();
        bool closest = !ToolMgr.IsInCameraView(WaitingUnlockFloorPos, cameraLineCTR.m_camera);
        if (closest != IsClosest)
        {
            IsClosest = closest;
            Send.SendMsg(SendType.CameraClosetChange, MsgArgs.Empty);
        }
    }

    /// <summary>The wheel turned away from the player moves the view up the stack, as a swipe would; over a list it scrolls the list instead.</summary>
    private void WheelMove()
    {
        float notches = InputState.MouseScrollDelta.Y;
        if (notches != 0f && !EventSystem.Current.WheelTaken)
        {
            cameraLineCTR.MoveBySwipe(notches * WheelSwipeShare);
        }
    }

    private static Vector3 ReadWaitingUnlockFloorPos() =>
        FactoryViewMgr.Instance.CurrentFactoryView?.GetWaitingUnlockFloorUIPos() ?? Vector3.Zero;

    private void OnFloorUnlock(object[] args)
    {
        if (!_active)
        {
            return;
        }

        cameraLineCTR.SetTargetPos(cameraLineCTR.highest);
        cameraLineCTR.CalHighest();
        WaitingUnlockFloorPos = ReadWaitingUnlockFloorPos();
    }

    private void OnFactoryChange(object[] args)
    {
        if (!_active)
        {
            return;
        }

        cameraLineCTR.SetTargetPosImmediately(cameraLineCTR.defaultPos);
        cameraLineCTR.CalHighest();
    }

    private IEnumerator PlaceAtBottomNextFrame()
    {
        yield return null;
        _placeAtBottom = null;
        cameraLineCTR.SetTargetPosImmediately(cameraLineCTR.Bottom);
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.FloorUnlock, OnFloorUnlock)
        .On(SendType.FactoryChange, OnFactoryChange)
        .On(SendType.CameraToLastLockFloor, _ => cameraLineCTR.SetTargetPos(cameraLineCTR.highest));
}
