/*
 * Checks how a language is chosen and applied: looked up from a code, overridden for one run, and
 * passed on to the text drawing as a locale. xUnit builds a new instance, and so a new UIFixture,
 * for each test, and Dispose takes it down afterwards. LanguageMgr and SettingsMgr are reached as
 * singletons over the fixture's preferences, so a test can compare the language in use with the
 * saved one.
 */
using Cogfield.Game.RefData;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

/// <summary>The desktop's --lang: a language for one run that leaves the saved choice alone.</summary>
public sealed class LanguageOverrideTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("EN", SystemLanguage.English)]
    [InlineData("cn", SystemLanguage.ChineseSimplified)]
    [InlineData("ZH_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("Th", SystemLanguage.Thai)]
    [InlineData("VI", SystemLanguage.Vietnamese)]
    public void A_code_names_its_language(string code, SystemLanguage expected) => Assert.Equal(expected, UILocale.FromCode(code));

    [Fact]
    public void An_unknown_code_names_none() => Assert.Null(UILocale.FromCode("XX"));

    [Fact]
    public void The_run_language_is_shown_but_the_saved_choice_stays_until_the_player_picks_one()
    {
        // Saved, override and later pick are three different languages, so a mix-up between them
        // shows in the asserts.
        _ui.Context.Prefs.SetInt(LanguageMgr.CUR_LANGUAGE_KEY, (int)SystemLanguage.German);
        // Set before Init, which settles the current language.
        LanguageMgr.Instance.RunOverride = SystemLanguage.Japanese;

        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();

        Assert.Equal(SystemLanguage.Japanese, LanguageMgr.Instance.CurLang);
        Assert.Equal((int)SystemLanguage.German, _ui.Context.Prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY));

        // A pick through the settings saves the language and also drops the override.
        SettingsMgr.Instance.CurLang = SystemLanguage.Korean;
        Assert.Equal((int)SystemLanguage.Korean, _ui.Context.Prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY));
        Assert.Null(LanguageMgr.Instance.RunOverride);
    }

    /// <summary>
    /// German has no forms of its own here and gets "en"; plain Chinese counts as simplified.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(SystemLanguage.Chinese, "zh-Hans")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.German, "en")]
    public void A_language_change_tells_the_text_drawing_which_forms_to_use(SystemLanguage language, string locale)
    {
        LanguageMgr.Instance.CurLang = language;

        Assert.Equal(locale, Cogfield.Engine.UI.TextMeasure.Locale);
    }
}
