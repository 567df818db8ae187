using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Cogfield.Engine.Storage;

/// <summary>
/// Writes the preferences document (<see cref="PreferencesDocument"/>'s format) into a buffer it keeps from one
/// write to the next, so that the game's save every few seconds makes no garbage once the buffer has grown to the
/// save's size: the JSON writer is reset onto the same buffer, the sorted keys are sorted again only when the set
/// of keys changed, and floats are formatted into the stack. Not for use by two threads at once; each store owns one.
/// </summary>
internal sealed class PreferencesWriter
{
    private const int InitialCapacity = 16 * 1024;

    // The longest text "R" makes of a float is 15 characters (-1.17549435E-38); room to spare.
    private const int FloatTextBytes = 32;

    private readonly ArrayBufferWriter<byte> _buffer = new(InitialCapacity);
    private readonly Utf8JsonWriter _json;
    private string[] _keys = [];
    private int _keyCount;

    public PreferencesWriter() => _json = new Utf8JsonWriter(_buffer);

    /// <summary>The document of <paramref name="entries"/>, keys in ordinal order; valid until the next write.</summary>
    public ReadOnlyMemory<byte> Write(IReadOnlyDictionary<string, PrefValue> entries)
    {
        SortKeys(entries);
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteNumber(PreferencesDocument.VersionName, PreferencesDocument.CurrentVersion);
        _json.WriteStartObject(PreferencesDocument.EntriesName);
        for (int i = 0; i < _keyCount; i++)
        {
            string key = _keys[i];
            WriteEntry(key, entries[key]);
        }

        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenMemory;
    }

    /// <summary>
    /// Keeps the keys sorted from the last write while the set is the same: as many keys, each of them still
    /// there. Values change at every save; keys seldom do.
    /// </summary>
    private void SortKeys(IReadOnlyDictionary<string, PrefValue> entries)
    {
        if (entries.Count == _keyCount && AllStillThere(entries))
        {
            return;
        }

        if (_keys.Length < entries.Count)
        {
            _keys = new string[entries.Count + (entries.Count / 4)];
        }

        int n = 0;
        foreach (var key in entries.Keys)
        {
            _keys[n++] = key;
        }

        Array.Clear(_keys, n, _keys.Length - n);
        _keyCount = n;
        Array.Sort(_keys, 0, n, StringComparer.Ordinal);
    }

    private bool AllStillThere(IReadOnlyDictionary<string, PrefValue> entries)
    {
        for (int i = 0; i < _keyCount; i++)
        {
            if (!entries.ContainsKey(_keys[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void WriteEntry(string key, PrefValue value)
    {
        _json.WriteStartObject(key);
        switch (value.Kind)
        {
            case PrefKind.Int:
                _json.WriteNumber(PreferencesDocument.IntName, value.Int);
                break;
            case PrefKind.Float:
                WriteFloat(value.Float);
                break;
            default:
                _json.WriteString(PreferencesDocument.StringName, value.String ?? string.Empty);
                break;
        }

        _json.WriteEndObject();
    }

    private void WriteFloat(float value)
    {
        if (float.IsNaN(value))
        {
            _json.WriteString(PreferencesDocument.FloatName, PreferencesDocument.NaNText);
        }
        else if (float.IsPositiveInfinity(value))
        {
            _json.WriteString(PreferencesDocument.FloatName, PreferencesDocument.PositiveInfinityText);
        }
        else if (float.IsNegativeInfinity(value))
        {
            _json.WriteString(PreferencesDocument.FloatName, PreferencesDocument.NegativeInfinityText);
        }
        else
        {
            // The shortest text that reads back to the same float, so every value round-trips exactly.
            Span<byte> text = stackalloc byte[FloatTextBytes];
            value.TryFormat(text, out int written, "R", CultureInfo.InvariantCulture);
            _json.WritePropertyName(PreferencesDocument.FloatName);
            _json.WriteRawValue(text[..written]);
        }
    }
}
