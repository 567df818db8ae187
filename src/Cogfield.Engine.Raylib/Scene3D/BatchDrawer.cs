using System.Numerics;
using Cogfield.Engine.Raylib.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineBlend = Cogfield.Engine.Rendering.BlendMode;
using EngineMaterial = Cogfield.Engine.Rendering.Material;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// Draws sorted items: runs of the same material and mesh go out as one instanced call, each with the scene
/// shader's variant for what its material uses; in the shadow pass the same runs go out depth only.
/// </summary>
internal sealed class BatchDrawer(GpuResources gpu, LitShaderSet shaders, DepthShaders depth)
{
    /// <summary>Groups at least this large are drawn in one instanced call.</summary>
    public const int InstancingThreshold = 3;

    private Matrix4x4[] _instances = new Matrix4x4[256];
    private FrameLighting _lighting;
    private Matrix4x4 _lightMatrix;
    private bool _shadows;
    private long _frame;

    /// <summary>Draw calls since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The lighting the lit draws of this frame use; <paramref name="shadows"/> when the sun's picture is bound.</summary>
    public void BeginFrame(in FrameLighting lighting, Matrix4x4 lightMatrix, bool shadows)
    {
        _frame++;
        _lighting = lighting;
        _lightMatrix = lightMatrix;
        _shadows = shadows;
        DrawCalls = 0;
    }

    public void DrawLit(DrawItem[] items, int count) => DrawRuns(items, count, depthOnly: false);

    public void DrawDepth(DrawItem[] items, int count) => DrawRuns(items, count, depthOnly: true);

    /// <summary>See-through items one by one, in the order given (back to front), without writing depth.</summary>
    public void DrawTransparent(DrawItem[] items, int count)
    {
        if (count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            RL.BeginBlendMode(item.Material.Blend == EngineBlend.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            // Glass and glows take no shadow: nothing of the look depends on it, and every pixel is cheaper.
            var lit = ShaderFor(item.Material, instanced: false, receivesShadow: false);
            lit.SetSurface(item.Material, gpu.TextureFor(item.Material.Texture));
            if (item.Material.DoubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }

            var mesh = gpu.MeshFor(item.Renderer.Mesh!);
            RL.DrawMesh(mesh, lit.Material, item.Model);
            DrawCalls++;
            RenderStats.AddScene(1, mesh.TriangleCount);
            if (item.Material.DoubleSided)
            {
                Rlgl.EnableBackfaceCulling();
            }
        }

        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void DrawRuns(DrawItem[] items, int count, bool depthOnly)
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

            DrawRun(items, start, end, depthOnly);
            start = end;
        }
    }

    private void DrawRun(DrawItem[] items, int start, int end, bool depthOnly)
    {
        var material = items[start].Material;
        var mesh = gpu.MeshFor(items[start].Renderer.Mesh!);
        int count = end - start;
        bool instanced = count >= InstancingThreshold;
        Raylib_cs.Material target;
        if (depthOnly)
        {
            target = instanced ? depth.Instanced : depth.Single;
        }
        else
        {
            var lit = ShaderFor(material, instanced, receivesShadow: true);
            lit.SetSurface(material, gpu.TextureFor(material.Texture));
            target = lit.Material;
        }

        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        if (instanced)
        {
            SceneDrawLists.Grow(ref _instances, count);
            for (int i = 0; i < count; i++)
            {
                _instances[i] = items[start + i].Model;
            }

            RL.DrawMeshInstanced(mesh, target, _instances, count);
            Count(depthOnly, 1, (long)mesh.TriangleCount * count);
        }
        else
        {
            for (int i = start; i < end; i++)
            {
                RL.DrawMesh(mesh, target, items[i].Model);
            }

            Count(depthOnly, count, (long)mesh.TriangleCount * count);
        }

        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    private LitShader ShaderFor(EngineMaterial material, bool instanced, bool receivesShadow)
    {
        var variant = instanced ? LitVariant.Instanced : LitVariant.None;
        if (material.Texture != null)
        {
            variant |= LitVariant.Textured;
        }

        if (_shadows && receivesShadow && !material.Unlit)
        {
            variant |= LitVariant.Shadowed;
        }

        var shader = shaders[variant];
        shader.UseFrame(_frame, _lighting, _lightMatrix);
        return shader;
    }

    private void Count(bool shadow, int calls, long triangles)
    {
        DrawCalls += calls;
        if (shadow)
        {
            RenderStats.AddShadow(calls, triangles);
        }
        else
        {
            RenderStats.AddScene(calls, triangles);
        }
    }
}
