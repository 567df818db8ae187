using Cogfield.Game.RefData;

namespace Cogfield.Desktop;

/// <summary>The language codes of the command line: "EN" or a column of the language table ("CN", "JA", "TH").</summary>
public static class LanguageCodes
{
    public static SystemLanguage Parse(string code)
    {
        foreach (var pair in GameLanguages.BuildLanguageDic())
        {
            var column = GameLanguages.ColumnOf(pair.Key);
            if (string.Equals(column == "Key" ? "EN" : column, code, StringComparison.OrdinalIgnoreCase))
            {
                return pair.Key;
            }
        }

        return SystemLanguage.English;
    }
}
