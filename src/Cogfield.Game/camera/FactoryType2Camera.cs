using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Camera;

/// <summary>
/// The farm's stage: an orthographic camera looking down on the fields, dragged and zoomed freely within a range
/// that grows with the built floors, flown to a floor when the player taps it and held on it until a tap elsewhere.
/// </summary>
public sealed class FactoryType2Camera : CameraStage
{
    public const float EntryViewSize = 24.12f;
    public const float ExitViewSize = 42.5f;
    public const float FocusViewSize = 15f;
    public const float UnfocusViewSize = 30f;

    /// <summary>Seconds after entry before the out-of-view check starts, so the camera has settled.</summary>
    public const float JudgeDelay = 1f;

    /// <summary>A focused floor sits at mid-width, 65 % down the screen.</summary>
    public static readonly Vector2 FocusScreenFraction = new(0.5f, 0.65f);

    /// <summary>The last floor count that reframes the camera on a new floor.</summary>
    public const int FramedFloorCount = 4;

    private MsgListeners? _messages;
    private readonly SceneTap _tap = new();
    private readonly Vector2[] ViewRange = new Vector2[4];
    private bool _active;

    public FactoryType2Camera()
    {
        cameraDragMgr = CameraDragMgr.Instance ?? throw new InvalidOperationException("CameraDragMgr is missing on the scene camera");
        cameraDragMgr.Enabled = false;
        ViewRange[0] = cameraDragMgr.rightBot;
        ViewRange[1] = cameraDragMgr.rightTop;
        ViewRange[2] = cameraDragMgr.leftBot;
        ViewRange[3] = cameraDragMgr.leftTop;
        Center = (cameraDragMgr.rightBot + cameraDragMgr.leftTop) * 0.5f;
    }

    public CameraDragMgr cameraDragMgr { get; }

    /// <summary>Camera position on entry, above the fields' near edge.</summary>
    public Vector3 initPos { get; set; } = FarmCameraSettings.InitPos;

    /// <summary>Looking 60° down, toward −z, degrees.</summary>
    public Vector3 initRotation { get; set; } = new(FarmCameraSettings.Pitch, 0f, 0f);

    /// <summary>The point the drag range grows from as floors are built.</summary>
    public Vector2 GrowthAnchor { get; set; } = FarmCameraSettings.GrowthAnchor;

    public bool NeedFocus { get; private set; }

    public Transform? FocusGoal { get; private set; }

    public Vector3 NewFloorPos { get; private set; }

    public bool NeedClosest { get; private set; }

    public Vector2 Center { get; }

    public float JudgeTimer { get; private set; }

    public override Engine.Rendering.Camera? GetCamera() => cameraDragMgr.m_camera;

    public override void OnEnter()
    {
        _active = true;
        var camera = cameraDragMgr.m_camera;
        if (camera != null)
        {
            camera.Orthographic = true;
            camera.Transform.Rotation = Euler.ToQuaternion(initRotation);
        }

        cameraDragMgr.SetPosition(initPos);
        cameraDragMgr.SetOrSizeImmediately(EntryViewSize);
        cameraDragMgr.Enabled = true;
        ResetCameraData();
        if (TryFrameYoungFarm(out var framed, out float size))
        {
            cameraDragMgr.SetOrSizeImmediately(size);
            cameraDragMgr.SetPosition(framed);
            if (camera != null)
            {
                camera.Transform.Position = framed;
            }
        }

        (_messages ??= Messages()).Listen();
        JudgeTimer = 0f;
        _tap.Reset();
    }

    public override void OnExit()
    {
        _active = false;
        cameraDragMgr.SetOrSizeImmediately(ExitViewSize);
        cameraDragMgr.Enabled = false;
        NeedFocus = false;
        FocusGoal = null;
        _messages?.Forget();
    }

    public override void OnUpdate()
    {
        if (NeedFocus && FocusGoal != null && !FocusGoal.SceneObject.IsDestroyed)
        {
            cameraDragMgr.FocusMove(FocusGoal.Position, FocusScreenFraction);
            if (_tap.Update(out var at))
            {
                var click = InteractiveTool.RayToPoint(at, GetCamera(), InteractiveTool.ClickLayer, float.PositiveInfinity);
                if (click.isPointObj && click.HitObj!.Transform != FocusGoal)
                {
                    FocusFloor(click);
                }
                else
                {
                    EndFocus();
                }
            }

            return;
        }

        if (NeedFocus)
        {
            // The followed object went back to its pool: let the player move freely again.
            EndFocus();
        }

        cameraDragMgr.CameraViewSizeInputUpdate();
        if (_tap.Update(out var tapped))
        {
            var click = InteractiveTool.RayToPoint(tapped, GetCamera(), InteractiveTool.ClickLayer, float.PositiveInfinity);
            if (click.isPointObj)
            {
                FocusFloor(click);
            }
        }

        JudgeOutOfView();
        cameraDragMgr.CameraDragUpdate();
    }

    /// <summary>Keeps <paramref name="goal"/> in view until the player taps elsewhere.</summary>
    public void SetFloorViewFocus(Transform goal)
    {
        FocusGoal = goal;
        NeedFocus = true;
    }

    /// <summary>
    /// The drag range scaled toward <see cref="GrowthAnchor"/> by the built floors: a tenth with one floor, all of
    /// it with ten; a young farm's range also holds the place its framing puts the camera.
    /// </summary>
    public void ResetCameraData()
    {
        NewFloorPos = FactoryViewMgr.Instance.CurrentFactoryView?.GetWaitingUnlockFloorUIPos() ?? Vector3.Zero;
        int unlocked = FactoryMgr.Instance.GetUnlcokFloorCount();
        float t = Math.Clamp((unlocked == 0 ? 1 : unlocked) / 10f, 0f, 1f);
        var anchor = GrowthAnchor;
        var rightBot = anchor + (ViewRange[0] - anchor) * t;
        var rightTop = anchor + (ViewRange[1] - anchor) * t;
        var leftBot = anchor + (ViewRange[2] - anchor) * t;
        var leftTop = anchor + (ViewRange[3] - anchor) * t;
        if (TryFrameYoungFarm(out var framed, out _))
        {
            float right = MathF.Max(rightBot.X, framed.X);
            float left = MathF.Min(leftBot.X, framed.X);
            float near = MathF.Max(rightBot.Y, framed.Z);
            float far = MathF.Min(rightTop.Y, framed.Z);
            (rightBot, rightTop, leftBot, leftTop) = (new(right, near), new(right, far), new(left, near), new(left, far));
        }

        cameraDragMgr.SetRange(rightBot, rightTop, leftBot, leftTop);
    }

    /// <summary>
    /// Where the camera frames a farm of up to <see cref="FramedFloorCount"/> fields, and the view size: the box,
    /// the barn, the fields and the next field's place fill the screen between its bars.
    /// </summary>
    private bool TryFrameYoungFarm(out Vector3 position, out float size)
    {
        int unlocked = FactoryMgr.Instance.GetUnlcokFloorCount();
        var screen = Engine.Rendering.Camera.ScreenSize;
        position = Vector3.Zero;
        size = 0f;
        if (unlocked > FramedFloorCount || screen.X <= 0f || screen.Y <= 0f)
        {
            return false;
        }

        var ground = FarmFraming.Ground(unlocked);
        var band = FarmFraming.Band(UI.OverlayLayout.SafeArea, screen);
        size = ClampSize(FarmFraming.Size(ground, screen.X / screen.Y, band, FarmCameraSettings.Pitch));
        position = FarmFraming.CameraAt((ground.Min + ground.Max) * 0.5f, size, (band.X + band.Y) * 0.5f);
        return true;
    }

    private void FocusFloor(ClickMesWithObj click)
    {
        cameraDragMgr.OrSize = ClampSize(FocusViewSize);
        FocusGoal = click.HitObj!.Transform;
        NeedFocus = true;
        ClickObjMsg.Send(click.HitObj);
    }

    private void EndFocus()
    {
        FocusGoal = null;
        NeedFocus = false;

        // A young farm goes back to its framing; a grown one widens where the camera is.
        if (TryFrameYoungFarm(out var framed, out float size))
        {
            cameraDragMgr.OrSize = size;
            cameraDragMgr.SetPosition(framed);
        }
        else
        {
            cameraDragMgr.OrSize = ClampSize(UnfocusViewSize);
            var camera = GetCamera();
            if (camera != null)
            {
                cameraDragMgr.SetPosition(camera.Transform.Position);
            }
        }

        SceneOverlays.CloseFloorPanel?.Invoke();
    }

    private void JudgeOutOfView()
    {
        JudgeTimer += Time.DeltaTime;
        if (JudgeTimer <= JudgeDelay)
        {
            return;
        }

        bool closest = !ToolMgr.IsInCameraView(NewFloorPos, GetCamera());
        if (closest != NeedClosest)
        {
            NeedClosest = closest;
            Send.SendMsg(SendType.CameraClosetChange, MsgArgs.Empty);
        }
    }

    private float ClampSize(float size) => Math.Clamp(size, cameraDragMgr.minGraphicSize, cameraDragMgr.maxGraphicSize);

    private void OnFloorUnlock(object[] args)
    {
        if (!_active)
        {
            return;
        }

        ResetCameraData();
        if (TryFrameYoungFarm(out var framed, out float size))
        {
            cameraDragMgr.OrSize = size;
            cameraDragMgr.SetPosition(framed);
        }
    }

    private void OnFloorViewFocus(object[] args)
    {
        if (_active && FloorViewFocusMsg.Vehicle(args) is { } goal)
        {
            SetFloorViewFocus(goal);
        }
    }

    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.CameraToLastLockFloor, _ => cameraDragMgr.FocusMove(NewFloorPos, new Vector2(0.5f, 0.5f)))
        .On(SendType.FloorUnlock, OnFloorUnlock)
        .On(SendType.FloorViewFocus, OnFloorViewFocus);
}
