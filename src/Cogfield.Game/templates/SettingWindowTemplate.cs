using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_SettingWindow": three switch rows and the language row in a popup.</summary>
public static class SettingWindowTemplate
{
    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(SettingWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(SettingWindow), parent);
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.closeOnEmpty = true;
        info.openAnimType = OpenAnimType.ScaleAndAlpha;
        info.closeAnimType = OpenAnimType.ScaleAndAlpha;
        info.animTime = 0.25f;
        var bg = UIBuild.Popup(window, new Vector2(920, 1000), "Settings");
        SwitchRow(bg, "sound", IconSprites.Sound, "Sound", 0);
        SwitchRow(bg, "music", IconSprites.Music, "Music", 1);
        SwitchRow(bg, "vibrate", IconSprites.Vibrate, "Vibration", 2);

        var language = Row(bg, "language", IconSprites.Language, "Language", 3);
        var button = UIBuild.Rect("btnLanguage", language, new Vector2(1, 0.5f), new Vector2(-190, 0), new Vector2(330, 120));
        UIBuild.Button(button, ButtonSprites.Blue, null);
        var label = UIBuild.Fill("Text", button);
        label.OffsetMin = new Vector2(22, 20);
        label.OffsetMax = new Vector2(-22, -10);
        UIBuild.Outlined(UIBuild.Plain(label, "English", 42, Colors.White), 3f);

        window.AddComponent<SettingWindow>();
        return window;
    }

    private static void SwitchRow(RectTransform bg, string name, string icon, string key, int index)
    {
        var row = Row(bg, name, icon, key, index);
        var holder = UIBuild.Rect("switch", row, new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(150, 84));
        UIBuild.Switch(holder);
    }

    private static RectTransform Row(RectTransform bg, string name, string icon, string key, int index)
    {
        var row = UIBuild.Rect(name, bg, new Vector2(0.5f, 1), new Vector2(0, -250 - index * 178), new Vector2(820, 152));
        UIBuild.Image(row, PanelSprites.RowBg).RaycastTarget = false;
        var iconRect = UIBuild.Rect("icon", row, new Vector2(0, 0.5f), new Vector2(86, 2), new Vector2(100, 100));
        UIBuild.Image(iconRect, icon).RaycastTarget = false;
        var label = UIBuild.Rect("label", row, new Vector2(0, 0.5f), new Vector2(330, 0), new Vector2(320, 110));
        UIBuild.Label(label, key, 48, Palette.Ink, TextAnchor.MiddleLeft);
        return row;
    }
}
