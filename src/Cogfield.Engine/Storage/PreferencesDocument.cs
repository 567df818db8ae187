/*
 * Turns the bytes of a saved file into typed entries, or into a result that says why they cannot
 * be used. Read checks size and encoding, then parses; ReadRoot settles the version before it
 * looks at the entries, and TryReadValue decodes them one at a time. A single bad entry condemns
 * the whole document, so a caller gets a complete set or none. No state is kept between calls, and
 * writing is left to PreferencesWriter.
 */
using System.Text.Json;
using System.Text.Unicode;

namespace Cogfield.Engine.Storage;

/// <summary>
/// The preferences file format: <c>{"version":1,"entries":{"Gold":{"string":"120"},"X":{"float":0.5}}}</c>.
/// Keys are written in ordinal order so that two saves of the same values are byte for byte equal. Reading
/// never throws: whatever is wrong with the bytes (not UTF-8, not JSON, a version that is not a whole number,
/// a value past <see cref="PreferencesLimits"/>) makes the file damaged.
/// </summary>
internal static class PreferencesDocument
{
    /// <summary>
    /// Raising this alone would make ReadRoot report existing version 1 files as damaged, so the
    /// reader must learn to accept the older number first.
    /// </summary>
    public const int CurrentVersion = 1;

    internal const string VersionName = "version";
    internal const string EntriesName = "entries";
    internal const string IntName = "int";
    internal const string FloatName = "float";
    internal const string StringName = "string";

    // JSON has no literal for these; they are written as strings so that a float the game stored is never lost.
    internal const string NaNText = "NaN";
    internal const string PositiveInfinityText = "Infinity";
    internal const string NegativeInfinityText = "-Infinity";

    /// <summary>The document as a new array, for a caller that keeps it (an export); the store writes through its own <see cref="PreferencesWriter"/>.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> entries) => new PreferencesWriter().Write(entries).ToArray();

    public static PreferencesReadResult Read(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            return PreferencesReadResult.Damaged("the file is empty");
        }

        if (bytes.Length > PreferencesLimits.MaxFileBytes)
        {
            return PreferencesReadResult.Damaged("it is larger than " + PreferencesLimits.MaxFileBytes + " bytes");
        }

        // The JSON parser rejects a byte order mark, so it is cut off first; a file holding only
        // the mark then fails as invalid JSON.
        var text = StripByteOrderMark(bytes);
        // Parsing does not decode string contents, so bad bytes inside one would otherwise surface
        // only later, in GetString.
        if (!Utf8.IsValid(text.Span))
        {
            return PreferencesReadResult.Damaged("it is not UTF-8 text");
        }

        try
        {
            // Disposing the document on return is fine because the entries hold numbers and newly
            // made strings, not JsonElements.
            using var document = JsonDocument.Parse(text);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            return PreferencesReadResult.Damaged("it is not valid JSON (" + e.Message + ")");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            return PreferencesReadResult.Damaged("it cannot be decoded (" + e.Message + ")");
        }
    }

    private static PreferencesReadResult ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return PreferencesReadResult.Damaged("the document is not a JSON object");
        }

        // The kind is tested first because TryGetInt32 throws on a non-number; it returns false
        // for 1.5 or 3000000000.
        if (!root.TryGetProperty(VersionName, out var versionElement) || versionElement.ValueKind != JsonValueKind.Number
            || !versionElement.TryGetInt32(out int version))
        {
            return PreferencesReadResult.Damaged("it has no whole-number \"version\"");
        }

        if (version < CurrentVersion)
        {
            return PreferencesReadResult.Damaged("version " + version + " was never written by this game");
        }

        // Decided before the entries are examined, since a later version may lay them out
        // differently. Version 2 ends here, and the store then leaves the file in place instead of
        // setting it aside.
        if (version > CurrentVersion)
        {
            return PreferencesReadResult.NewerVersion(version);
        }

        if (!root.TryGetProperty(EntriesName, out var entriesElement) || entriesElement.ValueKind != JsonValueKind.Object)
        {
            return PreferencesReadResult.Damaged("it has no \"entries\" object");
        }

        var entries = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        foreach (var property in entriesElement.EnumerateObject())
        {
            // Tested before adding, so exactly MaxEntries entries pass and one more property
            // fails.
            if (entries.Count >= PreferencesLimits.MaxEntries)
            {
                return PreferencesReadResult.Damaged("it has more than " + PreferencesLimits.MaxEntries + " entries");
            }

            if (property.Name.Length > PreferencesLimits.MaxKeyLength)
            {
                return PreferencesReadResult.Damaged("a key is longer than " + PreferencesLimits.MaxKeyLength + " characters");
            }

            if (!TryReadValue(property.Value, out var value))
            {
                return PreferencesReadResult.Damaged("the entry \"" + property.Name + "\" is not a typed value");
            }

            // The same limit as in MemoryPreferences.SetString, so a text accepted there is not
            // refused here for its length.
            if (value.Kind == PrefKind.String && value.String!.Length > PreferencesLimits.MaxStringLength)
            {
                return PreferencesReadResult.Damaged("the entry \"" + property.Name + "\" is longer than "
                    + PreferencesLimits.MaxStringLength + " characters");
            }

            // Assigning by index lets the last of two equal keys win, where Add would throw.
            entries[property.Name] = value;
        }

        return PreferencesReadResult.Good(entries);
    }

    private static bool TryReadValue(JsonElement element, out PrefValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        int count = 0;
        foreach (var property in element.EnumerateObject())
        {
            count++;
            var inner = property.Value;
            switch (property.Name)
            {
                // A failed guard falls through to default, so {"int":1.5} is refused, not rounded.
                case IntName when inner.ValueKind == JsonValueKind.Number && inner.TryGetInt32(out int i):
                    value = PrefValue.OfInt(i);
                    break;
                case FloatName when TryReadFloat(inner, out float f):
                    value = PrefValue.OfFloat(f);
                    break;
                case StringName when inner.ValueKind == JsonValueKind.String:
                    value = PrefValue.OfString(inner.GetString()!);
                    break;
                default:
                    return false;
            }
        }

        // Exactly one kind must be present: {} counts 0 and {"int":1,"float":2} counts 2, and both
        // are refused.
        return count == 1;
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A number too large for a float, such as 1e40, can come back as infinity with
            // success, hence the finite check; real infinities arrive as text.
            return element.TryGetSingle(out value) && float.IsFinite(value);
        }

        value = 0f;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        switch (element.GetString())
        {
            case NaNText:
                value = float.NaN;
                return true;
            case PositiveInfinityText:
                value = float.PositiveInfinity;
                return true;
            case NegativeInfinityText:
                value = float.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Returns a view over the same array, without copying; the length test keeps the indexing
    /// within bounds.
    /// </summary>
    private static ReadOnlyMemory<byte> StripByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF
            ? bytes.AsMemory(3)
            : bytes.AsMemory();
}
