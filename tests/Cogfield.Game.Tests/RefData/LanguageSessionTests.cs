/*
 * Checks that LanguageMgr.SessionLanguage overrides the saved language for one run without being
 * stored, while a language picked through SettingsMgr during that run is stored.
 */
using Cogfield.Engine;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.RefData;

public sealed class LanguageSessionTests : IDisposable
{
    private readonly GameTestContext _context = new();

    public void Dispose()
    {
        // SessionLanguage is static and outlives the test object, so it is cleared here to keep it
        // from leaking into the next test.
        LanguageMgr.SessionLanguage = null;
        _context.Dispose();
    }

    [Fact]
    public void A_language_for_the_run_only_is_used_without_touching_the_saved_choice()
    {
        Platform.Prefs.SetInt(LanguageMgr.CUR_LANGUAGE_KEY, (int)SystemLanguage.German);
        LanguageMgr.SessionLanguage = SystemLanguage.Japanese;

        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();

        Assert.Equal(SystemLanguage.Japanese, LanguageMgr.Instance.CurLang);
        Assert.Equal(SystemLanguage.Japanese, SettingsMgr.Instance.CurLang);
        // Both managers report Japanese, yet the preference must still hold the German written
        // before Init.
        Assert.Equal((int)SystemLanguage.German, Platform.Prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY));
    }

    [Fact]
    public void A_language_the_player_picks_during_such_a_run_is_saved()
    {
        LanguageMgr.SessionLanguage = SystemLanguage.Thai;
        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();

        SettingsMgr.Instance.CurLang = SystemLanguage.Korean;

        Assert.Equal((int)SystemLanguage.Korean, Platform.Prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY));
    }
}
