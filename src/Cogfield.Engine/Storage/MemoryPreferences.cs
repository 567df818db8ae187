using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Storage;

/// <summary>
/// A preferences store held in memory only; serves tests and the simulator, and is the heart of the file store.
/// A value read with another kind than it was stored with gives the default, with one warning per key.
/// </summary>
public class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, PrefValue> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _wrongKindWarned = new(StringComparer.Ordinal);
    private string _lastText = string.Empty;

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>The entries as they stand, in no particular order.</summary>
    public IReadOnlyDictionary<string, PrefValue> Entries => _entries;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PrefValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        if (value.Length > PreferencesLimits.MaxStringLength)
        {
            Log.Error("Refused to store \"" + key + "\": " + value.Length + " characters is longer than the "
                + PreferencesLimits.MaxStringLength + " a saved text may be; the stored value is kept");
            return;
        }

        Put(key, PrefValue.OfString(value));
    }

    public void SetString(string key, ReadOnlySpan<char> value)
    {
        if (_entries.TryGetValue(key, out var old) && old.Kind == PrefKind.String && value.SequenceEqual(old.String))
        {
            return;
        }

        if (value.Length > PreferencesLimits.MaxStringLength)
        {
            SetString(key, value.ToString()); // refused and logged there; not kept as the last text
            return;
        }

        // The same text under several keys in a row (every boost's time stamp of one save) shares one string.
        if (!value.SequenceEqual(_lastText))
        {
            _lastText = value.ToString();
        }

        SetString(key, _lastText);
    }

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

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        if (!_entries.TryGetValue(key, out value))
        {
            return false;
        }

        if (value.Kind == kind)
        {
            return true;
        }

        if (_wrongKindWarned.Add(key))
        {
            Log.Warning("Saved value \"" + key + "\" is stored as " + value.Kind.ToString().ToLowerInvariant() + ", not as "
                + kind.ToString().ToLowerInvariant() + "; using the default");
        }

        return false;
    }

    private void Put(string key, PrefValue value)
    {
        if (key.Length > PreferencesLimits.MaxKeyLength)
        {
            Log.Error("Refused to store a value under a key of " + key.Length + " characters (at most "
                + PreferencesLimits.MaxKeyLength + ")");
            return;
        }

        if (_entries.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _entries[key] = value;
        IsDirty = true;
    }
}
