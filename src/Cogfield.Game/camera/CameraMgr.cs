using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Camera;

/// <summary>
/// Holds one camera stage per factory type, switches to the shown factory's stage whenever its view is rebuilt,
/// ticks the active stage after the views, and answers which camera is current.
/// </summary>
public sealed class CameraMgr : Singleton<CameraMgr>
{
    private readonly Dictionary<CameraStateEnum, CameraStage> CameraStage = [];
    private MsgListeners? _messages;

    public CameraStage? curState { get; private set; }

    public CameraStateEnum? CurStateType { get; private set; }

    /// <summary>Makes the scene camera and both stages, follows the factory view's rebuilds and enters the current factory's stage.</summary>
    public void init()
    {
        _ = InteractiveTool.ClickObjLayer;
        MainCameraRig.Ensure();
        if (CameraStage.Count == 0)
        {
            CameraStage[CameraStateEnum.One] = new FactoryType1Camera();
            CameraStage[CameraStateEnum.Two] = new FactoryType2Camera();
        }

        TopPanelProxy.CameraNeedClosest = NeedClosest;
        (_messages ??= new MsgListeners().On(SendType.FactotoryVewChange, _ => ChangeCameraType())).Listen();

        ChangeCameraType();
    }

    public void ChangeCameraType() =>
        ChangeState(FactoryMgr.GetFactotyType(FactoryMgr.Instance.CurFactoryID) == FactoryType.One ? CameraStateEnum.One : CameraStateEnum.Two);

    /// <summary>Leaves the active stage and enters <paramref name="state"/>'s, even when it is the same one.</summary>
    public void ChangeState(CameraStateEnum state)
    {
        if (!CameraStage.TryGetValue(state, out var next))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "CameraMgr No Contains State:{0}", state));
            return;
        }

        curState?.OnExit();
        curState = next;
        CurStateType = state;
        next.OnEnter();
    }

    /// <summary>The active stage's frame, after the factory view's.</summary>
    public void Update() => curState?.OnUpdate();

    public Engine.Rendering.Camera? CurCamera
    {
        get
        {
            var camera = curState?.GetCamera();
            if (camera == null)
            {
                Log.Error("camera ==null");
            }

            return camera;
        }
    }

    /// <summary>Whether the next floor to build is out of the current camera's view (the main screen then offers to go there).</summary>
    public bool NeedClosest()
    {
        var view = FactoryViewMgr.Instance.CurrentFactoryView;
        return view != null && !ToolMgr.IsInCameraView(view.GetWaitingUnlockFloorUIPos(), CurCamera);
    }

    public void Clear()
    {
        TopPanelProxy.CameraNeedClosest = null;
        curState?.OnExit();
        curState = null;
        CurStateType = null;
        _messages?.Forget();

        CameraStage.Clear();
    }
}
