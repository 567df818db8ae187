using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Rendering;

/// <summary>
/// Looks along its object's forward axis (−Z) with a perspective or orthographic projection and converts
/// between world, viewport (0 to 1 from the top left) and screen points (pixels from the top left, y down,
/// as the input and the UI count them); z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> s_live = [];

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in s_live)
            {
                if (camera.SceneObject.Tag == MainCameraTag)
                {
                    return camera;
                }
            }

            return s_live.Count > 0 ? s_live[0] : null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => s_live;

    /// <summary>Forgets every camera and the window's size (a fresh process state).</summary>
    internal static void ForgetAll()
    {
        s_live.Clear();
        s_screenSize = Vector2.Zero;
    }

    private static Vector2 s_screenSize;

    // Screen labels project points many times a frame; the matrices are made again only when something changed.
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;
    private Vector3 _forward;
    private int _madeAtVersion = -1;
    private Vector4 _madeWithLens;
    private Vector3 _madeWithClip;

    /// <summary>
    /// Pixel size of the window the cameras draw into: as set (the renderer keeps it current), else the
    /// input's screen size. Setting zero goes back to following the input.
    /// </summary>
    public static Vector2 ScreenSize
    {
        get
        {
            if (s_screenSize.X > 0f && s_screenSize.Y > 0f)
            {
                return s_screenSize;
            }

            var input = Input.Input.ScreenSize;
            return input.X > 0f && input.Y > 0f ? input : new Vector2(540f, 960f);
        }
        set => s_screenSize = value;
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>The layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Layers.Everything;

    /// <summary>Colour behind everything, at the top of the view; the bottom is <see cref="BackgroundBottom"/>.</summary>
    public Vector4 BackgroundColor { get; set; } = new(0.55f, 0.78f, 0.95f, 1f);

    public Vector4 BackgroundBottom { get; set; } = new(0.86f, 0.93f, 0.98f, 1f);

    public float PixelWidth => ScreenSize.X * Rect.Width;

    public float PixelHeight => ScreenSize.Y * Rect.Height;

    public float Aspect => PixelHeight <= 0f ? 1f : PixelWidth / PixelHeight;

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>View and projection together; kept until the camera moves or its projection changes.</summary>
    public Matrix4x4 ViewProjectionMatrix
    {
        get
        {
            Refresh();
            return _viewProjection;
        }
    }

    /// <summary>Viewport point of a world point: x, y from 0 to 1 across the view, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Refresh();
        var clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        float depth = Vector3.Dot(world - _eye, _forward);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (1f - clip.Y / w) * 0.5f, depth);
    }

    private void Refresh()
    {
        var lens = new Vector4(FieldOfView, OrthographicSize, Aspect, Orthographic ? 1f : 0f);
        var clip = new Vector3(NearClipPlane, FarClipPlane, 0f);
        if (_madeAtVersion == Transform.Version && lens == _madeWithLens && clip == _madeWithClip)
        {
            return;
        }

        _eye = Transform.Position;
        _forward = Transform.Forward;
        _viewProjection = ViewMatrix * ProjectionMatrix;
        _madeAtVersion = Transform.Version;
        _madeWithLens = lens;
        _madeWithClip = clip;
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(
        (Rect.X + viewport.X * Rect.Width) * ScreenSize.X,
        (Rect.Y + viewport.Y * Rect.Height) * ScreenSize.Y,
        viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(
        (screen.X / ScreenSize.X - Rect.X) / Rect.Width,
        (screen.Y / ScreenSize.Y - Rect.Y) / Rect.Height,
        screen.Z);

    /// <summary>The world point at the viewport point, z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f;
        float ny = 1f - viewport.Y * 2f;
        var t = Transform;
        if (Orthographic)
        {
            return t.Position + t.Right * (nx * OrthographicSize * Aspect) + t.Up * (ny * OrthographicSize) + t.Forward * viewport.Z;
        }

        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return t.Position + (t.Forward + t.Right * (nx * tan * Aspect) + t.Up * (ny * tan)) * viewport.Z;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        return Orthographic ? new Ray(near, Transform.Forward) : new Ray(near, near - Transform.Position);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the top left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    /// <summary>Whether a world point is in front of the camera and inside the view (x and y from 0 to 1).</summary>
    public bool IsInView(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    protected override void OnEnable()
    {
        if (!s_live.Contains(this))
        {
            s_live.Add(this);
        }
    }

    protected override void OnDisable() => s_live.Remove(this);

    protected override void OnDestroy() => s_live.Remove(this);
}
