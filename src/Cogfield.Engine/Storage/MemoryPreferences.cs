namespace Cogfield.Engine.Storage;

/// <summary>A preferences store held in memory only; serves tests and the simulator.</summary>
public class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, PrefValue> _entries = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>The entries as they stand, in no particular order.</summary>
    public IReadOnlyDictionary<string, PrefValue> Entries => _entries;

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PrefValue.OfFloat(value));

    public void SetString(string key, string value) => Put(key, PrefValue.OfString(value ?? string.Empty));

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (_entries.Count > 0)
        {
            _entries.Clear();
            IsDirty = true;
        }
    }

    public virtual void Save() => IsDirty = false;

    public virtual void FlushIfChanged()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    /// <summary>Replaces every entry without marking the store changed (used when loading).</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PrefValue>> entries)
    {
        _entries.Clear();
        foreach (var pair in entries)
        {
            _entries[pair.Key] = pair.Value;
        }

        IsDirty = false;
    }

    private void Put(string key, PrefValue value)
    {
        if (_entries.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _entries[key] = value;
        IsDirty = true;
    }
}
