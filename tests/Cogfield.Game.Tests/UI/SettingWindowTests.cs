using Cogfield.Engine.Storage;
using Cogfield.Engine.UI;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.UI;

public sealed class SettingWindowTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public SettingWindowTests()
    {
        LanguageMgr.Instance.Init();
        SettingsMgr.Instance.Init();
    }

    public void Dispose() => _ui.Dispose();

    private MemoryPreferences Prefs => _ui.Context.Prefs;

    [Fact]
    public void The_switches_show_the_settings_and_a_click_stores_the_change()
    {
        SettingsMgr.Instance.OpenMusic = false;
        var window = _ui.Open<SettingWindow>();
        Assert.True(window.tglSound!.IsOn);
        Assert.False(window.tglMusic!.IsOn);

        Click(window.tglSound);
        Click(window.tglMusic);
        Click(window.tglVibrate!);

        Assert.Equal(0, Prefs.GetInt(SettingsMgr.SOUND_KEY, 1));
        Assert.Equal(1, Prefs.GetInt(SettingsMgr.MUSIC_KEY, 0));
        Assert.Equal(0, Prefs.GetInt(SettingsMgr.VIBRATE_KEY, 1));
        Assert.False(SettingsMgr.Instance.OpenSound);
        Assert.Equal(SettingsMgr.Instance.musicValue, SettingsMgr.Instance.MusicVolume);
    }

    [Fact]
    public void The_switches_survive_a_restart()
    {
        var window = _ui.Open<SettingWindow>();
        Click(window.tglSound!);
        WindowMgr.Instance.CloseWindow<SettingWindow>();

        SettingsMgr.ResetInstance();
        SettingsMgr.Instance.Init();
        var again = _ui.Open<SettingWindow>();

        Assert.False(again.tglSound!.IsOn);
        Assert.False(SettingsMgr.Instance.OpenSound);
    }

    [Fact]
    public void The_language_button_shows_the_language_and_opens_the_list_whose_choice_switches_stores_and_closes()
    {
        var settings = _ui.Open<SettingWindow>();
        Assert.Equal("English", settings.txtLanguage!.Value);

        settings.btnLanguage!.Press();
        var list = LanguageWindow.Instance!;
        Assert.True(list.hasOpen);
        Assert.Equal(15, list.content!.ChildCount);

        list.ButtonOf(SystemLanguage.Thai)!.Press();

        Assert.False(list.hasOpen);
        Assert.Equal(SystemLanguage.Thai, LanguageMgr.Instance.CurLang);
        Assert.Equal((int)SystemLanguage.Thai, Prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY));
        Assert.Equal("ไทย", settings.txtLanguage.Value);
        Assert.Equal("การตั้งค่า", settings.Transform.Find("Root/BG/title")!.SceneObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Closing_the_window_removes_the_listeners_it_added()
    {
        var window = _ui.Open<SettingWindow>();
        int listeners = window.tglSound!.OnValueChanged.ListenerCount;

        WindowMgr.Instance.CloseWindow<SettingWindow>();

        Assert.Equal(listeners - 1, window.tglSound.OnValueChanged.ListenerCount);
    }

    private static void Click(Toggle toggle) => toggle.OnPointerClick(null!);

    [Fact]
    public void The_language_list_opens_scrolled_to_the_current_language()
    {
        LanguageMgr.Instance.CurLang = SystemLanguage.Vietnamese;
        var list = _ui.Open<LanguageWindow>();
        _ui.Frames(30);

        var view = list.SR!.Viewport!.ScreenBounds();
        var row = ((Cogfield.Engine.UI.RectTransform)list.ButtonOf(SystemLanguage.Vietnamese)!.Transform).ScreenBounds();
        Assert.True(row.YMin >= view.YMin && row.YMax <= view.YMax, "the last row is in view");
        Assert.Equal(0f, list.SR.VerticalNormalizedPosition, 2);
    }
}
