namespace Cogfield.Game.Foundation;

/// <summary>Names joined to a fixed prefix (a folder, a template path), each joined once: asked every frame, they make no strings.</summary>
public sealed class PrefixedNames(string prefix)
{
    private readonly Dictionary<string, string> _joined = new(StringComparer.Ordinal);

    public string Of(string name)
    {
        if (!_joined.TryGetValue(name, out var joined))
        {
            joined = prefix + name;
            _joined[name] = joined;
        }

        return joined;
    }
}
