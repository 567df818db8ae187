/*
 * Tests the settings window and the language list by working their controls and then reading three
 * places: the controls, the managers and the stored preferences. Rows are fetched by name and type
 * through window.Row, and clicks go straight to the toggle or button. SettingsMgr and LanguageMgr
 * are singletons, and the constructor initialises both on the fixture's preferences before a test
 * body runs. Expected texts in Thai come from the fixture's small language table.
 */
using Cogfield.Engine.Storage;
using Cogfield.Engine.UI;
using Cogfield.Game.RefData;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Settings;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.UI;

public sealed class SettingWindowTests : IDisposable
{
    private readonly UIFixture _ui = new();

    /// <summary>
    /// The field initialiser has already built the fixture by now, so both managers start on this
    /// test's own preferences.
    /// </summary>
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
        // Switched off before the window opens, so the row has to take its state from the setting
        // and not from a default.
        SettingsMgr.Instance.OpenMusic = false;
        var window = _ui.Open<SettingWindow>();
        Assert.True(Sound(window).IsOn);
        Assert.False(window.Row<VolumeSettingRow>("music")!.Toggle!.IsOn);

        Click(Sound(window));
        Click(window.Row<VolumeSettingRow>("music")!.Toggle!);
        // Set directly, as the vibration row is hidden while there are no haptics.
        SettingsMgr.Instance.OpenVibrate = false;

        // The fallback passed to GetInt is the opposite of the expected value, so a key that was
        // never written fails the assert.
        Assert.Equal(0, Prefs.GetInt(SettingsMgr.SOUND_KEY, 1));
        Assert.Equal(1, Prefs.GetInt(SettingsMgr.MUSIC_KEY, 0));
        Assert.Equal(0, Prefs.GetInt(SettingsMgr.VIBRATE_KEY, 1));
        Assert.False(SettingsMgr.Instance.OpenSound);
        // Music is on again and its level is still full, so the volume equals musicValue itself.
        Assert.Equal(SettingsMgr.Instance.musicValue, SettingsMgr.Instance.MusicVolume);
    }

    [Fact]
    public void The_switches_survive_a_restart()
    {
        var window = _ui.Open<SettingWindow>();
        Click(Sound(window));
        WindowMgr.Instance.CloseWindow<SettingWindow>();

        // Dropping the instance loses what was held in memory; the preferences live on in the
        // fixture, so Init can only get the switch back from them.
        SettingsMgr.ResetInstance();
        SettingsMgr.Instance.Init();
        var again = _ui.Open<SettingWindow>();

        Assert.False(Sound(again).IsOn);
        Assert.False(SettingsMgr.Instance.OpenSound);
    }

    [Fact]
    public void The_language_button_shows_the_language_and_opens_the_list_whose_choice_switches_stores_and_closes()
    {
        var settings = _ui.Open<SettingWindow>();
        var language = settings.Row<ChoiceSettingRow>("language")!;
        Assert.Equal("English", language.ValueText!.Value);

        language.Button!.Press();
        var list = LanguageWindow.Instance!;
        Assert.True(list.hasOpen);
        Assert.Equal(15, list.content!.ChildCount);

        list.ButtonOf(SystemLanguage.Thai)!.Press();

        Assert.False(list.hasOpen);
        Assert.Equal(SystemLanguage.Thai, LanguageMgr.Instance.CurLang);
        Assert.Equal((int)SystemLanguage.Thai, Prefs.GetInt(LanguageMgr.CUR_LANGUAGE_KEY));
        // The settings window was not reopened, so its row and title must follow the language
        // change while it stays open.
        Assert.Equal("ไทย", language.ValueText.Value);
        Assert.Equal("การตั้งค่า", settings.Transform.Find("Root/BG/title")!.SceneObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Closing_the_window_removes_the_listeners_it_added()
    {
        var window = _ui.Open<SettingWindow>();
        // Counted while open and compared as a difference, which leaves room for listeners the
        // window did not add.
        int listeners = Sound(window).OnValueChanged.ListenerCount;

        WindowMgr.Instance.CloseWindow<SettingWindow>();

        Assert.Equal(listeners - 1, Sound(window).OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Vibration_is_hidden_without_haptics_and_keeps_its_saved_value()
    {
        // Saved as off, so the value can be told from the fallback of 1 while the row is hidden
        // and after it returns.
        SettingsMgr.Instance.OpenVibrate = false;
        var window = _ui.Open<SettingWindow>();
        var row = window.Row<ToggleSettingRow>("vibrate")!;

        Assert.False(row.View!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(SettingsMgr.VIBRATE_KEY, 1));

        WindowMgr.Instance.CloseWindow<SettingWindow>();
        // Thirty frames are half a second, time for the close to finish before the window is
        // opened again.
        _ui.Frames(30);
        // A handler that does nothing is enough to count as haptics. The same row object then
        // turns visible, so the window keeps its rows and decides their visibility anew on
        // opening.
        SettingsMgr.Instance.Haptics = _ => { };
        _ui.Open<SettingWindow>();
        Assert.True(row.View.ActiveSelf);
        Assert.False(row.Toggle!.IsOn);
    }

    [Fact]
    public void The_rows_sit_one_under_another_in_a_list_that_scrolls_when_they_overflow()
    {
        var window = _ui.Open<SettingWindow>();
        _ui.Frames(30);

        // Lets the first visible row pass wherever it starts.
        float lastBottom = float.NegativeInfinity;
        foreach (var row in window.Rows)
        {
            if (!row.View!.ActiveSelf)
            {
                continue;
            }

            // Screen y grows downwards here: YMin is a row's top edge and YMax its bottom edge.
            var bounds = ((RectTransform)row.View.Transform).ScreenBounds();
            Assert.True(bounds.YMin >= lastBottom, row.Name + " starts below the row above it");
            lastBottom = bounds.YMax;
        }

        Assert.NotNull(window.SR);
        Assert.False(window.SR!.Horizontal);
    }

    [Fact]
    public void A_cycling_choice_steps_through_its_options_and_wraps()
    {
        int chosen = 0;
        // The row reads and writes the local variable through its two delegates, so chosen plays
        // the part of a stored setting.
        var row = ChoiceSettingRow.Cycle("style", IconSprites.Info, "Number style", ["Sound", "Music", "Language"], () => chosen, v => chosen = v);
        var content = (RectTransform)_ui.Open<SettingWindow>().SR!.Content!;
        // Build makes the controls, Refresh writes the current option into the text, and Listen
        // wires the button; the asserts below need all three.
        row.Build(content);
        row.Refresh();
        row.Listen();

        Assert.Equal("Sound", row.ValueText!.Value);
        row.Button!.Press();
        // Two presses go from 0 through 1 to 2; the next one passes the last option and returns to
        // 0.
        row.Button.Press();
        Assert.Equal((2, "Language"), (chosen, row.ValueText.Value));
        row.Button.Press();
        Assert.Equal((0, "Sound"), (chosen, row.ValueText.Value));

        row.StopListening();
        // With the listener gone chosen stays 0; a button still wired would make it 1.
        row.Button.Press();
        Assert.Equal(0, chosen);
    }

    [Fact]
    public void A_volume_slider_beside_its_switch_sets_the_level_and_the_switch_still_silences_it()
    {
        var window = _ui.Open<SettingWindow>();
        var music = window.Row<VolumeSettingRow>("music")!;
        Assert.Equal(1f, music.Slider!.Value);

        music.Slider.Value = 0.4f;
        Click(music.Toggle!);

        // The level is stored as a whole percentage, so 0.4 becomes 40. The switch is kept apart
        // from it: off gives volume 0 but leaves the 40, and on again gives musicValue * 0.4.
        Assert.Equal(40, Prefs.GetInt(SettingsMgr.MUSIC_LEVEL_KEY, -1));
        Assert.Equal(0f, SettingsMgr.Instance.MusicVolume);
        Click(music.Toggle!);
        Assert.Equal(SettingsMgr.Instance.musicValue * 0.4f, SettingsMgr.Instance.MusicVolume, 5);
    }

    [Fact]
    public void The_ui_size_steps_up_by_ten_per_cent_to_its_largest_then_back_to_its_smallest()
    {
        // Full screen has the room for every size.
        _ui.Pointer.ScreenSize = new System.Numerics.Vector2(1920, 1080);
        // A frame has to pass for the new screen size to be taken up before the window opens.
        _ui.Frames(1);
        var window = _ui.Open<SettingWindow>();
        var size = window.Row<ChoiceSettingRow>("uiScale")!;
        Assert.Equal("100 %", size.ValueText!.Value);

        var seen = new List<string>();
        // From 100 the first five presses climb to 150 and the sixth wraps to the smallest size,
        // 80, not to the 100 it began with.
        for (int i = 0; i < 6; i++)
        {
            size.Button!.Press();
            seen.Add(size.ValueText.Value);
        }

        Assert.Equal(["110 %", "120 %", "130 %", "140 %", "150 %", "80 %"], seen);
        // The same choice is applied as a factor, 0.8, and stored as a percentage, 80.
        Assert.Equal(0.8f, Canvas.UserScale);
        Assert.Equal(80, Prefs.GetInt(SettingsMgr.UI_SCALE_KEY, -1));
    }

    [Fact]
    public void The_ui_size_says_how_much_of_it_a_window_without_the_room_shows()
    {
        _ui.Pointer.ScreenSize = new System.Numerics.Vector2(720, 1000);
        _ui.Frames(1);
        // 150 is more than a 720x1000 screen has room for, so the label gives the chosen size and,
        // in brackets, the 128 % that is really shown.
        SettingsMgr.Instance.UIScale = 150;
        var size = _ui.Open<SettingWindow>().Row<ChoiceSettingRow>("uiScale")!;

        Assert.Equal("150 % (128 %)", size.ValueText!.Value);
    }

    /// <summary>
    /// One click flips the switch, so the stored number is the opposite of its default: floating
    /// income starts on and stores 0, the other two start off and store 1.
    /// </summary>
    [Theory]
    [InlineData("reduceMotion", SettingsMgr.REDUCE_MOTION_KEY, 1)]
    [InlineData("floatingIncome", SettingsMgr.FLOATING_INCOME_KEY, 0)]
    [InlineData("colorBlindSafe", SettingsMgr.COLOR_BLIND_KEY, 1)]
    public void A_comfort_switch_stores_its_change(string row, string key, int stored)
    {
        var window = _ui.Open<SettingWindow>();

        Click(window.Row<ToggleSettingRow>(row)!.Toggle!);

        Assert.Equal(stored, Prefs.GetInt(key, -1));
    }

    private static Toggle Sound(SettingWindow window) => window.Row<VolumeSettingRow>("sound")!.Toggle!;

    /// <summary>
    /// Calls the handler directly, without a pointer or hit test. There is no event data, so a
    /// handler that read it would break the tests that click.
    /// </summary>
    private static void Click(Toggle toggle) => toggle.OnPointerClick(null!);

    [Fact]
    public void The_language_list_opens_scrolled_to_the_current_language()
    {
        // Chosen before opening, because the list scrolls to the current language as it opens.
        // Vietnamese is the last row, which makes the expected position 0, the bottom end.
        LanguageMgr.Instance.CurLang = SystemLanguage.Vietnamese;
        var list = _ui.Open<LanguageWindow>();
        _ui.Frames(30);

        var view = list.SR!.Viewport!.ScreenBounds();
        var row = ((Cogfield.Engine.UI.RectTransform)list.ButtonOf(SystemLanguage.Vietnamese)!.Transform).ScreenBounds();
        Assert.True(row.YMin >= view.YMin && row.YMax <= view.YMax, "the last row is in view");
        Assert.Equal(0f, list.SR.VerticalNormalizedPosition, 2);
    }
}
