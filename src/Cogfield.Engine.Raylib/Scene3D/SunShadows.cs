using System.Numerics;
using Raylib_cs;
using EngineCamera = Cogfield.Engine.Rendering.Camera;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// The sun's shadows over the area in view: what stands still is drawn into a cached picture, drawn again only
/// when needed (<see cref="ShadowCasterSplit"/>); each frame the moving objects are drawn over a copy of it.
/// </summary>
internal sealed class SunShadows(int size, CasterStillness stillness) : IDisposable
{
    /// <summary>Steps the view's area snaps to: sixteen a side, and sizes an eighth of a power of two apart.</summary>
    private const float FocusSteps = 16f;
    private const float ExtentStepsPerDoubling = 8f;

    private readonly ShadowMap _cached = new(size);
    private readonly ShadowMap _frame = new(size);
    private readonly ShadowCasterSplit _split = new(stillness);
    private long[] _keys = new long[256];
    private Vector3 _focus;
    private float _extent;
    private Vector3 _sun;
    private bool _useFrame;
    private bool _stillEmpty;
    private bool _cachedDrawn;

    public bool IsValid => _cached.IsValid && _frame.IsValid;

    public int Size => size;

    /// <summary>Times the cached picture was drawn since start.</summary>
    public int CachedRedraws { get; private set; }

    public Matrix4x4 LightViewProjection => _useFrame ? _frame.LightViewProjection : _cached.LightViewProjection;

    /// <summary>The picture the scene samples this frame.</summary>
    public uint TextureId => _useFrame ? _frame.DepthTextureId : _cached.DepthTextureId;

    public void Draw(EngineCamera camera, Vector3 sunDirection, SceneDrawLists lists, BatchDrawer drawer, long frame)
    {
        Area(camera, out var focus, out float extent);
        bool areaChanged = focus != _focus || extent != _extent || sunDirection != _sun;
        _focus = focus;
        _extent = extent;
        _sun = sunDirection;
        var sun = SunCamera(focus, sunDirection, extent);
        if (_split.Plan(lists.Casters, lists.CasterCount, focus, extent * 0.75f, areaChanged, frame))
        {
            CachedRedraws++;
            _stillEmpty = _split.StillCount == 0;
            _cachedDrawn = false;
            if (!_stillEmpty)
            {
                SortByBatch(_split.Still, _split.StillCount);
                DrawCached(sun, drawer);
            }
        }

        _useFrame = _split.MovingCount > 0;
        if (_useFrame)
        {
            // Over an empty still picture a clear does what a copy would, without reading four megabytes.
            SortByBatch(_split.Moving, _split.MovingCount);
            if (!_stillEmpty)
            {
                _frame.CopyFrom(_cached);
            }

            _frame.Begin(sun, clear: _stillEmpty);
            drawer.DrawDepth(_split.Moving, _split.MovingCount);
            _frame.End();
        }
        else if (!_cachedDrawn)
        {
            // The empty still picture is cleared only once the scene samples it.
            _cached.Begin(sun, clear: true);
            _cached.End();
            _cachedDrawn = true;
        }
    }

    private void DrawCached(Camera3D sun, BatchDrawer drawer)
    {
        _cached.Begin(sun, clear: true);
        drawer.DrawDepth(_split.Still, _split.StillCount);
        _cached.End();
        _cachedDrawn = true;
    }

    public void Dispose()
    {
        _cached.Dispose();
        _frame.Dispose();
    }

    private void SortByBatch(DrawItem[] items, int count)
    {
        SceneDrawLists.Grow(ref _keys, count);
        for (int i = 0; i < count; i++)
        {
            _keys[i] = SceneDrawLists.BatchKey(items[i]);
        }

        Array.Sort(_keys, items, 0, count);
    }

    /// <summary>The ground point the camera looks at and the width of the area to shade, snapped to steps.</summary>
    private static void Area(EngineCamera camera, out Vector3 focus, out float extent)
    {
        var t = camera.Transform;
        float reach = camera.Orthographic ? camera.OrthographicSize * 2.2f : 40f;
        focus = t.Position + t.Forward * (camera.Orthographic ? 50f : reach * 0.8f);
        if (MathF.Abs(t.Forward.Y) > 0.05f)
        {
            float toGround = -t.Position.Y / t.Forward.Y;
            if (toGround > 0f && toGround < 400f)
            {
                focus = t.Position + t.Forward * toGround;
            }
        }

        float exact = camera.Orthographic
            ? camera.OrthographicSize * 2.4f * MathF.Max(1f, camera.Aspect)
            : Math.Clamp(Vector3.Distance(t.Position, focus) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * 2.6f, 12f, 160f);

        // Snapping keeps the cached picture while the camera drifts a little, and keeps edges from crawling.
        extent = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(exact) * ExtentStepsPerDoubling) / ExtentStepsPerDoubling);
        float step = extent / FocusSteps;
        focus = new Vector3(MathF.Round(focus.X / step) * step, MathF.Round(focus.Y / step) * step, MathF.Round(focus.Z / step) * step);
    }

    private static Camera3D SunCamera(Vector3 focus, Vector3 sunDirection, float extent) => new()
    {
        Position = focus - sunDirection * 120f,
        Target = focus,
        Up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY,
        FovY = extent,
        Projection = CameraProjection.Orthographic,
    };
}
