/*
 * Produces the expected bytes for the writer tests: a version number, then an object of entries
 * sorted by key, each entry holding one value under the name of its kind. Changing any output here
 * changes what those tests demand of the real writer.
 */
using System.Globalization;
using System.Text.Json;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

/// <summary>
/// The document writer as every saved game so far was written by (a new stream and writer per save), kept
/// word for word as the reference the reusable writer must match byte for byte.
/// </summary>
internal static class PreviousDocumentWriter
{
    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> entries)
    {
        var keys = new string[entries.Count];
        int n = 0;
        foreach (var key in entries.Keys)
        {
            keys[n++] = key;
        }

        // Ordinal order makes the bytes independent of insertion order and of the machine's
        // culture.
        Array.Sort(keys, StringComparer.Ordinal);
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffered JSON into the stream, so this block must end
        // before ToArray is called.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", 1);
            writer.WriteStartObject("entries");
            foreach (var key in keys)
            {
                WriteEntry(writer, key, entries[key]);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, PrefValue value)
    {
        writer.WriteStartObject(key);
        switch (value.Kind)
        {
            case PrefKind.Int:
                writer.WriteNumber("int", value.Int);
                break;
            case PrefKind.Float:
                WriteFloat(writer, value.Float);
                break;
            default:
                // A null string is written as empty text, so the entry still has a value.
                writer.WriteString("string", value.String ?? string.Empty);
                break;
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so those three are written as text and other
    /// floats as plain numbers.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value))
        {
            writer.WriteString("float", "NaN");
        }
        else if (float.IsPositiveInfinity(value))
        {
            writer.WriteString("float", "Infinity");
        }
        else if (float.IsNegativeInfinity(value))
        {
            writer.WriteString("float", "-Infinity");
        }
        else
        {
            writer.WritePropertyName("float");
            // Writing the round-trip text raw fixes the exact digits: 0.1f becomes 0.1 and
            // negative zero keeps its sign as -0.
            writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
        }
    }
}
