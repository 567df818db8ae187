using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>
/// The player's settings, all kept in the save store: sound, music, vibration and sponsored-break switches, the
/// two volume levels, the language, and the comfort settings of the display (see the other part of this class).
/// </summary>
public sealed partial class SettingsMgr : Singleton<SettingsMgr>
{
    public const string SOUND_KEY = SaveKeys.OpenSound;
    public const string MUSIC_KEY = SaveKeys.OpenMusic;
    public const string VIBRATE_KEY = SaveKeys.OpenVibrate;
    public const string NUMBER_STYLE_KEY = SaveKeys.NumberStyle;
    public const string BUY_AMOUNT_KEY = SaveKeys.BuyAmount;
    public const string SPONSORED_BREAKS_KEY = SaveKeys.OpenSponsoredBreaks;
    public const string MUSIC_LEVEL_KEY = SaveKeys.MusicVolume;
    public const string SOUND_LEVEL_KEY = SaveKeys.SoundVolume;

    /// <summary>The top of a volume level: the game's own mix.</summary>
    public const int MaxLevel = 100;

    /// <summary>Music volume while music is on.</summary>
    public float musicValue = 0.5f;

    /// <summary>Effect volume while sound is on.</summary>
    public float soundValue = 1.0f;

    private bool m_openSound = true;
    private bool m_openMusic = true;
    private bool m_openVibrate = true;
    private bool m_openSponsoredBreaks;
    private int m_musicLevel = MaxLevel;
    private int m_soundLevel = MaxLevel;
    private SystemLanguage curLang = SystemLanguage.English;
    private NumberStyle m_numberStyle = NumberStyle.Letters;
    private BuyAmount m_buyAmount = BuyAmount.One;

    public OrderedDictionary<SystemLanguage, string> languageDic { get; } = GameLanguages.BuildLanguageDic();

    /// <summary>The sound service the switches apply to; none in headless runs.</summary>
    public ISoundVolumes? Sound { get; set; }

    /// <summary>Plays a vibration pattern; none on the desktop.</summary>
    public Action<HapticType>? Haptics { get; set; }

    public bool OpenSound
    {
        get => m_openSound;
        set
        {
            m_openSound = value;
            LocalSave.SetBool(SOUND_KEY, value);
            ApplySoundVolume();
            Changed();
        }
    }

    public bool OpenMusic
    {
        get => m_openMusic;
        set
        {
            m_openMusic = value;
            LocalSave.SetBool(MUSIC_KEY, value);
            ApplyMusicVolume();
            Changed();
        }
    }

    public bool OpenVibrate
    {
        get => m_openVibrate;
        set
        {
            m_openVibrate = value;
            LocalSave.SetBool(VIBRATE_KEY, value);
            Changed();
        }
    }

    /// <summary>Whether sponsored breaks may come between screens; off until the player turns them on.</summary>
    public bool OpenSponsoredBreaks
    {
        get => m_openSponsoredBreaks;
        set
        {
            m_openSponsoredBreaks = value;
            LocalSave.SetBool(SPONSORED_BREAKS_KEY, value);
            Changed();
        }
    }

    /// <summary>The player's music level, 0 to 100 per cent of the game's music volume; the switch still silences it.</summary>
    public int MusicLevel
    {
        get => m_musicLevel;
        set
        {
            m_musicLevel = Math.Clamp(value, 0, MaxLevel);
            LocalSave.SetInt(MUSIC_LEVEL_KEY, m_musicLevel);
            ApplyMusicVolume();
            Changed();
        }
    }

    /// <summary>The player's effect level, 0 to 100 per cent of the game's effect volume; the switch still silences it.</summary>
    public int SoundLevel
    {
        get => m_soundLevel;
        set
        {
            m_soundLevel = Math.Clamp(value, 0, MaxLevel);
            LocalSave.SetInt(SOUND_LEVEL_KEY, m_soundLevel);
            ApplySoundVolume();
            Changed();
        }
    }

    /// <summary>How amounts are written; setting it stores the choice and sends <c>NumberStyleChange</c> so every shown amount is written again.</summary>
    public NumberStyle NumberStyle
    {
        get => m_numberStyle;
        set
        {
            if (SetChoice(ref m_numberStyle, value, NUMBER_STYLE_KEY))
            {
                Send.SendMsg(SendType.NumberStyleChange, MsgArgs.Empty);
            }
        }
    }

    /// <summary>How many levels one press of a floor's upgrade button buys; setting it stores the choice and sends <c>BuyAmountChange</c>.</summary>
    public BuyAmount BuyAmount
    {
        get => m_buyAmount;
        set
        {
            if (SetChoice(ref m_buyAmount, value, BUY_AMOUNT_KEY))
            {
                Send.SendMsg(SendType.BuyAmountChange, MsgArgs.Empty);
            }
        }
    }

    /// <summary>Setting it switches <see cref="LanguageMgr"/> (which broadcasts LangChange) and stores the choice.</summary>
    public SystemLanguage CurLang
    {
        get => curLang;
        set
        {
            curLang = value;
            LanguageMgr.Instance.CurLang = value;
            if (LanguageMgr.Instance.RunOverride != value)
            {
                LocalSave.SetInt(LanguageMgr.CUR_LANGUAGE_KEY, (int)value);
            }
        }
    }

    /// <summary>Current music volume as the switch and the level make it.</summary>
    public float MusicVolume => m_openMusic ? LevelledMusic : 0f;

    /// <summary>Current effect volume as the switch and the level make it.</summary>
    public float SoundVolume => m_openSound ? LevelledSound : 0f;

    private float LevelledMusic => musicValue * m_musicLevel / MaxLevel;

    private float LevelledSound => soundValue * m_soundLevel / MaxLevel;

    public void Init()
    {
        CurLang = LanguageMgr.ChooseStartLanguage();
        m_openSound = LocalSave.GetBool(SOUND_KEY, true);
        m_openMusic = LocalSave.GetBool(MUSIC_KEY, true);
        m_openVibrate = LocalSave.GetBool(VIBRATE_KEY, true);
        m_numberStyle = LoadChoice(NUMBER_STYLE_KEY, NumberStyle.Letters);
        m_buyAmount = LoadChoice(BUY_AMOUNT_KEY, BuyAmount.One);
        m_openSponsoredBreaks = LocalSave.GetBool(SPONSORED_BREAKS_KEY, false);
        m_musicLevel = Math.Clamp(LocalSave.GetInt(MUSIC_LEVEL_KEY, MaxLevel), 0, MaxLevel);
        m_soundLevel = Math.Clamp(LocalSave.GetInt(SOUND_LEVEL_KEY, MaxLevel), 0, MaxLevel);
        ApplyMusicVolume();
        ApplySoundVolume();
        InitComfort();
    }

    /// <summary>
    /// The name a language shows for itself, as its own column of the language table writes it (so Korean reads
    /// "한국어" and Turkish "Türkçe" whatever language the game speaks now); plain Chinese shows the simplified
    /// name, unknown languages English.
    /// </summary>
    public string GetLanguageDesc(SystemLanguage language)
    {
        var normalized = GameLanguages.Normalize(language);
        return languageDic.TryGetValue(normalized, out var name)
            ? RefLanguage.GetValueIn(name, normalized)
            : languageDic[SystemLanguage.English];
    }

    public void PlayVibrate(HapticType hapticType)
    {
        if (!m_openVibrate)
        {
            return;
        }

        Haptics?.Invoke(hapticType);
        Log.Debug("PlayVibrate");
    }

    public void Clear()
    {
    }

    /// <summary>Stores a new choice under its key and returns true; the same choice again changes nothing.</summary>
    private static bool SetChoice<T>(ref T field, T value, string key)
        where T : struct, Enum
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        LocalSave.SetInt(key, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>A saved choice; a value this game does not know (a damaged or a newer save) gives the default.</summary>
    private static T LoadChoice<T>(string key, T fallback)
        where T : struct, Enum
    {
        int saved = LocalSave.GetInt(key, Convert.ToInt32(fallback, System.Globalization.CultureInfo.InvariantCulture));
        var value = (T)Enum.ToObject(typeof(T), saved);
        if (Enum.IsDefined(value))
        {
            return value;
        }

        Log.Warning("Saved " + key + " " + saved.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not known; using " + fallback);
        return fallback;
    }

    private void ApplyMusicVolume() => Sound?.SetMusicVol(LevelledMusic, !m_openMusic);

    private void ApplySoundVolume() => Sound?.SetSoundVo(LevelledSound, !m_openSound);

    private static void Changed() => Send.SendMsg(SendType.SettingsChange, MsgArgs.Empty);
}
