using System.Globalization;
using System.Text.Json;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.Foundation;

/// <summary>
/// The game's save store: static operations over the platform's preferences store, with the encodings every
/// owner uses. Integers are stored as integers, bools as 1 or 0, 64-bit integers and doubles as invariant
/// text, date-times as en-US general text. A stored text that does not parse gives the caller's default with
/// a warning naming the key; nothing here throws on a damaged save.
/// </summary>
public static class LocalSave
{
    /// <summary>The en-US general date-time form (1/2/2026 3:04:05 PM), with a plain space before AM/PM.</summary>
    public const string DateTimeFormat = "M/d/yyyy h:mm:ss tt";

    // The longest texts: a long (-9223372036854775808), a double's "R" (-1.7976931348623157E+308) and a whole
    // number written out (a sign and 309 digits), with room to spare.
    private const int LongTextLength = 24;
    private const int DoubleTextLength = 32;
    private const int WholeNumberTextLength = 320;

    private static readonly CultureInfo s_enUS = CultureInfo.GetCultureInfo("en-US");

    public static int GetInt(string key, int defaultValue) => Platform.Prefs.GetInt(key, defaultValue);

    /// <summary>The key is the object's text; for an enumeration member, its name.</summary>
    public static int GetInt(object obj, int defaultValue) => GetInt(KeyOf(obj), defaultValue);

    public static void SetInt(string key, int value) => Platform.Prefs.SetInt(key, value);

    public static void SetInt(object obj, int value) => SetInt(KeyOf(obj), value);

    public static float GetFloat(string key, float defaultValue) => Platform.Prefs.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Platform.Prefs.SetFloat(key, value);

    public static string GetString(string key, string defaultValue) => Platform.Prefs.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Platform.Prefs.SetString(key, value);

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => Platform.Prefs.HasKey(key);

    public static void DeleteKey(string key) => Platform.Prefs.DeleteKey(key);

    /// <summary>Asks the store to write to disk now.</summary>
    public static void SaveAll() => Platform.Prefs.Save();

    public static void DeleteAll() => Platform.Prefs.DeleteAll();

    /// <summary>A 64-bit integer (time stamps, durations) kept as decimal text.</summary>
    public static long GetLong(string key, long defaultValue = 0)
    {
        string text = GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }

        Log.Warning("Saved value \"" + key + "\" is not a whole number: \"" + text + "\"; using " + defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public static void SetLong(string key, long value)
    {
        Span<char> text = stackalloc char[LongTextLength];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        Platform.Prefs.SetString(key, text[..length]);
    }

    /// <summary>A double kept as text (whole numbers and free doubles read alike).</summary>
    public static double GetDouble(string key, double defaultValue = 0)
    {
        string text = GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (Util.TryDoubleParse(text, out double value))
        {
            return value;
        }

        Log.Warning("Saved value \"" + key + "\" is not a number; using " + defaultValue.ToString("R", CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>
    /// Stores a whole-number double (cash, diamonds, coin pools, mission progress): rounded half to even, every
    /// integer digit written out, no exponent, no grouping. A value that is not finite is refused and the
    /// stored value kept.
    /// </summary>
    public static void SetWholeDouble(string key, double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Error("Refused to save \"" + key + "\": " + value.ToString(CultureInfo.InvariantCulture) + " is not a finite amount; the saved value is kept");
            return;
        }

        Span<char> text = stackalloc char[WholeNumberTextLength];
        Platform.Prefs.SetString(key, text[..FormatWholeNumber(value, text)]);
    }

    /// <summary>Stores a free double as the shortest text that reads back to the same value.</summary>
    public static void SetDouble(string key, double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Error("Refused to save \"" + key + "\": " + value.ToString(CultureInfo.InvariantCulture) + " is not a finite number; the saved value is kept");
            return;
        }

        Span<char> text = stackalloc char[DoubleTextLength];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        Platform.Prefs.SetString(key, text[..length]);
    }

    /// <summary>
    /// The value rounded half to even, as a plain run of digits. Beyond 15 digits the format "0" alone would
    /// round to 15 significant digits and change the amount; the shortest round-trip digits are written out
    /// instead, so the text always reads back as the same double.
    /// </summary>
    public static string WholeNumberText(double value)
    {
        Span<char> text = stackalloc char[WholeNumberTextLength];
        return new string(text[..FormatWholeNumber(value, text)]);
    }

    /// <summary><see cref="WholeNumberText"/> into <paramref name="text"/> (<see cref="WholeNumberTextLength"/> long); its length.</summary>
    private static int FormatWholeNumber(double value, Span<char> text)
    {
        double whole = Math.Round(value, MidpointRounding.ToEven);
        if (whole == 0)
        {
            text[0] = '0'; // also for -0
            return 1;
        }

        Span<char> shortest = stackalloc char[DoubleTextLength];
        whole.TryFormat(shortest, out int length, "R", CultureInfo.InvariantCulture);
        shortest = shortest[..length];
        int e = shortest.IndexOf('E');
        if (e < 0)
        {
            shortest.CopyTo(text);
            return length;
        }

        // d.dddE+xx: the digits with the point removed, padded with zeros to exponent + 1 integer digits.
        int exponent = int.Parse(shortest[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        int n = 0;
        foreach (char c in shortest[..e])
        {
            if (c != '.')
            {
                text[n++] = c;
            }
        }

        int digits = shortest[0] == '-' ? n - 1 : n;
        for (; digits < exponent + 1; digits++)
        {
            text[n++] = '0';
        }

        return n;
    }

    /// <summary>The date-time stored under the key, or false when it is absent or does not parse (with a warning).</summary>
    public static bool TryGetDateTime(string key, out DateTime value)
    {
        string text = GetString(key, string.Empty);
        if (text.Length == 0)
        {
            value = default;
            return false;
        }

        if (TryParseDateTime(text, out value))
        {
            return true;
        }

        Log.Warning("Saved value \"" + key + "\" is not a date and time: \"" + text + "\"; using the default");
        return false;
    }

    public static DateTime GetDateTime(string key, DateTime defaultValue) =>
        TryGetDateTime(key, out var value) ? value : defaultValue;

    public static void SetDateTime(string key, DateTime value) => SetString(key, FormatDateTime(value));

    public static string FormatDateTime(DateTime value) => value.ToString(DateTimeFormat, s_enUS);

    /// <summary>
    /// Writes and reads one date-time the save's way, so that the culture's date data is loaded and the code that
    /// reads it compiled (some ten milliseconds the first time in a process) on the calling thread: a worker at
    /// start-up, before the save's first date is read.
    /// </summary>
    public static void LoadDateFormats() => TryParseDateTime(FormatDateTime(new DateTime(2026, 1, 2, 15, 4, 5)), out _);

    /// <summary>Reads the en-US general form, also as other runtimes write it (a narrow space before AM/PM).</summary>
    public static bool TryParseDateTime(string text, out DateTime value)
    {
        string normal = text.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        return DateTime.TryParseExact(normal, DateTimeFormat, s_enUS, DateTimeStyles.None, out value)
            || DateTime.TryParse(normal, s_enUS, DateTimeStyles.None, out value);
    }

    /// <summary>A list kept as JSON text; an absent, empty or unreadable text gives a new empty list.</summary>
    public static List<T> GetList<T>(string key)
    {
        string text = GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Serialization<T>>(text)?.target ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning("Saved list \"" + key + "\" cannot be read (" + e.Message + "); using an empty list");
            return [];
        }
    }

    public static void SetList<T>(string key, List<T> list) =>
        SetString(key, JsonSerializer.Serialize(new Serialization<T>(list)));

    private static string KeyOf(object obj) => obj.ToString() ?? string.Empty;
}
