using Cogfield.Game.Foundation;

namespace Cogfield.Game.RefData;

/// <summary>Holds the language the texts are shown in and tells every listener when it is set.</summary>
public sealed class LanguageMgr : Singleton<LanguageMgr>
{
    public const string CUR_LANGUAGE_KEY = SaveKeys.CurLanguage;

    private SystemLanguage curLang = SystemLanguage.English;

    public OrderedDictionary<SystemLanguage, string> languageDic { get; } = GameLanguages.BuildLanguageDic();

    /// <summary>
    /// A language for this run only (the desktop's --lang): chosen at start and shown without being stored.
    /// Setting any other language (the player's own choice) ends it and is stored as usual.
    /// </summary>
    public SystemLanguage? RunOverride { get; set; }

    /// <summary>Setting it stores "CurLanguage" and broadcasts LangChange every time, even to the same value.</summary>
    public SystemLanguage CurLang
    {
        get => curLang;
        set
        {
            curLang = value;
            if (RunOverride != value)
            {
                RunOverride = null;
                LocalSave.SetInt(CUR_LANGUAGE_KEY, (int)value);
            }

            Send.SendMsg(SendType.LangChange, MsgArgs.Empty);
        }
    }

    /// <summary>
    /// The language of this run when one was forced; else the saved language, taken as stored; at the first start the device's language, or English when the
    /// game does not speak it.
    /// </summary>
    public static SystemLanguage ChooseStartLanguage()
    {
        if (Instance.RunOverride is SystemLanguage forced)
        {
            return forced;
        }

        if (LocalSave.HasKey(CUR_LANGUAGE_KEY))
        {
            return (SystemLanguage)LocalSave.GetInt(CUR_LANGUAGE_KEY, (int)SystemLanguage.English);
        }

        var device = GameLanguages.Normalize(DeviceLanguage.Read());
        return GameLanguages.IsKnown(device) ? device : SystemLanguage.English;
    }

    public void Init() => CurLang = ChooseStartLanguage();

    public void SwitchLanguage(SystemLanguage language) => CurLang = language;

    public void Clear()
    {
    }

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }
}
