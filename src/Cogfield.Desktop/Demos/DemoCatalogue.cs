namespace Cogfield.Desktop.Demos;

/// <summary>Every demo of this program, found by reflection so that a new demo is one new file.</summary>
public static class DemoCatalogue
{
    public static IReadOnlyList<IDemo> All { get; } = typeof(DemoCatalogue).Assembly.GetTypes()
        .Where(t => typeof(IDemo).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (IDemo)Activator.CreateInstance(t)!)
        .OrderBy(d => d.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>A demo by name; "stage-NAME" opens a stage of the layout check.</summary>
    public static IDemo? Find(string name) =>
        All.FirstOrDefault(d => string.Equals(d.Name, name, StringComparison.OrdinalIgnoreCase)) ?? StageDemo.For(name);
}
