namespace Cogfield.Sim;

/// <summary>Moments of a run known by name, each kept at its first time; null until reached.</summary>
public abstract class NamedMoments
{
    private readonly Dictionary<string, double?> _times = [];

    protected NamedMoments(IReadOnlyList<string> names)
    {
        foreach (var name in names)
        {
            _times[name] = null;
        }
    }

    public double? this[string name] => _times[name];

    public void Reach(string name, double seconds)
    {
        if (_times.TryGetValue(name, out var time) && time == null)
        {
            _times[name] = seconds;
        }
    }
}
