/*
 * Checks how RefLanguage looks up a text in the current language's column and fills its
 * placeholders, and how FormatPlaceholders judges a format string. The constructor loads a small
 * table with deliberate faults, and Use switches the language before each lookup. A missing or
 * empty translation falls back to the key without a warning, since the key is itself the English
 * text. A translation whose placeholders do not fit also falls back to the key, but logs a warning
 * once.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class RefLanguageTests : RefDataTestBase
{
    public RefLanguageTests()
    {
        // The faults are an unclosed and a stray brace in French, a missing {0} in the Chinese
        // reward and in the German level, and an extra {1} in the Chinese level. The doubled
        // backslash puts a backslash and an n into the cell, not a line feed.
        AddTable("language", "texts",
            "Key\tCN\tDE\tFR",
            "Free\t免费\tGratis\t",
            "Two\\nlines\t两\\n行\t\t",
            "Get {0} Cash!\t获得{0}现金!\t{0} Geld!\t{0",
            "Reward: {0} profit X{1}\t奖励 {1}\tBelohnung {1} {0}\t}{0}{1}",
            "Level {0}\t等级 {0} {1}\tStufe\tNiveau {0}");
        RefDataMgr.Instance.LoadGeneric(RefLanguage.cacheMap);
    }

    private static void Use(SystemLanguage language) => LanguageMgr.Instance.CurLang = language;

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "Free", "免费")]
    [InlineData(SystemLanguage.German, "Free", "Gratis")]
    [InlineData(SystemLanguage.French, "Free", "Free")]
    [InlineData(SystemLanguage.English, "Free", "Free")]
    [InlineData(SystemLanguage.Polish, "Free", "Free")]
    [InlineData(SystemLanguage.Korean, "Free", "Free")]
    [InlineData(SystemLanguage.German, "Not in the table", "Not in the table")]
    [InlineData(SystemLanguage.German, "", "")]
    [InlineData(SystemLanguage.ChineseSimplified, "Two\\nlines", "两\n行")]
    [InlineData(SystemLanguage.English, "Two\\nlines", "Two\nlines")]
    public void Texts_come_from_the_current_language_column_or_fall_back_to_the_key(SystemLanguage language, string key, string expected)
    {
        Use(language);

        // French has an empty cell for "Free", while English, Polish and Korean have no column in
        // this table; all of them give the key. The written \n becomes a real line feed in keys as
        // well as in translations.
        Assert.Equal(expected, RefLanguage.GetValue(key));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "Get {0} Cash!", "获得5K现金!")]
    [InlineData(SystemLanguage.German, "Get {0} Cash!", "5K Geld!")]
    [InlineData(SystemLanguage.German, "Reward: {0} profit X{1}", "Belohnung 2 5K")]
    [InlineData(SystemLanguage.English, "Reward: {0} profit X{1}", "Reward: 5K profit X2")]
    [InlineData(SystemLanguage.English, "Not in the table {1}", "Not in the table 2")]
    public void Format_texts_are_filled_in_the_current_language(SystemLanguage language, string key, string expected)
    {
        Use(language);

        // Placeholders go by number, not by position: "Belohnung {1} {0}" with "5K" and 2 gives
        // "Belohnung 2 5K".
        Assert.Equal(expected, RefLanguage.GetValueParam(key, ["5K", 2]));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(SystemLanguage.French, "Get {0} Cash!", "Get 5K Cash!")] // unmatched brace
    [InlineData(SystemLanguage.French, "Reward: {0} profit X{1}", "Reward: 5K profit X2")] // stray brace
    [InlineData(SystemLanguage.ChineseSimplified, "Reward: {0} profit X{1}", "Reward: 5K profit X2")] // too few placeholders
    [InlineData(SystemLanguage.German, "Level {0}", "Level 5K")] // no placeholder at all
    [InlineData(SystemLanguage.ChineseSimplified, "Level {0}", "Level 5K")] // placeholder beyond the arguments
    public void A_faulty_translation_falls_back_to_the_English_key_with_one_warning(SystemLanguage language, string key, string expected)
    {
        Use(language);
        // Passes as many arguments as the key has placeholders. "Level {0}" therefore gets one,
        // and the {1} in its Chinese text points beyond it.
        object[] args = FormatPlaceholders.Count(key) == 1 ? ["5K"] : ["5K", 2];

        Assert.Equal(expected, RefLanguage.GetValueParam(key, args));
        // The second identical call must give the same text without adding to the warnings counted
        // below.
        Assert.Equal(expected, RefLanguage.GetValueParam(key, args));

        var warning = Assert.Single(Warnings);
        Assert.Contains(key, warning);
        Assert.Contains(language.ToString(), warning);
    }

    [Fact]
    public void The_same_faulty_key_warns_again_in_another_language()
    {
        Use(SystemLanguage.French);
        RefLanguage.GetValueParam("Get {0} Cash!", [1]);
        // The Chinese cell of this key is well formed, so this call adds no warning, and the
        // return to French does not repeat the first one. That leaves one in all.
        Use(SystemLanguage.ChineseSimplified);
        RefLanguage.GetValueParam("Get {0} Cash!", [1]);
        Use(SystemLanguage.French);
        RefLanguage.GetValueParam("Get {0} Cash!", [1]);

        Assert.Single(Warnings);
    }

    [Fact]
    public void A_key_that_cannot_be_filled_either_is_shown_as_it_stands()
    {
        Use(SystemLanguage.English);

        // Neither key is in the table, and neither can be filled: the first has an unclosed brace,
        // the second asks for argument 1 when only argument 0 is given. Each is returned unchanged
        // with a warning of its own.
        Assert.Equal("Broken {0 key", RefLanguage.GetValueParam("Broken {0 key", [1]));
        Assert.Equal("Needs {1}", RefLanguage.GetValueParam("Needs {1}", [1]));
        Assert.Equal(2, Warnings.Count());
    }

    [Theory]
    [InlineData("plain", new int[0])]
    [InlineData("{0} and {1}", new[] { 0, 1 })]
    [InlineData("{1:0.0} then {0,5} then {1}", new[] { 0, 1 })]
    [InlineData("{{literal}} {0}", new[] { 0 })]
    public void Placeholders_are_read_from_valid_formats(string text, int[] expected)
    {
        // Indices come back distinct and in ascending order, so "{1:0.0} then {0,5} then {1}"
        // gives 0 and 1. Doubled braces are literal text and do not count.
        Assert.Equal(expected, FormatPlaceholders.Indices(text)!);
    }

    [Theory]
    [InlineData("{0")]
    [InlineData("}{0}")]
    [InlineData("{a}")]
    [InlineData("{}")]
    [InlineData("{-1}")]
    [InlineData("{0{1}}")]
    public void Stray_or_unmatched_braces_are_not_valid_formats(string text)
    {
        // Null means a malformed format, as opposed to the empty result for a valid text without
        // placeholders.
        Assert.Null(FormatPlaceholders.Indices(text));
    }
}
