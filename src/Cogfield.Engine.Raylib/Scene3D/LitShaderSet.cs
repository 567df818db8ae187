using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// The variants of the scene shader, each compiled when it is first drawn with: a scene uses a few of the eight,
/// and every compile costs the first frame of the scene. The plain variant is compiled at once, to know whether the
/// scene can be drawn at all.
/// </summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly LitShader?[] _variants = new LitShader?[(int)LitVariant.All + 1];

    public LitShaderSet() => _variants[0] = new LitShader(LitVariant.None);

    public bool IsValid => _variants[0]!.IsValid;

    public LitShader this[LitVariant variant] => _variants[(int)variant] ??= Compile(variant);

    public void Dispose()
    {
        foreach (var variant in _variants)
        {
            variant?.Dispose();
        }
    }

    private static LitShader Compile(LitVariant variant)
    {
        var shader = new LitShader(variant);
        if (!shader.IsValid)
        {
            Log.Error("The scene shader variant " + variant + " did not compile; what it draws looks plain");
        }

        return shader;
    }
}
