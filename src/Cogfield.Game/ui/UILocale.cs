using Cogfield.Engine.UI;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI;

/// <summary>Tells the text drawing which language is shown, so East Asian characters take that language's forms.</summary>
public static class UILocale
{
    public static string LocaleOf(SystemLanguage language) => GameLanguages.Normalize(language) switch
    {
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.ChineseTraditional => "zh-Hant",
        SystemLanguage.ChineseSimplified => "zh-Hans",
        SystemLanguage.Thai => "th",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Vietnamese => "vi",
        _ => "en",
    };

    public static void Apply(SystemLanguage language) => TextMeasure.Locale = LocaleOf(language);

    /// <summary>The language of a command-line code: "EN" or a column of the language table ("CN", "ja", "TH"); null when unknown.</summary>
    public static SystemLanguage? FromCode(string code)
    {
        foreach (var pair in GameLanguages.BuildLanguageDic())
        {
            var column = GameLanguages.ColumnOf(pair.Key);
            if (string.Equals(column == "Key" ? "EN" : column, code, StringComparison.OrdinalIgnoreCase))
            {
                return pair.Key;
            }
        }

        return null;
    }
}
