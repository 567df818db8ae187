using System.Text.Json.Serialization;

namespace Cogfield.Game.Foundation;

/// <summary>A list kept as JSON text: an object whose only member "target" holds the array.</summary>
public sealed class Serialization<T>
{
    public Serialization()
    {
    }

    public Serialization(List<T> target) => this.target = target;

    [JsonInclude]
    public List<T> target = [];

    public List<T> ToList() => target;
}
