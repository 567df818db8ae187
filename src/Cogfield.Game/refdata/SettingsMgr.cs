using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>The player's settings: sound, music, vibration and sponsored-break switches and the language, all kept in the save store.</summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public const string SOUND_KEY = SaveKeys.OpenSound;
    public const string MUSIC_KEY = SaveKeys.OpenMusic;
    public const string VIBRATE_KEY = SaveKeys.OpenVibrate;
    public const string NUMBER_STYLE_KEY = SaveKeys.NumberStyle;
    public const string BUY_AMOUNT_KEY = SaveKeys.BuyAmount;
    public const string SPONSORED_BREAKS_KEY = SaveKeys.OpenSponsoredBreaks;

    /// <summary>Music volume while music is on.</summary>
    public float musicValue = 0.5f;

    /// <summary>Effect volume while sound is on.</summary>
    public float soundValue = 1.0f;

    private bool m_openSound = true;
    private bool m_openMusic = true;
    private bool m_openVibrate = true;
    private bool m_openSponsoredBreaks;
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
        }
    }

    public bool OpenVibrate
    {
        get => m_openVibrate;
        set
        {
            m_openVibrate = value;
            LocalSave.SetBool(VIBRATE_KEY, value);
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
        }
    }

    /// <summary>How amounts are written; setting it stores the choice and sends <c>NumberStyleChange</c> so every shown amount is written again.</summary>
    public NumberStyle NumberStyle
    {
        get => m_numberStyle;
        set
        {
            if (m_numberStyle == value)
            {
                return;
            }

            m_numberStyle = value;
            LocalSave.SetInt(NUMBER_STYLE_KEY, (int)value);
            Send.SendMsg(SendType.NumberStyleChange, MsgArgs.Empty);
        }
    }

    /// <summary>How many levels one press of a floor's upgrade button buys; setting it stores the choice and sends <c>BuyAmountChange</c>.</summary>
    public BuyAmount BuyAmount
    {
        get => m_buyAmount;
        set
        {
            if (m_buyAmount == value)
            {
                return;
            }

            m_buyAmount = value;
            LocalSave.SetInt(BUY_AMOUNT_KEY, (int)value);
            Send.SendMsg(SendType.BuyAmountChange, MsgArgs.Empty);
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

    /// <summary>Current music volume as the switches make it.</summary>
    public float MusicVolume => m_openMusic ? musicValue : 0f;

    /// <summary>Current effect volume as the switches make it.</summary>
    public float SoundVolume => m_openSound ? soundValue : 0f;

    public void Init()
    {
        CurLang = LanguageMgr.ChooseStartLanguage();
        m_openSound = LocalSave.GetBool(SOUND_KEY, true);
        m_openMusic = LocalSave.GetBool(MUSIC_KEY, true);
        m_openVibrate = LocalSave.GetBool(VIBRATE_KEY, true);
        m_numberStyle = LoadChoice(NUMBER_STYLE_KEY, NumberStyle.Letters);
        m_buyAmount = LoadChoice(BUY_AMOUNT_KEY, BuyAmount.One);
        m_openSponsoredBreaks = LocalSave.GetBool(SPONSORED_BREAKS_KEY, false);
        ApplyMusicVolume();
        ApplySoundVolume();
    }

    /// <summary>The name a language shows for itself; plain Chinese shows the simplified name, unknown languages English.</summary>
    public string GetLanguageDesc(SystemLanguage language)
    {
        var normalized = GameLanguages.Normalize(language);
        return languageDic.TryGetValue(normalized, out var name) ? name : languageDic[SystemLanguage.English];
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

    private void ApplyMusicVolume() => Sound?.SetMusicVol(musicValue, !m_openMusic);

    private void ApplySoundVolume() => Sound?.SetSoundVo(soundValue, !m_openSound);
}
