using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.RefData;

/// <summary>
/// One row of the language table. The key is the English text itself; each other column is one language.
/// Texts are read in the current language of <see cref="LanguageMgr"/>.
/// </summary>
public sealed class RefLanguage : RefBase
{
    public static readonly Dictionary<string, RefLanguage> cacheMap = new(StringComparer.Ordinal);

    private static readonly HashSet<(string Key, SystemLanguage Language)> s_warnedFormats = [];

    private readonly string[] _cells = new string[GameLanguages.Columns.Length];

    // Cell texts in GameLanguages.Columns order, with the two characters "\n" already turned into line feeds.
    private readonly string[] _texts = new string[GameLanguages.Columns.Length];

    public string Key { get; private set; } = "";

    /// <summary>The raw cell of a column ("CN", "ZH_TW"); "" for an unknown column.</summary>
    public string this[string column]
    {
        get
        {
            int index = Array.IndexOf(GameLanguages.Columns, column);
            return index < 0 ? "" : _cells[index];
        }
    }

    public override string GetFirstKeyName() => "Key";

    public override void LoadByLine(IReadOnlyDictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        var columns = GameLanguages.Columns;
        for (int i = 0; i < columns.Length; i++)
        {
            var cell = GetString(columns[i]);
            _cells[i] = cell;
            _texts[i] = cell.Replace("\\n", "\n", StringComparison.Ordinal);
        }

        Key = _cells[0];
    }

    /// <summary>The text of <paramref name="_key"/> in the current language; the key itself when it has no row or an empty cell.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Callers mark format texts; the text looked up is the same either way.")]
    public static string GetValue(string _key, bool isFormat = false) => GetValueIn(_key, LanguageMgr.Instance.CurLang);

    public static string GetValueIn(string _key, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(_key))
        {
            return "";
        }

        if (!cacheMap.TryGetValue(_key, out var row))
        {
            return _key;
        }

        var text = row._texts[GameLanguages.ColumnIndexOf(language)];
        return text.Length == 0 ? _key : text;
    }

    /// <summary>
    /// The current language's text of <paramref name="_key"/> filled with <paramref name="_obj"/>. A translation that
    /// is not a valid format, or uses fewer of the arguments than its key does, is replaced by the key filled the
    /// same way, with one warning per key and language; a key that cannot be filled either is shown as it stands.
    /// </summary>
    public static string GetValueParam(string _key, object[] _obj)
    {
        var language = LanguageMgr.Instance.CurLang;
        var text = GetValueIn(_key, language);
        if (IsUsableFormat(text, _key, _obj.Length) && TryFormat(text, _obj, out var filled))
        {
            return filled;
        }

        WarnOnce(_key, language);
        var englishText = GetValueIn(_key, SystemLanguage.English);
        if (!string.Equals(text, englishText, StringComparison.Ordinal) && TryFormat(englishText, _obj, out var english))
        {
            return english;
        }

        return englishText;
    }

    /// <summary>Forgets which faulty translations were already reported (tests, a fresh process state).</summary>
    public static void ClearWarnings() => s_warnedFormats.Clear();

    private static bool IsUsableFormat(string text, string key, int argumentCount)
    {
        int used = FormatPlaceholders.Count(text);
        if (used < 0)
        {
            return false;
        }

        if (string.Equals(text, key, StringComparison.Ordinal))
        {
            return true;
        }

        int keyUsed = FormatPlaceholders.Count(key);
        int expected = Math.Min(argumentCount, keyUsed < 0 ? argumentCount : keyUsed);
        return used >= expected;
    }

    private static bool TryFormat(string format, object[] args, out string result)
    {
        try
        {
            result = string.Format(CultureInfo.InvariantCulture, format, args);
            return true;
        }
        catch (FormatException)
        {
            result = "";
            return false;
        }
    }

    private static void WarnOnce(string key, SystemLanguage language)
    {
        if (s_warnedFormats.Add((key, language)))
        {
            Log.Warning("Language text \"" + key + "\" in " + language + " is not a usable format; showing the English text");
        }
    }
}
