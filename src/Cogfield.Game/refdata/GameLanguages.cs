namespace Cogfield.Game.RefData;

/// <summary>The fifteen languages the game speaks, in the order the language window lists them.</summary>
public static class GameLanguages
{
    private static readonly (SystemLanguage Language, string Name, string Column)[] s_table =
    [
        (SystemLanguage.English, "English", "Key"),
        (SystemLanguage.ChineseSimplified, "简体中文", "CN"),
        (SystemLanguage.ChineseTraditional, "繁體中文", "ZH_TW"),
        (SystemLanguage.German, "Deutsch", "DE"),
        (SystemLanguage.Spanish, "Español", "ES"),
        (SystemLanguage.French, "français", "FR"),
        (SystemLanguage.Indonesian, "Bahasa Indonesia", "ID"),
        (SystemLanguage.Italian, "Italiano", "IT"),
        (SystemLanguage.Japanese, "日本語", "JA"),
        (SystemLanguage.Korean, "한국인", "KO"),
        (SystemLanguage.Portuguese, "português", "PT"),
        (SystemLanguage.Russian, "русский", "RU"),
        (SystemLanguage.Thai, "ไทย", "TH"),
        (SystemLanguage.Turkish, "Türk", "TR"),
        (SystemLanguage.Vietnamese, "Tiếng Việt", "VI"),
    ];

    /// <summary>The columns of the language table, English (the key itself) first.</summary>
    public static readonly string[] Columns = BuildColumns();

    public static int Count => s_table.Length;

    public static bool IsKnown(SystemLanguage language) => IndexOf(language) >= 0;

    /// <summary>A fresh map from language to the name it shows for itself, in window order.</summary>
    public static OrderedDictionary<SystemLanguage, string> BuildLanguageDic()
    {
        var dic = new OrderedDictionary<SystemLanguage, string>(s_table.Length);
        foreach (var entry in s_table)
        {
            dic.Add(entry.Language, entry.Name);
        }

        return dic;
    }

    /// <summary>The language table column a language reads; any language outside the fifteen reads "Key".</summary>
    public static string ColumnOf(SystemLanguage language)
    {
        int index = IndexOf(language);
        return index < 0 ? "Key" : s_table[index].Column;
    }

    /// <summary>Index of the language's column in <see cref="Columns"/>; 0 (English) for unknown languages.</summary>
    public static int ColumnIndexOf(SystemLanguage language) => Math.Max(0, IndexOf(language));

    /// <summary>The platform reports plain Chinese on some devices; the game shows the simplified texts then.</summary>
    public static SystemLanguage Normalize(SystemLanguage language) =>
        language == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : language;

    private static int IndexOf(SystemLanguage language)
    {
        for (int i = 0; i < s_table.Length; i++)
        {
            if (s_table[i].Language == language)
            {
                return i;
            }
        }

        return -1;
    }

    private static string[] BuildColumns()
    {
        var columns = new string[s_table.Length];
        for (int i = 0; i < s_table.Length; i++)
        {
            columns[i] = s_table[i].Column;
        }

        return columns;
    }
}
