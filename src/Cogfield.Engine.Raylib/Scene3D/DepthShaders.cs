/*
 * Compiles the depth-only shader twice, for single and for instanced draws, and wraps each in a
 * default material that a mesh draw can take as it is.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>The depth-only shaders (single and instanced) that fill the sun's shadow pictures.</summary>
internal sealed class DepthShaders : IDisposable
{
    private readonly Shader _single;
    private readonly Shader _instanced;

    public DepthShaders()
    {
        _single = RL.LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        _instanced = RL.LoadShaderFromMemory(LitShaderSource.WithInstancing(LitShaderSource.DepthVertex), LitShaderSource.DepthFragment);
        unsafe
        {
            // The model-matrix slot has to hold a vertex attribute here, because an instanced draw
            // feeds each copy's placement through it.
            _instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(_instanced, "instanceTransform");
        }

        Single = RL.LoadMaterialDefault();
        Single.Shader = _single;
        Instanced = RL.LoadMaterialDefault();
        Instanced.Shader = _instanced;
    }

    public Raylib_cs.Material Single;

    public Raylib_cs.Material Instanced;

    public void Dispose()
    {
        // The private fields keep their own copies of the shader handles, so the unloads below
        // still have them.
        Single.Shader = default;
        Instanced.Shader = default;
        RL.UnloadShader(_single);
        RL.UnloadShader(_instanced);
    }
}
