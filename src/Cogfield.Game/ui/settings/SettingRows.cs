using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.UI.Settings;

/// <summary>
/// The rows of the settings window, top to bottom. A new setting is one more entry here: a toggle, a choice,
/// a slider or a button, each reading and writing its model through the two functions it is given.
/// </summary>
public static class SettingRows
{
    public static List<SettingRow> Create() =>
    [
        new ToggleSettingRow("sound", IconSprites.Sound, "Sound",
            static () => SettingsMgr.Instance.OpenSound, static on => SettingsMgr.Instance.OpenSound = on),
        new ToggleSettingRow("music", IconSprites.Music, "Music",
            static () => SettingsMgr.Instance.OpenMusic, static on => SettingsMgr.Instance.OpenMusic = on),

        // Only where something can vibrate (not on the desktop); the saved choice is kept either way.
        new ToggleSettingRow("vibrate", IconSprites.Vibrate, "Vibration",
            static () => SettingsMgr.Instance.OpenVibrate, static on => SettingsMgr.Instance.OpenVibrate = on)
        {
            IsShown = static () => SettingsMgr.Instance.Haptics != null,
        },
        new ChoiceSettingRow("language", IconSprites.Language, "Language",
            static () => SettingsMgr.Instance.GetLanguageDesc(LanguageMgr.Instance.CurLang),
            static () => WindowMgr.Instance.OpenWindow<LanguageWindow>())
        {
            ValueIsKey = false,
        },
        new ToggleSettingRow("sponsoredBreaks", IconSprites.Play, "Sponsored breaks between screens",
            static () => SettingsMgr.Instance.OpenSponsoredBreaks, static on => SettingsMgr.Instance.OpenSponsoredBreaks = on),
        ChoiceSettingRow.Cycle("numberStyle", IconSprites.Cash, "Number style", NumberStyleNames.Keys,
            static () => (int)SettingsMgr.Instance.NumberStyle, static style => SettingsMgr.Instance.NumberStyle = (NumberStyle)style),
        new ButtonSettingRow("statistics", IconSprites.Star, "Statistics", "Open",
            static () => WindowMgr.Instance.OpenWindow<StatisticsWindow>()),
    ];
}
