/*
 * Checks how LanguageMgr picks, stores and announces the current language, and how DeviceLanguage
 * maps a culture to a SystemLanguage. The first start asks DeviceLanguage.Source and falls back to
 * English, while a stored CurLanguage is used without asking. The tests replace Source before
 * Init, then read CurLang, the preferences and the number of LangChange broadcasts.
 */
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class LanguageMgrTests : RefDataTestBase
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the count starts at 0. The listener is
    /// registered after the base constructor has reset the process state.
    /// </summary>
    private int _langChanges;

    public LanguageMgrTests() => Send.RegisterMsg(SendType.LangChange, _ => _langChanges++);

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.Chinese, SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional, SystemLanguage.ChineseTraditional)]
    [InlineData(SystemLanguage.Thai, SystemLanguage.Thai)]
    [InlineData(SystemLanguage.Polish, SystemLanguage.English)]
    [InlineData(SystemLanguage.Unknown, SystemLanguage.English)]
    public void The_first_start_takes_the_device_language_when_the_game_speaks_it(SystemLanguage device, SystemLanguage expected)
    {
        DeviceLanguage.Source = () => device;

        LanguageMgr.Instance.Init();

        Assert.Equal(expected, LanguageMgr.Instance.CurLang);
        // The result is stored already at the first start, so a later start finds a saved
        // language.
        Assert.Equal((int)expected, Prefs.GetInt("CurLanguage"));
        Assert.Equal(1, _langChanges);
    }

    [Fact]
    public void A_stored_language_wins_over_the_device_and_is_taken_unchecked()
    {
        // Polish from the device would turn into English, so getting Polish back shows that the
        // stored value is not checked against the supported languages.
        Prefs.SetInt("CurLanguage", (int)SystemLanguage.Polish);
        int deviceReads = 0;
        DeviceLanguage.Source = () =>
        {
            deviceReads++;
            return SystemLanguage.German;
        };

        LanguageMgr.Instance.Init();

        Assert.Equal(SystemLanguage.Polish, LanguageMgr.Instance.CurLang);
        Assert.Equal(0, deviceReads);
    }

    [Fact]
    public void Setting_the_language_stores_it_and_broadcasts_every_time()
    {
        LanguageMgr.Instance.SwitchLanguage(SystemLanguage.German);
        LanguageMgr.Instance.SwitchLanguage(SystemLanguage.German);

        // Setting the same language again broadcasts again; there is no shortcut for an unchanged
        // value.
        Assert.Equal(2, _langChanges);
        Assert.Equal((int)SystemLanguage.German, Prefs.GetInt("CurLanguage"));
    }

    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("pl-PL", SystemLanguage.Polish)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_device_language_is_read_from_the_culture(string culture, SystemLanguage expected)
    {
        // For Chinese, the script or region decides between simplified and traditional, and a bare
        // "zh" stays Chinese. The empty name is the invariant culture, which maps to Unknown.
        Assert.Equal(expected, DeviceLanguage.FromCulture(new System.Globalization.CultureInfo(culture)));
    }

    [Fact]
    public void The_operating_system_language_is_not_hidden_by_the_process_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentUICulture;
        var expected = DeviceLanguage.FromOperatingSystem();
        try
        {
            // The process culture is chosen to differ from the system language: French if that is
            // German, otherwise German. With equal languages, a Read that used the process culture
            // would pass unnoticed.
            System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo(
                expected == SystemLanguage.German ? "fr-FR" : "de-DE");

            Assert.Equal(expected, DeviceLanguage.Read());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = before;
        }
    }
}
