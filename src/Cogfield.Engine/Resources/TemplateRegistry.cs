using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Resources;

/// <summary>Named builders of scene object trees ("Prefab/Factory/Factory_1_1", "ui/Win_MainWindow").</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Transform?, SceneObject>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string path, Func<Transform?, SceneObject> builder) => _builders[path] = builder;

    public bool Has(string path) => _builders.ContainsKey(path);

    /// <summary>Builds a new tree under <paramref name="parent"/>; null, with a warning, when no template has that path.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (!_builders.TryGetValue(path, out var builder))
        {
            Log.Warning("Missing template: " + path);
            return null;
        }

        var built = builder(parent);
        if (parent != null && built.Transform.Parent != parent)
        {
            built.Transform.SetParent(parent, false);
        }

        return built;
    }

    public void Clear() => _builders.Clear();
}
