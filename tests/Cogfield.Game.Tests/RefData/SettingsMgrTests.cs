/*
 * Checks that SettingsMgr applies each setting at once, stores it in the preferences and restores
 * it at the next start. Start plays the part of a restart: it drops the singletons but keeps the
 * preferences and the fake sound of the test. A test therefore changes a setting, calls Start
 * again and compares. The effects are read from FakeSound, from static values such as
 * Canvas.UserScale, or from the stored keys.
 */
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.RefData;

public class SettingsMgrTests : RefDataTestBase
{
    private readonly FakeSound _sound = new();

    private SettingsMgr Start()
    {
        // Both singletons are dropped, so nothing but the preferences can carry a value over. The
        // sound is attached before Init because Init already sends the volumes to it.
        SettingsMgr.ResetInstance();
        LanguageMgr.ResetInstance();
        var settings = SettingsMgr.Instance;
        settings.Sound = _sound;
        settings.Init();
        return settings;
    }

    [Fact]
    public void Switches_default_to_on_and_apply_the_volumes()
    {
        var settings = Start();

        Assert.True(settings.OpenSound && settings.OpenMusic && settings.OpenVibrate);
        // At full level the music plays at half volume and the effects at full volume, which is
        // the mix that the level tests scale.
        Assert.Equal((0.5f, 1.0f), (_sound.Music, _sound.Effects));
    }

    [Fact]
    public void Turning_music_off_silences_it_at_once_and_survives_a_restart()
    {
        Start().OpenMusic = false;

        Assert.Equal(0f, _sound.Music);
        Assert.Equal(0, Prefs.GetInt("OpenMusic", 1));

        // Overwrites the silence left by the first run, so the 0 below can only come from the new
        // Init.
        _sound.Music = -1;
        var settings = Start();

        Assert.False(settings.OpenMusic);
        Assert.Equal(0f, _sound.Music);
        Assert.Equal(1.0f, _sound.Effects);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Each_switch_is_persisted_as_one_or_zero(bool sound, bool music, bool vibrate)
    {
        // Each row turns off a different switch, so two switches sharing or swapping a key would
        // be caught. The fallback of -1 exposes a key that was not written.
        var settings = Start();
        settings.OpenSound = sound;
        settings.OpenMusic = music;
        settings.OpenVibrate = vibrate;

        Assert.Equal((sound ? 1 : 0, music ? 1 : 0, vibrate ? 1 : 0),
            (Prefs.GetInt("OpenSound", -1), Prefs.GetInt("OpenMusic", -1), Prefs.GetInt("OpenVibrate", -1)));
        var restarted = Start();
        Assert.Equal((sound, music, vibrate), (restarted.OpenSound, restarted.OpenMusic, restarted.OpenVibrate));
    }

    [Fact]
    public void A_stored_switch_other_than_one_reads_as_off()
    {
        Prefs.SetInt("OpenSound", 2);

        // Only a stored 1 counts as on; any other number, such as this 2, reads as off and mutes
        // the effects.
        Assert.False(Start().OpenSound);
        Assert.Equal(0f, _sound.Effects);
    }

    [Fact]
    public void Choosing_a_language_switches_the_texts_and_is_kept_for_the_next_start()
    {
        DeviceLanguage.Source = () => SystemLanguage.Polish;
        Start().CurLang = SystemLanguage.Japanese;

        Assert.Equal(SystemLanguage.Japanese, LanguageMgr.Instance.CurLang);
        // The device language changes between the starts, and neither value is Japanese, so
        // Japanese can only come from the stored choice.
        DeviceLanguage.Source = () => SystemLanguage.German;
        Assert.Equal(SystemLanguage.Japanese, Start().CurLang);
        Assert.Equal(SystemLanguage.Japanese, LanguageMgr.Instance.CurLang);
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "简体中文")]
    [InlineData(SystemLanguage.ChineseTraditional, "繁體中文")]
    [InlineData(SystemLanguage.Thai, "ไทย")]
    [InlineData(SystemLanguage.Polish, "English")]
    public void Languages_show_their_own_names(SystemLanguage language, string name)
    {
        // Polish is not in the list and gets the English name, while plain Chinese gets the name
        // of simplified Chinese.
        Assert.Equal(name, Start().GetLanguageDesc(language));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.Korean, "한국어")]
    [InlineData(SystemLanguage.Turkish, "Türkçe")]
    [InlineData(SystemLanguage.Vietnamese, "Tiếng Việt")]
    public void Each_language_is_named_as_its_own_column_of_the_shipped_table_writes_it(SystemLanguage language, string name)
    {
        // Reads the real language table from the test output folder. It is the only text supplied,
        // so LoadAll finds the other tables missing and goes on without them.
        Texts.Add("refdata/language", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "refdata", "language.tsv")));
        RefDataMgr.Instance.LoadAll();
        var settings = Start();

        Assert.Equal(name, settings.GetLanguageDesc(language));
        settings.CurLang = SystemLanguage.German;
        // Asked again under German, because a language's name must not depend on the language in
        // use.
        Assert.Equal(name, settings.GetLanguageDesc(language));
    }

    [Fact]
    public void The_language_list_has_fifteen_entries_English_first()
    {
        var dic = Start().languageDic;

        // The order is part of the contract, since entries are fetched by position: English at 0
        // and Vietnamese at 14.
        Assert.Equal(15, dic.Count);
        Assert.Equal(SystemLanguage.English, dic.GetAt(0).Key);
        Assert.Equal(SystemLanguage.Vietnamese, dic.GetAt(14).Key);
    }

    [Fact]
    public void Vibration_plays_only_while_it_is_on()
    {
        var settings = Start();
        var played = new List<HapticType>();
        settings.Haptics = played.Add;

        settings.PlayVibrate(HapticType.Success);
        settings.OpenVibrate = false;
        settings.PlayVibrate(HapticType.Failure);

        Assert.Equal([HapticType.Success], played);
        // A call while vibration is off must not even log, so one message remains from two calls.
        Assert.Single(LogSink.Messages(Cogfield.Engine.Diagnostics.LogLevel.Debug), m => m == "PlayVibrate");
    }

    [Fact]
    public void The_volume_levels_scale_the_games_own_mix_and_the_switches_keep_their_meaning()
    {
        var settings = Start();

        settings.MusicLevel = 40;
        settings.SoundLevel = 75;
        // The level is a percentage of the game's own mix: music 0.5 * 40 / 100 = 0.2, effects 1.0
        // * 75 / 100 = 0.75.
        Assert.Equal((0.2f, 0.75f), (_sound.Music, _sound.Effects));

        settings.OpenMusic = false;
        Assert.Equal((0f, 0f), (_sound.Music, settings.MusicVolume));
        Assert.Equal(0, Prefs.GetInt("OpenMusic", -1));

        settings.OpenMusic = true;
        // The switch does not touch the level: turning music back on returns to 0.2, not to the
        // full 0.5.
        Assert.Equal(0.2f, _sound.Music);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(140, 100)]
    public void A_volume_level_out_of_range_is_kept_at_its_end(int asked, int kept)
    {
        var settings = Start();

        // Takes both ways in: the music level goes through the setter, the sound level is written
        // straight to the preferences and must be limited when it is read at the next start.
        settings.MusicLevel = asked;
        Prefs.SetInt("SoundVolume", asked);

        Assert.Equal(kept, settings.MusicLevel);
        Assert.Equal(kept, Start().SoundLevel);
    }

    /// <summary>
    /// Each row holds the preference key, a change, a way to read the setting and the value
    /// expected afterwards. That value must differ from the default, or the test could not tell a
    /// stored change from none.
    /// </summary>
    public static TheoryData<string, Action<SettingsMgr>, Func<SettingsMgr, object>, object> ComfortSettings => new()
    {
        { "MusicVolume", s => s.MusicLevel = 30, s => s.MusicLevel, 30 },
        { "SoundVolume", s => s.SoundLevel = 0, s => s.SoundLevel, 0 },
        { "UIScale", s => s.UIScale = 130, s => s.UIScale, 130 },
        { "ReduceMotion", s => s.ReduceMotion = true, s => s.ReduceMotion, true },
        { "FloatingIncome", s => s.FloatingIncome = false, s => s.FloatingIncome, false },
        { "ColorBlindSafe", s => s.ColorBlindSafe = true, s => s.ColorBlindSafe, true },
    };

    [Theory]
    [MemberData(nameof(ComfortSettings))]
    public void Each_comfort_setting_is_stored_at_once_and_read_back_at_the_next_start(
        string key, Action<SettingsMgr> change, Func<SettingsMgr, object> read, object expected)
    {
        var settings = Start();
        Assert.NotEqual(expected, read(settings));
        int changes = 0;
        // Registered after Start, so only the change itself is counted and not anything sent while
        // starting.
        Cogfield.Game.Foundation.Send.RegisterMsg(Cogfield.Game.Foundation.SendType.SettingsChange, _ => changes++);

        change(settings);

        // Checked before the next Start, which shows that the setting is written at the moment of
        // the change.
        Assert.True(Prefs.HasKey(key));
        Assert.Equal(1, changes);
        Assert.Equal(expected, read(Start()));
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(50, 80)]
    [InlineData(400, 150)]
    [InlineData(114, 110)]
    [InlineData(116, 120)]
    public void A_stored_ui_scale_is_brought_to_the_nearest_step_in_range_and_handed_to_every_canvas(int stored, int used)
    {
        Prefs.SetInt("UIScale", stored);

        // Steps are 10 wide from 80 to 150: 114 goes down to 110 and 116 up to 120, while 50 and
        // 400 end at the limits. The canvas takes the result as a factor, so 110 becomes 1.1.
        Assert.Equal(used, Start().UIScale);
        Assert.Equal(used / 100f, Cogfield.Engine.UI.Canvas.UserScale);
    }

    [Fact]
    public void Reducing_motion_makes_every_particle_effect_emit_fewer()
    {
        var settings = Start();

        settings.ReduceMotion = true;
        // The scale is a static value shared by the particle systems, so switching the setting off
        // has to put it back to 1.
        Assert.Equal(SettingsMgr.ReducedParticleShare, Cogfield.Engine.Effects.ParticleSystem.EmissionScale);
        settings.ReduceMotion = false;
        Assert.Equal(1f, Cogfield.Engine.Effects.ParticleSystem.EmissionScale);
    }

    private sealed class FakeSound : ISoundVolumes
    {
        /// <summary>
        /// Starts at -1, which no setting produces, so a volume that was never applied stands out.
        /// </summary>
        public float Music { get; set; } = -1;

        public float Effects { get; set; } = -1;

        /// <summary>
        /// The close flag wins over the volume, so a closed channel reads as 0 whatever level is
        /// passed with it.
        /// </summary>
        public void SetMusicVol(float vol, bool close) => Music = close ? 0 : vol;

        public void SetSoundVo(float vol, bool close) => Effects = close ? 0 : vol;
    }
}
