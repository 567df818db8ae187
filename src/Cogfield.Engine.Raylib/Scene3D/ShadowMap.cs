using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>The sun's depth picture of the area in view, rendered before the scene so that the scene can look up what lies in shadow.</summary>
internal sealed class ShadowMap : IDisposable
{
    private RenderTexture2D _target;

    public ShadowMap(int size)
    {
        Size = size;
        _target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        _target.Texture.Width = size;
        _target.Texture.Height = size;
        _target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        _target.Depth.Width = size;
        _target.Depth.Height = size;
        _target.Depth.Format = (PixelFormat)19;
        _target.Depth.Mipmaps = 1;
        Rlgl.EnableFramebuffer(_target.Id);
        Rlgl.FramebufferAttach(_target.Id, _target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(_target.Id);
        Rlgl.DisableFramebuffer();
        if (IsValid)
        {
            Rlgl.TextureParameters(_target.Depth.Id, 0x2801, 0x2601);
            Rlgl.TextureParameters(_target.Depth.Id, 0x2800, 0x2601);
        }

        var vertex = LitShaderSource.DepthVertex;
        DepthShader = RL.LoadShaderFromMemory(vertex, LitShaderSource.DepthFragment);
        DepthInstancedShader = RL.LoadShaderFromMemory(LitShaderSource.WithInstancing(vertex), LitShaderSource.DepthFragment);
        unsafe
        {
            DepthInstancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(DepthInstancedShader, "instanceTransform");
        }

        DepthMaterial = RL.LoadMaterialDefault();
        DepthMaterial.Shader = DepthShader;
        DepthInstancedMaterial = RL.LoadMaterialDefault();
        DepthInstancedMaterial.Shader = DepthInstancedShader;
    }

    public int Size { get; }

    public bool IsValid { get; }

    public uint DepthTextureId => _target.Depth.Id;

    public Shader DepthShader { get; }

    public Shader DepthInstancedShader { get; }

    public Material DepthMaterial;

    public Material DepthInstancedMaterial;

    /// <summary>The sun's view and projection (the shader's light matrix) while the pass runs.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Starts drawing depth from the sun looking at <paramref name="focus"/>, covering a square of <paramref name="extent"/> units.</summary>
    public void Begin(Vector3 focus, Vector3 sunDirection, float extent)
    {
        RL.BeginTextureMode(_target);
        Rlgl.Viewport(0, 0, Size, Size);
        RL.ClearBackground(Color.White);
        var camera = new Camera3D
        {
            Position = focus - sunDirection * 120f,
            Target = focus,
            Up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY,
            FovY = extent,
            Projection = CameraProjection.Orthographic,
        };
        Rlgl.SetClipPlanes(1.0, 300.0);
        RL.BeginMode3D(camera);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetCullFace(0);
    }

    public void End()
    {
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        DepthMaterial.Shader = default;
        DepthInstancedMaterial.Shader = default;
        RL.UnloadShader(DepthShader);
        RL.UnloadShader(DepthInstancedShader);
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
    }
}
