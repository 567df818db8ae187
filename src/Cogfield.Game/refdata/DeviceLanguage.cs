/*
 * Works out a SystemLanguage value from a culture, by default the one the operating system was
 * installed with. Read calls Source, whose default goes through FromOperatingSystem to
 * FromCulture. There the language code is looked up in a table, except for Chinese, where the
 * culture's full name decides between the scripts. Source is shared static state, so a replacement
 * stays in force for later reads until it is set again or ResetSource is called.
 */
using System.Globalization;

namespace Cogfield.Game.RefData;

/// <summary>
/// The device's system language, read once at the first start to choose the game's language.
/// Tests and hosts replace <see cref="Source"/>.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>
    /// Keys are language codes without a region, matched in any letter case. Several codes can
    /// share a value: nb, nn and no give Norwegian, and sr, hr and bs give SerboCroatian. Chinese
    /// needs no entry because FromCulture branches off before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> s_byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// Where the system language comes from. The default reads the operating system's UI culture
    /// (<see cref="CultureInfo.InstalledUICulture"/>), which the start-up's switch of the process culture to
    /// "en-US" does not change.
    /// </summary>
    public static Func<SystemLanguage> Source { get; set; } = FromOperatingSystem;

    /// <summary>
    /// Asks Source anew on each call; no result is kept here.
    /// </summary>
    public static SystemLanguage Read() => Source();

    public static SystemLanguage FromOperatingSystem() => FromCulture(CultureInfo.InstalledUICulture);

    /// <summary>Restores the operating-system source (tests).</summary>
    public static void ResetSource() => Source = FromOperatingSystem;

    /// <summary>
    /// Outside Chinese the region plays no part: pt-BR and pt-PT both have the code "pt" and give
    /// Portuguese. A code missing from the table, such as "iv" of the invariant culture, gives
    /// Unknown.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var iso = culture.TwoLetterISOLanguageName;
        if (string.Equals(iso, "zh", StringComparison.OrdinalIgnoreCase))
        {
            return ChineseOf(culture.Name);
        }

        return s_byIsoCode.TryGetValue(iso, out var language) ? language : SystemLanguage.Unknown;
    }

    /// <summary>
    /// The first match decides, with the traditional tests ahead of the simplified ones: zh-TW
    /// gives ChineseTraditional and zh-SG gives ChineseSimplified. A bare "zh" matches neither and
    /// stays Chinese, which GameLanguages.Normalize turns into ChineseSimplified.
    /// </summary>
    private static SystemLanguage ChineseOf(string cultureName)
    {
        if (cultureName.Contains("Hant", StringComparison.OrdinalIgnoreCase)
            || cultureName.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
            || cultureName.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
            || cultureName.EndsWith("-MO", StringComparison.OrdinalIgnoreCase))
        {
            return SystemLanguage.ChineseTraditional;
        }

        if (cultureName.Contains("Hans", StringComparison.OrdinalIgnoreCase)
            || cultureName.EndsWith("-CN", StringComparison.OrdinalIgnoreCase)
            || cultureName.EndsWith("-SG", StringComparison.OrdinalIgnoreCase))
        {
            return SystemLanguage.ChineseSimplified;
        }

        return SystemLanguage.Chinese;
    }
}
