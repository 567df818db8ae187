using System.Text.Json.Serialization;

namespace Cogfield.Game.Foundation;

/// <summary>
/// A dictionary kept as JSON text: two parallel arrays "keys" and "values". Reading pairs the entries by
/// index up to the shorter of the two arrays.
/// </summary>
public sealed class Serialization<TKey, TValue>
    where TKey : notnull
{
    public Serialization()
    {
    }

    public Serialization(Dictionary<TKey, TValue> target)
    {
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    [JsonInclude]
    public List<TKey> keys = [];

    [JsonInclude]
    public List<TValue> values = [];

    public Dictionary<TKey, TValue> ToDictionary()
    {
        int count = Math.Min(keys?.Count ?? 0, values?.Count ?? 0);
        var result = new Dictionary<TKey, TValue>(count);
        for (int i = 0; i < count; i++)
        {
            result[keys![i]] = values![i];
        }

        return result;
    }
}
