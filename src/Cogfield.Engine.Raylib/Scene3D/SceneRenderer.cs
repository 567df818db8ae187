using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineBlend = Cogfield.Engine.Rendering.BlendMode;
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
    public const int InstancingThreshold = 3;

    /// <summary>Renderers larger than this (radius of their bounds) are drawn after the rest of the solid scene.</summary>
    private const float LargeRadius = 12f;

    private DrawItem[] _opaque = new DrawItem[256];
    private long[] _opaqueKeys = new long[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private float[] _transparentKeys = new float[64];
    private DrawItem[] _casters = new DrawItem[256];
    private long[] _casterKeys = new long[256];
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private int _opaqueCount;
    private int _transparentCount;
    private int _casterCount;
    private GpuResources? _gpu;
    private LitShader? _lit;
    private LitShader? _litInstanced;
    private ShadowMap? _shadow;
    private EffectDrawer? _effects;
    private bool _failed;

    public int Order => RenderPassOrder.Scene;

    public bool Shadows { get; set; } = true;

    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>Draw calls of the last frame (shadow pass included).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Renderers that passed culling in the last frame.</summary>
    public int LastVisible { get; private set; }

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

    private void DrawScene()
    {
        EngineCamera.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        var camera = EngineCamera.Main;
        if (camera == null || _failed || !EnsureReady())
        {
            return;
        }

        LastDrawCalls = 0;
        DrawSky(camera);
        Collect(camera);
        var lighting = Lighting(camera);
        bool shadows = Shadows && _shadow!.IsValid && Light.Sun != null;
        if (shadows)
        {
            FrameTimings.Begin(FrameSection.Shadow);
            DrawShadows(camera, lighting.SunDirection);
            FrameTimings.End(FrameSection.Shadow);
        }

        var view = new Camera3D
        {
            Position = camera.Transform.Position,
            Target = camera.Transform.Position + camera.Transform.Forward,
            Up = camera.Transform.Up,
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        RL.BeginMode3D(view);
        bool partial = camera.Rect != ViewportRect.Full;
        if (partial)
        {
            UseViewport(camera);
        }

        var lightMatrix = shadows ? _shadow!.LightViewProjection : Matrix4x4.Identity;
        _lit!.SetFrame(lighting, lightMatrix, shadows, 1f / _shadow!.Size);
        _litInstanced!.SetFrame(lighting, lightMatrix, shadows, 1f / _shadow.Size);
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.EnableTexture(shadows ? _shadow.DepthTextureId : _gpu!.White.Id);
        Rlgl.ActiveTextureSlot(0);
        FrameTimings.Begin(FrameSection.Opaque);
        DrawOpaque();
        FrameTimings.End(FrameSection.Opaque);
        FrameTimings.Begin(FrameSection.Transparent);
        DrawTransparent();
        FrameTimings.End(FrameSection.Transparent);
        FrameTimings.Begin(FrameSection.Effects);
        _effects!.Draw(camera);
        RenderStats.AddScene(_effects.LastBatches, _effects.LastQuads * 2L);
        RL.EndMode3D();
        FrameTimings.End(FrameSection.Effects);
        if (partial)
        {
            Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        }

        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        _lit?.Dispose();
        _litInstanced?.Dispose();
        _shadow?.Dispose();
        _gpu?.Dispose();
        _lit = null;
        _litInstanced = null;
        _shadow = null;
        _gpu = null;
    }

    private bool EnsureReady()
    {
        if (_gpu != null)
        {
            return true;
        }

        _gpu = new GpuResources();
        _lit = new LitShader(instanced: false);
        _litInstanced = new LitShader(instanced: true);
        _shadow = new ShadowMap(ShadowMapSize);
        _effects = new EffectDrawer(_gpu);
        if (!_lit.IsValid || !_litInstanced.IsValid)
        {
            Log.Error("The scene shader did not compile; the 3D scene is not drawn");
            _failed = true;
            return false;
        }

        if (!_shadow.IsValid)
        {
            Log.Warning("No depth framebuffer for sun shadows; drawing without them");
        }

        return true;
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
        Rlgl.Viewport((int)(r.X * width), height - (int)(r.Y * height) - h, w, h);
        double aspect = camera.Aspect;
        var projection = camera.Orthographic
            ? Raymath.MatrixOrtho(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, camera.NearClipPlane, camera.FarClipPlane)
            : Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClipPlane, camera.FarClipPlane);
        Rlgl.SetMatrixProjection(projection);
    }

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

    private void Collect(EngineCamera camera)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        _casterCount = 0;
        var planes = FrustumPlanes.From(camera.ViewProjectionMatrix);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var live = MeshRenderer.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            var mesh = renderer.Mesh;
            var material = renderer.SharedMaterial;
            if (mesh == null || material == null || !Layers.Layers.InMask(renderer.SceneObject.Layer, camera.CullingMask))
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            float radius = bounds.Extents.Length();
            var item = new DrawItem
            {
                Renderer = renderer,
                Material = material,
                Model = Matrix4x4.Transpose(world),
                Depth = Vector3.Dot(bounds.Center - eye, forward),
                Centre = bounds.Center,
                Radius = radius,
            };
            if (renderer.CastShadows && material.CastsShadow && !material.IsTransparent)
            {
                Push(ref _casters, ref _casterCount, item);
            }

            if (!planes.Sees(bounds.Center, radius))
            {
                continue;
            }

            if (material.IsTransparent)
            {
                Grow(ref _transparentKeys, _transparentCount + 1);
                _transparentKeys[_transparentCount] = -item.Depth;
                Push(ref _transparent, ref _transparentCount, item);
            }
            else
            {
                Grow(ref _opaqueKeys, _opaqueCount + 1);
                // Large pieces (ground, floors, roads) go last, so the objects standing on them hide their pixels early.
                long large = radius > LargeRadius ? 1L << 62 : 0L;
                _opaqueKeys[_opaqueCount] = large | ((long)material.RenderId << 24) | (uint)(mesh.GpuSlot & 0xFFFFFF);
                Push(ref _opaque, ref _opaqueCount, item);
            }
        }

        LastVisible = _opaqueCount + _transparentCount;
        RenderStats.AddVisible(LastVisible);
        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
    }

    private void DrawShadows(EngineCamera camera, Vector3 sunDirection)
    {
        var t = camera.Transform;
        float reach = camera.Orthographic ? camera.OrthographicSize * 2.2f : 40f;
        var focus = t.Position + t.Forward * (camera.Orthographic ? 50f : reach * 0.8f);
        if (MathF.Abs(t.Forward.Y) > 0.05f)
        {
            float toGround = -t.Position.Y / t.Forward.Y;
            if (toGround > 0f && toGround < 400f)
            {
                focus = t.Position + t.Forward * toGround;
            }
        }

        float extent = camera.Orthographic
            ? camera.OrthographicSize * 2.4f * MathF.Max(1f, camera.Aspect)
            : Math.Clamp(Vector3.Distance(t.Position, focus) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * 2.6f, 12f, 160f);
        int inLight = KeepCastersNear(focus, extent * 0.75f);
        Array.Sort(_casterKeys, _casters, 0, inLight);
        _shadow!.Begin(focus, sunDirection, extent);
        DrawGroups(_casters, inLight, depthOnly: true);
        _shadow.End();
    }

    /// <summary>Moves the casters within reach of the focus to the front of the list; returns how many.</summary>
    private int KeepCastersNear(Vector3 focus, float reach)
    {
        int kept = 0;
        Grow(ref _casterKeys, _casterCount);
        for (int i = 0; i < _casterCount; i++)
        {
            var item = _casters[i];
            float dx = item.Centre.X - focus.X;
            float dz = item.Centre.Z - focus.Z;
            float limit = reach + item.Radius;
            if (dx * dx + dz * dz <= limit * limit)
            {
                _casters[kept] = item;
                _casterKeys[kept] = ((long)item.Material.RenderId << 24) | (uint)(item.Renderer.Mesh!.GpuSlot & 0xFFFFFF);
                kept++;
            }
        }

        return kept;
    }

    private void DrawOpaque() => DrawGroups(_opaque, _opaqueCount, depthOnly: false);

    private void DrawGroups(DrawItem[] items, int count, bool depthOnly)
    {
        int start = 0;
        while (start < count)
        {
            int end = start + 1;
            var first = items[start];
            while (end < count && ReferenceEquals(items[end].Material, first.Material) && ReferenceEquals(items[end].Renderer.Mesh, first.Renderer.Mesh))
            {
                end++;
            }

            DrawGroup(items, start, end, depthOnly);
            start = end;
        }
    }

    private void DrawGroup(DrawItem[] items, int start, int end, bool depthOnly)
    {
        var first = items[start];
        var material = first.Material;
        var mesh = _gpu!.MeshFor(first.Renderer.Mesh!);
        int count = end - start;
        bool instanced = count >= InstancingThreshold;
        if (!depthOnly)
        {
            (instanced ? _litInstanced! : _lit!).SetSurface(material, _gpu.TextureFor(material.Texture));
        }

        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        if (instanced)
        {
            Grow(ref _instances, count);
            for (int i = 0; i < count; i++)
            {
                _instances[i] = items[start + i].Model;
            }

            var target = depthOnly ? _shadow!.DepthInstancedMaterial : _litInstanced!.Material;
            RL.DrawMeshInstanced(mesh, target, _instances, count);
            LastDrawCalls++;
            Count(depthOnly, 1, (long)mesh.TriangleCount * count);
        }
        else
        {
            var target = depthOnly ? _shadow!.DepthMaterial : _lit!.Material;
            for (int i = start; i < end; i++)
            {
                RL.DrawMesh(mesh, target, items[i].Model);
                LastDrawCalls++;
            }

            Count(depthOnly, count, (long)mesh.TriangleCount * count);
        }

        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawTransparent()
    {
        if (_transparentCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++)
        {
            var item = _transparent[i];
            RL.BeginBlendMode(item.Material.Blend == EngineBlend.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            var texture = _gpu!.TextureFor(item.Material.Texture);
            _lit!.SetSurface(item.Material, texture);
            if (item.Material.DoubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }

            var mesh = _gpu.MeshFor(item.Renderer.Mesh!);
            RL.DrawMesh(mesh, _lit.Material, item.Model);
            LastDrawCalls++;
            RenderStats.AddScene(1, mesh.TriangleCount);
            if (item.Material.DoubleSided)
            {
                Rlgl.EnableBackfaceCulling();
            }
        }

        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private static void Count(bool shadow, int calls, long triangles)
    {
        if (shadow)
        {
            RenderStats.AddShadow(calls, triangles);
        }
        else
        {
            RenderStats.AddScene(calls, triangles);
        }
    }

    private static void Push(ref DrawItem[] array, ref int count, in DrawItem item)
    {
        Grow(ref array, count + 1);
        array[count++] = item;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }
}
