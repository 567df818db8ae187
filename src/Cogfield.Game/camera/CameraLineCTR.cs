using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;
using Cogfield.Game.UI;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Game.Camera;

/// <summary>
/// The conveyor factory's camera: slides along a fixed line in front of the floor stack as the player swipes up
/// and down, no higher than the built floors allow.
/// </summary>
public sealed class CameraLineCTR : SceneSingleton<CameraLineCTR>
{
    /// <summary>With this many windows open (the main screen and its top bar are two) swiping stops.</summary>
    public const int WindowsThatFreezeSwipe = 3;

    private readonly List<float> DivideCtr = [];

    // A press on a window's button belongs to the window: it starts no swipe.
    private bool _swiping;
    private float _fittedAspect = -1f;

    public Engine.Rendering.Camera m_camera { get; private set; } = null!;

    public Vector2 downPos { get; private set; }

    public Vector2 inputPos { get; private set; }

    public Vector3 defaultPos { get; private set; }

    public Vector3 targetPos { get; private set; }

    public Vector3 velocity;

    public float smoothTime { get; set; } = 0.2f;

    /// <summary>World distance the camera travels for a swipe over the full screen height.</summary>
    public float MoveScaleMul { get; set; } = 40f;

    /// <summary>Screen y grows downward, so a swipe up already lowers the camera and the floors follow the finger.</summary>
    public bool Reversal { get; set; }

    public Vector3 Top { get; private set; }

    public Vector3 Bottom { get; private set; }

    public Vector3 dir { get; private set; }

    public int DivideNum { get; set; } = 10;

    public int HeightDivid { get; private set; }

    public Vector3 highest { get; private set; }

    public float fieldView_s { get; set; } = 32.9f;

    public float fieldView_m { get; set; } = 42.5f;

    public float fieldView_b { get; set; } = 51f;

    public Vector3 CameraPosAtDown { get; private set; }

    public IReadOnlyList<float> Steps => DivideCtr;

    protected override void Awake()
    {
        if (!EnsureUnique())
        {
            return;
        }

        m_camera = SceneObject.GetComponent<Engine.Rendering.Camera>()
            ?? throw new InvalidOperationException("Camer is null");
        fieldView_m = m_camera.FieldOfView;
        FitFieldOfView();

        if (DivideNum <= 0)
        {
            DivideNum = 10;
        }

        DivideCtr.Clear();
        for (int i = 0; i < DivideNum; i++)
        {
            DivideCtr.Add(DivideNum == 1 ? 1f : Math.Clamp(i / (float)(DivideNum - 1), 0f, 1f));
        }
    }

    /// <summary>
    /// Narrows the view on wide screens and widens it on narrow ones. The window can be resized and starts before
    /// its size is known, so this runs again whenever the screen's shape changes.
    /// </summary>
    public void FitFieldOfView()
    {
        var screen = Engine.Rendering.Camera.ScreenSize;
        float aspect = screen.Y <= 0f ? 1f : screen.X / screen.Y;
        if (aspect == _fittedAspect)
        {
            return;
        }

        _fittedAspect = aspect;
        m_camera.FieldOfView = aspect > 0.7f ? fieldView_s : aspect <= 0.5f ? fieldView_b : fieldView_m;
    }

    /// <summary>Starts the line at the camera's present position and reads its ends from the shown conveyor factory.</summary>
    public void Init()
    {
        _fittedAspect = -1f;
        FitFieldOfView();
        defaultPos = m_camera.Transform.Position;
        targetPos = defaultPos;
        velocity = Vector3.Zero;
        if (FactoryViewMgr.Instance.CurrentFactoryView is FactoryView_1 view && view.CameraTopPos != null && view.CameraBomPos != null)
        {
            Top = view.CameraTopPos.Position;
            Bottom = view.CameraBomPos.Position;
        }
        else
        {
            Top = defaultPos;
            Bottom = defaultPos;
        }

        CalHighest();
        var line = Top - Bottom;
        float length = line.Length();
        dir = length <= 1e-5f ? Vector3.Zero : line / length;
    }

    /// <summary>How high the camera may rise: one step of the line per built floor, all of it from nine floors on.</summary>
    public void CalHighest()
    {
        HeightDivid = Math.Clamp(FactoryMgr.Instance.GetUnlcokFloorCount(), 0, DivideNum - 1);
        float f = Math.Clamp(DivideCtr[HeightDivid], 0f, 1f);
        highest = Bottom + (Top - Bottom) * f;
    }

    public void SetTargetPos(Vector3 point) => targetPos = ToolMgr.ProjectOnLine(point, highest, Bottom);

    public void SetTargetPosImmediately(Vector3 point)
    {
        SetTargetPos(point);
        m_camera.Transform.Position = targetPos;
        velocity = Vector3.Zero;
    }

    /// <summary>The length of the line one floor takes: the line rises one floor per step.</summary>
    public float FloorStep => DivideNum <= 1 ? 0f : Vector3.Distance(Top, Bottom) / (DivideNum - 1);

    /// <summary>Whether the player may move the camera now: the conveyor stage is on and fewer than three windows are open.</summary>
    public bool CanMove => Enabled && m_camera.Enabled && WindowMgr.Instance.openList.Count < WindowsThatFreezeSwipe;

    /// <summary>
    /// Moves the camera along the line as a swipe by <paramref name="screenShare"/> of the screen's height would
    /// (the mouse wheel's way in): a positive share moves the view up the stack, as a finger dragged down does.
    /// Returns false, moving nothing, while the camera may not be moved.
    /// </summary>
    public bool MoveBySwipe(float screenShare)
    {
        if (!CanMove)
        {
            return false;
        }

        float d = MoveScaleMul * screenShare;
        SetTargetPos(targetPos + dir * (Reversal ? -d : d));
        return true;
    }

    /// <summary>
    /// Moves the camera by whole floors from the floor it is nearest to now (Page Up and Page Down): positive goes
    /// up the stack, never past the highest floor the built ones allow. Returns false while the camera may not be moved.
    /// </summary>
    public bool MoveFloors(int floors)
    {
        float step = FloorStep;
        if (!CanMove || step <= 0f)
        {
            return false;
        }

        float along = Vector3.Dot(targetPos - Bottom, dir);
        float floor = MathF.Round(along / step) + floors;
        SetTargetPos(Bottom + dir * (floor * step));
        return true;
    }

    /// <summary>One frame: eases toward the target, then follows a vertical swipe unless too many windows are open.</summary>
    public void UpdateCamera()
    {
        FitFieldOfView();
        var t = m_camera.Transform;
        t.Position = SmoothDamp.Step(t.Position, targetPos, ref velocity, smoothTime, Time.DeltaTime);
        if (!CanMove)
        {
            return;
        }

        inputPos = InputState.MousePosition;
        if (InputState.GetMouseButtonDown(0))
        {
            _swiping = !InteractiveTool.ScenePosOnUI(inputPos);
            if (!_swiping)
            {
                return;
            }

            targetPos = t.Position;
            velocity = Vector3.Zero;
            downPos = inputPos;
            CameraPosAtDown = t.Position;
        }
        else if (_swiping && InputState.GetMouseButton(0))
        {
            float height = Engine.Rendering.Camera.ScreenSize.Y;
            float d = height <= 0f ? 0f : MoveScaleMul * (inputPos.Y - downPos.Y) / height;
            if (Reversal)
            {
                d = -d;
            }

            SetTargetPos(CameraPosAtDown + dir * d);
        }
    }
}
