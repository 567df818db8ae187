/*
 * Builds one variant of the scene shader by adding defines to shared source text, then feeds it
 * values in two steps. UseFrame sets what holds for the whole frame, and SetSurface sets what
 * belongs to one material. Both must run before a mesh is drawn with the Material field, which
 * carries the shader into the draw call. BatchDrawer picks the variant and keeps that order.
 * ToColor is also used for the colours of particles and trails.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>One compiled variant of the scene shader with its uniform locations and a material bound to it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int ShadowSlot = 10;

    private readonly int _uvTransform;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _gloss;
    private readonly int _sunDir;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _lightVP;
    private readonly int _shadowMap;
    private readonly int _shadowStrength;
    /// <summary>
    /// Frame number whose lighting the shader holds. BatchDrawer counts up from 1, so -1 matches no
    /// frame and the first use sets everything.
    /// </summary>
    private long _frameSet = -1;

    public LitShader(LitVariant variant)
    {
        Variant = variant;
        // Variant flags combine freely: instancing changes the vertex source, while texture and
        // shadow each add a define to the fragment source.
        bool instanced = (variant & LitVariant.Instanced) != 0;
        var vertex = instanced ? LitShaderSource.WithInstancing(LitShaderSource.Vertex) : LitShaderSource.Vertex;
        var fragment = LitShaderSource.Fragment;
        if ((variant & LitVariant.Textured) != 0)
        {
            fragment = LitShaderSource.WithDefine(fragment, "TEXTURED");
        }

        if ((variant & LitVariant.Shadowed) != 0)
        {
            fragment = LitShaderSource.WithDefine(fragment, "SHADOWED");

        }

        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        // Instanced draws send each copy's placement through the model-matrix location as a vertex attribute.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? RL.GetShaderLocationAttrib(Shader, "instanceTransform")
            : RL.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(Shader, "matNormal");
        // A uniform that the compiled variant does not use gets location -1, and Raylib ignores
        // values set there, so the setters need no check per variant.
        _uvTransform = RL.GetShaderLocation(Shader, "uvTransform");
        _emission = RL.GetShaderLocation(Shader, "emission");
        _unlit = RL.GetShaderLocation(Shader, "unlit");
        _gloss = RL.GetShaderLocation(Shader, "gloss");
        _sunDir = RL.GetShaderLocation(Shader, "sunDir");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _ambientSky = RL.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = RL.GetShaderLocation(Shader, "ambientGround");
        _viewPos = RL.GetShaderLocation(Shader, "viewPos");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogRange = RL.GetShaderLocation(Shader, "fogRange");
        _lightVP = RL.GetShaderLocation(Shader, "lightVP");
        _shadowMap = RL.GetShaderLocation(Shader, "shadowMap");
        _shadowStrength = RL.GetShaderLocation(Shader, "shadowStrength");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public LitVariant Variant { get; }

    public Shader Shader { get; }

    /// <summary>
    /// A field rather than a property, because a property would return a copy of the struct and its
    /// Shader could not be assigned in place.
    /// </summary>
    public Material Material;

    public bool IsValid => RL.IsShaderValid(Shader);

    /// <summary>Sets the frame's lighting once per frame, before the first draw with this variant.</summary>
    public void UseFrame(long frame, in FrameLighting light, Matrix4x4 lightViewProjection)
    {
        // Uniform values stay in the shader program between draws, so one upload per frame number
        // is enough. Lighting that changes under the same number is not picked up.
        if (_frameSet == frame)
        {
            return;
        }

        _frameSet = frame;
        Set(_sunDir, light.SunDirection);
        Set(_sunColor, light.SunColor);
        Set(_ambientSky, light.AmbientSky);
        Set(_ambientGround, light.AmbientGround);
        Set(_viewPos, light.ViewPosition);
        Set(_fogColor, light.FogColor);
        RL.SetShaderValue(Shader, _fogRange, light.FogRange, ShaderUniformDataType.Vec2);
        RL.SetShaderValueMatrix(Shader, _lightVP, lightViewProjection);
        Set(_shadowStrength, light.ShadowStrength);
        // A sampler uniform takes the number of a texture unit, not a texture id, so shadowed
        // variants read whatever is bound to unit 10.
        RL.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// All materials drawn with this variant share this one shader and Material, so call this again
    /// before drawing a different surface, or the previous one's values remain.
    /// </summary>
    public void SetSurface(Engine.Rendering.Material material, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.Color);
        var scale = material.TextureScale;
        var offset = material.TextureOffset;
        // Packs scale into x and y and offset into z and w, so one uniform carries both.
        RL.SetShaderValue(Shader, _uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        Set(_emission, material.Emission);
        Set(_unlit, material.Unlit ? 1f : 0f);
        Set(_gloss, material.Gloss);
    }

    public void Dispose()
    {
        // Drops the material's copy of the handle; the unload uses the one kept in the Shader
        // property.
        Material.Shader = default;
        RL.UnloadShader(Shader);
    }

    /// <summary>
    /// Adds a half so that the cast, which cuts off the fraction, rounds to the nearest step: 0.5
    /// gives 127.5 + 0.5 = 128. Clamping comes before the narrowing to a byte, which would
    /// otherwise wrap: 1.2 gives 306 and ends as 255, and negative values end as 0.
    /// </summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)Math.Clamp((int)(c.X * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.Y * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.Z * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.W * 255f + 0.5f), 0, 255));

    private void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, float value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
}
