using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The settings: sound, music and vibration switches, and the language button that opens the language list.</summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    public Toggle? tglSound;
    public Toggle? tglMusic;
    public Toggle? tglVibrate;
    public Button? btnLanguage;
    public Text? txtLanguage;
    public Button? btnClose;

    private BroadcastCallBack? m_onLangChange;

    public override void InitCtrl()
    {
        tglSound = Bind<Toggle>("Root/BG/sound/switch");
        tglMusic = Bind<Toggle>("Root/BG/music/switch");
        tglVibrate = Bind<Toggle>("Root/BG/vibrate/switch");
        btnLanguage = Bind<Button>("Root/BG/language/btnLanguage");
        txtLanguage = Bind<Text>("Root/BG/language/btnLanguage/Text");
        btnClose = Bind<Button>("Root/BG/btnClose");
    }

    public override void OnPreOpen()
    {
        var settings = SettingsMgr.Instance;
        tglSound?.SetIsOnWithoutNotify(settings.OpenSound);
        tglMusic?.SetIsOnWithoutNotify(settings.OpenMusic);
        tglVibrate?.SetIsOnWithoutNotify(settings.OpenVibrate);
        RefreshLanguage();
    }

    public override void InitMsg()
    {
        tglSound?.OnValueChanged.AddListener(OnSoundChanged);
        tglMusic?.OnValueChanged.AddListener(OnMusicChanged);
        tglVibrate?.OnValueChanged.AddListener(OnVibrateChanged);
        btnLanguage?.OnClick.AddListener(OnLanguageClick);
        btnClose?.OnClick.AddListener(CloseWindow);
        m_onLangChange ??= _ => RefreshLanguage();
        Send.RegisterMsg(SendType.LangChange, m_onLangChange);
    }

    public override void ClearMsg()
    {
        tglSound?.OnValueChanged.RemoveListener(OnSoundChanged);
        tglMusic?.OnValueChanged.RemoveListener(OnMusicChanged);
        tglVibrate?.OnValueChanged.RemoveListener(OnVibrateChanged);
        btnLanguage?.OnClick.RemoveListener(OnLanguageClick);
        btnClose?.OnClick.RemoveListener(CloseWindow);
        if (m_onLangChange != null)
        {
            Send.UnregisterMsg(SendType.LangChange, m_onLangChange);
        }
    }

    /// <summary>The language button shows the current language by the name it gives itself.</summary>
    public void RefreshLanguage()
    {
        if (txtLanguage != null)
        {
            txtLanguage.Value = SettingsMgr.Instance.GetLanguageDesc(LanguageMgr.Instance.CurLang);
        }
    }

    private void OnSoundChanged(bool on) => SettingsMgr.Instance.OpenSound = on;

    private void OnMusicChanged(bool on) => SettingsMgr.Instance.OpenMusic = on;

    private void OnVibrateChanged(bool on) => SettingsMgr.Instance.OpenVibrate = on;

    private void OnLanguageClick() => WindowMgr.Instance.OpenWindow<LanguageWindow>();
}
