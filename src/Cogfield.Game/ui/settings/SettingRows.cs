using System.Globalization;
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
        new VolumeSettingRow("sound", IconSprites.Sound, "Sound",
            static () => SettingsMgr.Instance.OpenSound, static on => SettingsMgr.Instance.OpenSound = on,
            static () => SettingsMgr.Instance.SoundLevel / (float)SettingsMgr.MaxLevel,
            static value => SettingsMgr.Instance.SoundLevel = Level(value)),
        new VolumeSettingRow("music", IconSprites.Music, "Music",
            static () => SettingsMgr.Instance.OpenMusic, static on => SettingsMgr.Instance.OpenMusic = on,
            static () => SettingsMgr.Instance.MusicLevel / (float)SettingsMgr.MaxLevel,
            static value => SettingsMgr.Instance.MusicLevel = Level(value)),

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
        new ChoiceSettingRow("uiScale", SettingIconSprites.UISize, "UI size",
            static () => ScaleText(SettingsMgr.Instance.UIScale),
            static () => SettingsMgr.Instance.UIScale = NextScale(SettingsMgr.Instance.UIScale))
        {
            ValueIsKey = false,
        },
        new ToggleSettingRow("reduceMotion", SettingIconSprites.Motion, "Reduce motion",
            static () => SettingsMgr.Instance.ReduceMotion, static on => SettingsMgr.Instance.ReduceMotion = on),
        new ToggleSettingRow("floatingIncome", IconSprites.Coin, "Floating income numbers",
            static () => SettingsMgr.Instance.FloatingIncome, static on => SettingsMgr.Instance.FloatingIncome = on),
        new ToggleSettingRow("colorBlindSafe", SettingIconSprites.Eye, "Colour-blind-safe buttons",
            static () => SettingsMgr.Instance.ColorBlindSafe, static on => SettingsMgr.Instance.ColorBlindSafe = on),
        new ToggleSettingRow("sponsoredBreaks", IconSprites.Play, "Sponsored breaks between screens",
            static () => SettingsMgr.Instance.OpenSponsoredBreaks, static on => SettingsMgr.Instance.OpenSponsoredBreaks = on),
        new ButtonSettingRow("keys", IconSprites.Keys, "Keys", "Show",
            static () => WindowMgr.Instance.OpenWindow<KeyListWindow>()),
        ChoiceSettingRow.Cycle("numberStyle", IconSprites.Cash, "Number style", NumberStyleNames.Keys,
            static () => (int)SettingsMgr.Instance.NumberStyle, static style => SettingsMgr.Instance.NumberStyle = (NumberStyle)style),
        new ButtonSettingRow("statistics", IconSprites.Star, "Statistics", "Open",
            static () => WindowMgr.Instance.OpenWindow<StatisticsWindow>()),

        // The save's rows, where the game is saved in files the player can reach.
        new ButtonSettingRow("exportSave", SettingIconSprites.Export, SaveActions.ExportTitleKey, "Export", SaveActions.Export)
        {
            IsShown = static () => SaveActions.Available,
        },
        new ButtonSettingRow("importSave", SettingIconSprites.Import, SaveActions.ImportTitleKey, SaveActions.ImportKey, SaveActions.ImportFromClipboard)
        {
            IsShown = static () => SaveActions.Available,
        },
        new ButtonSettingRow("backups", SettingIconSprites.Backups, BackupsWindow.TitleKey, "Show", static () => WindowMgr.Instance.OpenWindow<BackupsWindow>())
        {
            IsShown = static () => SaveActions.Available,
        },
    ];

    /// <summary>A slider's 0 to 1 as a whole per cent.</summary>
    public static int Level(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * SettingsMgr.MaxLevel);

    /// <summary>"120 %", or "150 % (128 %)" where the window has room for less than the chosen size.</summary>
    public static string ScaleText(int percent)
    {
        string chosen = percent.ToString(CultureInfo.InvariantCulture) + " %";
        if (percent <= 100 || !UIRootTwoD.HasInstance)
        {
            return chosen;
        }

        int applied = (int)MathF.Round(100f * UIRootTwoD.Instance.AppliedUserScale());
        return applied < percent ? chosen + " (" + applied.ToString(CultureInfo.InvariantCulture) + " %)" : chosen;
    }

    /// <summary>The UI size one step up, from the largest back to the smallest.</summary>
    public static int NextScale(int percent) =>
        percent >= SettingsMgr.MaxUIScale ? SettingsMgr.MinUIScale : SettingsMgr.ClampScale(percent + SettingsMgr.UIScaleStep);
}
