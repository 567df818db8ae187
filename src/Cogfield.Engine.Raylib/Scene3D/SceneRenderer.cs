/*
 * Draws one frame of the 3D scene each time the host calls Draw. The first call that finds a main
 * camera creates the GPU resources, shaders, batch drawer, shadow maps and effect drawer; later
 * calls reuse them. Each frame paints the sky, collects the visible and shadow-casting renderers,
 * fills the sun's shadow map, and then draws solid, see-through and effect geometry through the
 * camera. The shadow pass has to finish before the camera's view begins, because the lit pass
 * needs both its texture and its light matrix.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineCamera = Cogfield.Engine.Rendering.Camera;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// Draws the scene from the main camera: sky, sun shadows, solid objects sorted into batches (many copies of
/// one mesh and material in one instanced call), see-through objects back to front, then particles and trails.
/// Allocates nothing per frame once its lists have grown to the scene's size.
/// </summary>
public sealed class SceneRenderer : IRenderPass, IDisposable
{
    /// <summary>Groups at least this large are drawn in one instanced call.</summary>
    public const int InstancingThreshold = BatchDrawer.InstancingThreshold;

    /// <summary>
    /// One instance serves both the draw lists, which ask it whether a caster stands still, and the
    /// shadows, which record in it what the cached picture holds.
    /// </summary>
    private readonly CasterStillness _stillness = new();
    private readonly SceneDrawLists _lists;
    private GpuResources? _gpu;
    private LitShaderSet? _shaders;
    private DepthShaders? _depth;
    private BatchDrawer? _drawer;
    private SunShadows? _shadows;
    private EffectDrawer? _effects;
    /// <summary>
    /// Once set it stays set, so a failed shader compile is logged once and not tried again each
    /// frame.
    /// </summary>
    private bool _failed;
    /// <summary>
    /// Counts only frames that are really drawn; frames without a camera do not advance it.
    /// </summary>
    private long _frame;

    public SceneRenderer() => _lists = new SceneDrawLists(_stillness);

    public int Order => RenderPassOrder.Scene;

    public bool Shadows { get; set; } = true;

    /// <summary>
    /// Read only when EnsureReady builds the shadows, so a later change has no effect on maps that
    /// already exist.
    /// </summary>
    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>Draw calls of the last frame (shadow pass included).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Renderers that passed culling in the last frame.</summary>
    public int LastVisible { get; private set; }

    /// <summary>Times the cached picture of the shadows of what stands still was drawn since start.</summary>
    public int CachedShadowRedraws => _shadows?.CachedRedraws ?? 0;

    /// <summary>Adds the scene renderer to a host as its first pass.</summary>
    public static SceneRenderer Install(RaylibHost host)
    {
        var renderer = new SceneRenderer();
        host.AddPass(renderer);
        return renderer;
    }

    /// <summary>Milliseconds the last frame's drawing took on the processor (submission, not the rasteriser).</summary>
    public double LastSubmitMilliseconds { get; private set; }

    public void Draw()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        FrameTimings.Begin(FrameSection.Scene);
        DrawScene();
        FrameTimings.End(FrameSection.Scene);
        LastSubmitMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// Clearing _gpu matters most: EnsureReady takes it as the sign that everything exists, so a
    /// Draw after Dispose builds all of it anew.
    /// </summary>
    public void Dispose()
    {
        _shaders?.Dispose();
        _depth?.Dispose();
        _shadows?.Dispose();
        _gpu?.Dispose();
        _shaders = null;
        _depth = null;
        _shadows = null;
        _gpu = null;
    }

    private void DrawScene()
    {
        EngineCamera.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        var camera = EngineCamera.Main;
        // The order of the tests counts: after a failed compile _gpu is already set and
        // EnsureReady would answer true, so _failed must be asked first. On this early return the
        // Last counters keep the values of the last drawn frame.
        if (camera == null || _failed || !EnsureReady())
        {
            return;
        }

        _frame++;
        DrawSky(camera);
        _lists.Collect(camera, _frame);
        LastVisible = _lists.OpaqueCount + _lists.TransparentCount;
        RenderStats.AddVisible(LastVisible);
        var lighting = Lighting(camera);
        var sunShadows = _shadows!;
        bool shadows = Shadows && sunShadows.IsValid && Light.Sun != null;
        // The shadow pass gets no light matrix, since that matrix is only known once the pass has
        // run; the second BeginFrame hands it to the lit pass.
        _drawer!.BeginFrame(lighting, Matrix4x4.Identity, shadows: false);
        if (shadows)
        {
            FrameTimings.Begin(FrameSection.Shadow);
            sunShadows.Draw(camera, lighting.SunDirection, _lists, _drawer, _frame);
            FrameTimings.End(FrameSection.Shadow);
        }

        // Saved before the drawer begins its second frame, to be added to the lit pass's calls in
        // LastDrawCalls.
        int shadowCalls = _drawer.DrawCalls;
        _drawer.BeginFrame(lighting, shadows ? sunShadows.LightViewProjection : Matrix4x4.Identity, shadows);
        BeginView(camera, out bool partial);
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.EnableTexture(shadows ? sunShadows.TextureId : _gpu!.White.Id);
        // Back to slot 0, so that textures bound from here on do not replace the shadow map.
        Rlgl.ActiveTextureSlot(0);
        FrameTimings.Begin(FrameSection.Opaque);
        _drawer.DrawLit(_lists.Opaque, _lists.OpaqueCount);
        FrameTimings.End(FrameSection.Opaque);
        FrameTimings.Begin(FrameSection.Transparent);
        _drawer.DrawTransparent(_lists.Transparent, _lists.TransparentCount);
        FrameTimings.End(FrameSection.Transparent);
        FrameTimings.Begin(FrameSection.Effects);
        _effects!.Draw(camera);
        // A quad is two triangles: 100 quads are reported as 200.
        RenderStats.AddScene(_effects.LastBatches, _effects.LastQuads * 2L);
        RL.EndMode3D();
        FrameTimings.End(FrameSection.Effects);
        LastDrawCalls = shadowCalls + _drawer.DrawCalls + _effects.LastBatches;
        // The next pass would otherwise draw squeezed into this camera's part of the window.
        if (partial)
        {
            Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        }

        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    private bool EnsureReady()
    {
        if (_gpu != null)
        {
            return true;
        }

        _gpu = new GpuResources();
        _shaders = new LitShaderSet();
        _depth = new DepthShaders();
        _drawer = new BatchDrawer(_gpu, _shaders, _depth);
        _shadows = new SunShadows(ShadowMapSize, _stillness);
        _effects = new EffectDrawer(_gpu);
        // Only the plain variant is judged here; the others compile when first drawn with, and a
        // failure there does not stop the scene.
        if (!_shaders.IsValid)
        {
            Log.Error("The scene shader did not compile; the 3D scene is not drawn");
            _failed = true;
            return false;
        }

        if (!_shadows.IsValid)
        {
            Log.Warning("No depth framebuffer for sun shadows; drawing without them");
        }

        return true;
    }

    private static void BeginView(EngineCamera camera, out bool partial)
    {
        var view = new Camera3D
        {
            Position = camera.Transform.Position,
            Target = camera.Transform.Position + camera.Transform.Forward,
            Up = camera.Transform.Up,
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        // BeginMode3D builds its projection from these planes, so they are set before it. A shadow
        // map's Begin leaves them at 1 and 300, so they are set anew each frame.
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        RL.BeginMode3D(view);
        partial = camera.Rect != ViewportRect.Full;
        if (partial)
        {
            // Must follow BeginMode3D, which would overwrite the projection set here.
            UseViewport(camera);
        }
    }

    private static void DrawSky(EngineCamera camera)
    {
        var top = LitShader.ToColor(camera.BackgroundColor);
        var bottom = LitShader.ToColor(camera.BackgroundBottom);
        var r = camera.Rect;
        int width = RL.GetScreenWidth();
        int height = RL.GetScreenHeight();
        RL.DrawRectangleGradientV((int)(r.X * width), (int)(r.Y * height), (int)(r.Width * width), (int)(r.Height * height), top, bottom);
    }

    /// <summary>Draws into the camera's part of the window only, with the projection of that part's shape.</summary>
    private static void UseViewport(EngineCamera camera)
    {
        var r = camera.Rect;
        int width = RL.GetRenderWidth();
        int height = RL.GetRenderHeight();
        int w = (int)(r.Width * width);
        int h = (int)(r.Height * height);
        // The rectangle counts from the top, OpenGL's viewport from the bottom. In a window 720
        // high, Y 0 and Height 0.5 give h = 360 and a lower edge of 720 - 0 - 360 = 360: the upper
        // half.
        Rlgl.Viewport((int)(r.X * width), height - (int)(r.Y * height) - h, w, h);
        double aspect = camera.Aspect;
        // OrthographicSize is half the view's height: size 5 at aspect 2 spans -10 to 10 across
        // and -5 to 5 up, matching the doubled FovY in BeginView.
        var projection = camera.Orthographic
            ? Raymath.MatrixOrtho(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, camera.NearClipPlane, camera.FarClipPlane)
            : Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClipPlane, camera.FarClipPlane);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>
    /// Without a sun the scene still gets a fixed slanting light. The direction points from the sun
    /// towards the scene and has length one, as the shader negates it and uses it in dot products
    /// unscaled.
    /// </summary>
    private static FrameLighting Lighting(EngineCamera camera)
    {
        var sun = Light.Sun;
        var direction = sun != null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
        return new FrameLighting
        {
            SunDirection = direction,
            SunColor = sun != null ? sun.Color * sun.Intensity : new Vector3(0.9f),
            AmbientSky = RenderSettings.AmbientSky,
            AmbientGround = RenderSettings.AmbientGround,
            ViewPosition = camera.Transform.Position,
            FogColor = RenderSettings.FogColor,
            FogRange = RenderSettings.FogRange,
            ShadowStrength = sun?.ShadowStrength ?? 0f,
        };
    }
}
