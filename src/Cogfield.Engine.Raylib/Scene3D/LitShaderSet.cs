namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>Every variant of the scene shader, compiled when the renderer starts.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly LitShader[] _variants = new LitShader[(int)LitVariant.All + 1];

    public LitShaderSet()
    {
        for (int i = 0; i < _variants.Length; i++)
        {
            _variants[i] = new LitShader((LitVariant)i);
        }
    }

    public bool IsValid
    {
        get
        {
            foreach (var variant in _variants)
            {
                if (!variant.IsValid)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public LitShader this[LitVariant variant] => _variants[(int)variant];

    public void Dispose()
    {
        foreach (var variant in _variants)
        {
            variant.Dispose();
        }
    }
}
