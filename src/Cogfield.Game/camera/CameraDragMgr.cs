using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using InputState = Cogfield.Engine.Input.Input;

namespace Cogfield.Game.Camera;

/// <summary>
/// The free camera over the fields: a one-finger drag moves the view across the ground, the pinch (the mouse
/// wheel on the desktop) zooms, and the target is kept inside a four-cornered range with an elastic margin.
/// The camera eases toward its target position and view size every frame.
/// </summary>
public sealed class CameraDragMgr : Component
{
    /// <summary>One wheel notch counts as a pinch that spreads the fingers by this fraction of the screen width.</summary>
    public const float WheelNotchSpread = 0.25f;

    public static CameraDragMgr? Instance { get; private set; }

    public Engine.Rendering.Camera? m_camera { get; private set; }

    public bool EnableViewBlockRange { get; set; } = true;

    /// <summary>How far beyond the range a drag may pull before it stops, world units.</summary>
    public float EdgeRange { get; set; } = 10f;

    public Vector2 rightBot { get; set; } = new(13.7f, -15f);

    public Vector2 leftBot { get; set; } = new(-8f, -15f);

    public Vector2 leftTop { get; set; } = new(-8f, 38f);

    public Vector2 rightTop { get; set; } = new(13.7f, 38f);

    public float minGraphicSize { get; set; } = 25f;

    public float maxGraphicSize { get; set; } = 100f;

    public float RollerSensitivity { get; set; } = 20f;

    /// <summary>Height of the ground the drags are measured on.</summary>
    public float groundY { get; set; } = -7.31f;

    /// <summary>Target view size: the orthographic size, or the field of view of a perspective camera.</summary>
    public float OrSize { get; set; }

    public float targetViewVelocity;

    public float targetViewSmoothTime { get; set; } = 0.2f;

    public float smoothTime { get; set; } = 0.1f;

    public Vector3 velocity;

    public bool inDrag { get; private set; }

    public Vector3 DragPos { get; private set; }

    public Vector3 targetPos { get; set; }

    public Vector2 RightBot => rightBot + CameraTool.Unit(rightBot - leftTop) * EdgeRange;

    public Vector2 LeftBot => leftBot + CameraTool.Unit(leftBot - rightTop) * EdgeRange;

    public Vector2 LeftTop => leftTop + CameraTool.Unit(leftTop - rightBot) * EdgeRange;

    public Vector2 RightTop => rightTop + CameraTool.Unit(rightTop - leftBot) * EdgeRange;

    protected override void OnCreate()
    {
        Instance = this;
        m_camera = SceneObject.GetComponent<Engine.Rendering.Camera>();
        if (m_camera == null)
        {
            Log.Error("挂载错误，身上没有摄像机");
            Enabled = false;
            return;
        }

        targetPos = m_camera.Transform.Position;
        OrSize = CurrentViewSize;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private float CurrentViewSize
    {
        get => m_camera!.Orthographic ? m_camera.OrthographicSize : m_camera.FieldOfView;
        set
        {
            if (m_camera!.Orthographic)
            {
                m_camera.OrthographicSize = value;
            }
            else
            {
                m_camera.FieldOfView = value;
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_camera == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        var t = m_camera.Transform;
        t.Position = SmoothDamp.Step(t.Position, targetPos, ref velocity, smoothTime, dt);
        CurrentViewSize = SmoothDamp.Step(CurrentViewSize, OrSize, ref targetViewVelocity, targetViewSmoothTime, dt);
    }

    /// <summary>The one-finger drag, once a frame while no floor is focused.</summary>
    public void CameraDragUpdate()
    {
        if (m_camera == null)
        {
            return;
        }

        var pointer = InputState.MousePosition;
        if (InputState.GetMouseButtonDown(0))
        {
            if (InteractiveTool.ScenePosOnUI(pointer))
            {
                return;
            }

            inDrag = true;
            DragPos = GetMousePointInPlane(groundY, pointer);
            targetPos = m_camera.Transform.Position;
        }
        else if (InputState.GetMouseButtonUp(0))
        {
            inDrag = false;
            if (EnableViewBlockRange && OutMainRange())
            {
                targetPos = LimitTargetPos();
            }
        }
        else if (inDrag && InputState.GetMouseButton(0))
        {
            var under = GetMousePointInPlane(groundY, pointer);
            var target = DragPos + (m_camera.Transform.Position - under);
            if (EnableViewBlockRange && IsOutEdge(target))
            {
                target = LimitEdge(target);
            }

            targetPos = target;
        }
    }

    /// <summary>The pinch zoom, once a frame while no floor is focused, before the drag.</summary>
    public void CameraViewSizeInputUpdate()
    {
        // The desktop gives one pointer only, so no two-finger state exists: the wheel is the pinch,
        // a notch a spread of the fingers.
        float notches = InputState.PinchDelta;
        if (notches == 0f || EventSystem.Current.WheelTaken)
        {
            // Over a list the wheel scrolls the list instead.
            return;
        }

        float width = Engine.Rendering.Camera.ScreenSize.X;
        float change = notches * WheelNotchSpread * width;
        ApplyPinch(change, width);
    }

    /// <summary>A pinch whose finger distance changed by <paramref name="change"/> pixels: spreading the fingers makes the view smaller.</summary>
    public void ApplyPinch(float change, float screenWidth)
    {
        if (screenWidth <= 0f)
        {
            return;
        }

        OrSize = Math.Clamp(OrSize - change * RollerSensitivity / screenWidth, minGraphicSize, maxGraphicSize);
    }

    /// <summary>Aims the camera so that <paramref name="goal"/> is seen at the screen fraction (fx, fy) from the top left.</summary>
    public void FocusMove(Vector3 goal, Vector2 fraction)
    {
        if (m_camera == null)
        {
            return;
        }

        inDrag = false;
        var size = Engine.Rendering.Camera.ScreenSize;
        var seen = GetMousePointInPlane(0f, new Vector2(fraction.X * size.X, fraction.Y * size.Y));
        var camera = m_camera.Transform.Position;
        targetPos = new Vector3(goal.X + camera.X - seen.X, camera.Y, goal.Z + camera.Z - seen.Z);
    }

    public void SetOrSizeImmediately(float value)
    {
        OrSize = Math.Clamp(value, minGraphicSize, maxGraphicSize);
        targetViewVelocity = 0f;
        if (m_camera != null)
        {
            CurrentViewSize = OrSize;
        }
    }

    /// <summary>Puts the camera at a point at once (on the expanded range's border when outside it), with no sliding.</summary>
    public void SetPosition(Vector3 point)
    {
        if (EnableViewBlockRange && IsOutEdge(point))
        {
            point = LimitEdge(point);
        }

        targetPos = point;
        velocity = Vector3.Zero;
        if (m_camera != null)
        {
            m_camera.Transform.Position = point;
        }
    }

    /// <summary>The point at height <paramref name="y"/> on the camera's ray through a screen point.</summary>
    public Vector3 GetMousePointInPlane(float y, Vector2 screen)
    {
        var camera = m_camera!;
        var origin = camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClipPlane));
        return CameraTool.TruncatedLines(origin, CameraTool.GetCameraDir(camera, screen), y);
    }

    /// <summary>The nearest point of the main range's border to the target, height kept.</summary>
    public Vector3 LimitTargetPos()
    {
        var p = CameraTool.FindClosestPoint(CameraTool.Ground(targetPos), rightBot, leftBot, leftTop, rightTop);
        return new Vector3(p.X, targetPos.Y, p.Y);
    }

    public bool OutMainRange() => !CameraTool.IsPointInsideQuad(CameraTool.Ground(targetPos), rightBot, leftBot, leftTop, rightTop);

    public bool IsOutEdge(Vector3 point) => !CameraTool.IsPointInsideQuad(CameraTool.Ground(point), RightBot, LeftBot, LeftTop, RightTop);

    public Vector3 LimitEdge(Vector3 point)
    {
        var p = CameraTool.FindClosestPoint(CameraTool.Ground(point), RightBot, LeftBot, LeftTop, RightTop);
        return new Vector3(p.X, point.Y, p.Y);
    }

    /// <summary>Sets the four corners of the main range at once.</summary>
    public void SetRange(Vector2 rightBottom, Vector2 rightTopCorner, Vector2 leftBottom, Vector2 leftTopCorner)
    {
        rightBot = rightBottom;
        rightTop = rightTopCorner;
        leftBot = leftBottom;
        leftTop = leftTopCorner;
    }
}
