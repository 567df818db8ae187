namespace Cogfield.Sim;

/// <summary>When the player first used each of the game's systems around the floors; null until it did.</summary>
public sealed class FirstUse
{
    public const string Research = "research";
    public const string Ceo = "ceo";
    public const string Prestige = "prestige";
    public const string Mission = "mission";
    public const string Wheel = "wheel";
    public const string Boost = "boost";

    public static readonly IReadOnlyList<string> Names = [Research, Ceo, Prestige, Mission, Wheel, Boost];

    private readonly Dictionary<string, double?> _times = [];

    public FirstUse()
    {
        foreach (var name in Names)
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
