using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>A square depth picture seen from the sun, with depth comparison on so that lookups filter the shadow's edge.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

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
            IsValid = GLExtras.TryEnableDepthCompare(_target.Depth.Id);
        }
    }

    public int Size { get; }

    public bool IsValid { get; }

    public uint DepthTextureId => _target.Depth.Id;

    /// <summary>The sun's view and projection (the shader's light matrix) of the last <see cref="Begin"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Starts drawing depth as <paramref name="sun"/> sees it; <paramref name="clear"/> empties the picture first.</summary>
    public void Begin(Camera3D sun, bool clear)
    {
        RL.BeginTextureMode(_target);
        Rlgl.Viewport(0, 0, Size, Size);
        if (clear)
        {
            RL.ClearBackground(Color.White);
        }

        Rlgl.SetClipPlanes(1.0, 300.0);
        RL.BeginMode3D(sun);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetCullFace(0);
    }

    public void End()
    {
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
        RL.EndTextureMode();
    }

    /// <summary>Copies the depth of <paramref name="source"/> (the same size) into this picture.</summary>
    public void CopyFrom(ShadowMap source)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source._target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _target.Id);
        GLExtras.Blit(Size, Size, DepthBufferBit);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
    }
}
