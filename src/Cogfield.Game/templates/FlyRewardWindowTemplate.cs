/*
 * Builds the popup that offers a bonus for watching an advertisement and registers it under the
 * window's class name. Build sets the window's options, lays out the picture, amount and
 * description, then calls AdButton once for each of three offers. The buttons share one position,
 * so the window code has to leave only the fitting one active. The FlyRewardWindow component goes
 * on last, after the named children it belongs with.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_FlyRewardWindow": the bonus's picture and amount, its description, and one advertisement button per kind of offer.</summary>
public static class FlyRewardWindowTemplate
{
    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(FlyRewardWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(FlyRewardWindow), parent);
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.closeOnEmpty = true;
        var bg = UIBuild.Popup(window, new Vector2(880, 940), "Free Cash");

        var inset = UIBuild.Rect("BG", bg, new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(720, 300));
        UIBuild.Image(inset, PanelSprites.Inset).RaycastTarget = false;
        // Glow and icon share a centre 34 above the inset's middle. That puts the icon's lower
        // edge 89 above the inset's bottom, just clear of the amount, which covers 8 to 88.
        var glow = UIBuild.Rect("glow", inset, new Vector2(0.5f, 0.5f), new Vector2(0, 34), new Vector2(260, 260));
        UIBuild.Image(glow, PanelSprites.Glow, Palette.Gold.WithAlpha(0.8f)).RaycastTarget = false;
        var icon = UIBuild.Rect("imgIcon", inset, new Vector2(0.5f, 0.5f), new Vector2(0, 34), new Vector2(190, 190));
        UIBuild.Image(icon, MainScreenSprites.CashStack).RaycastTarget = false;
        var count = UIBuild.Rect("txtCount", inset, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(640, 80));
        UIBuild.Outlined(UIBuild.Plain(count, "0", 70, Palette.Gold), 5f).RaycastTarget = false;

        var desc = UIBuild.Rect("Text (1)", bg, new Vector2(0.5f, 1), new Vector2(0, -580), new Vector2(760, 150));
        UIBuild.Label(desc, "Watch an ad to get this bonus.", 44, Palette.Ink).RaycastTarget = false;

        AdButton(bg, "btnCollect", "Collect");
        // The returned button is kept because this offer alone also carries a time badge.
        var boost = AdButton(bg, "btnBoost", "Boost");
        // Centred 20 in and 4 down from the button's top right corner, so the badge overhangs it
        // by 45 to the right and 26 above. The text below repeats the position and must move with
        // it.
        var timeBg = UIBuild.Rect("timeBg", boost, new Vector2(1, 1), new Vector2(-20, -4), new Vector2(130, 60));
        UIBuild.Image(timeBg, MainScreenSprites.Pill).RaycastTarget = false;
        var time = UIBuild.Rect("txtCount_Time", boost, new Vector2(1, 1), new Vector2(-20, -4), new Vector2(118, 52));
        UIBuild.Outlined(UIBuild.Plain(time, "5m", 36, Colors.White), 3f).RaycastTarget = false;
        AdButton(bg, "btnAutoCollect", "Auto Collect");

        window.AddComponent<FlyRewardWindow>();
        return window;
    }

    /// <summary>
    /// Makes a button with its own icon and label side by side: on the 560 width the icon covers 35
    /// to 125 and the label 134 to 514. Both let taps through to the button, which is returned for
    /// further children.
    /// </summary>
    private static RectTransform AdButton(RectTransform bg, string name, string labelKey)
    {
        var button = UIBuild.Rect(name, bg, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(560, 150));
        UIBuild.Button(button, ButtonSprites.Green, null);
        var play = UIBuild.Rect("icon", button, new Vector2(0, 0.5f), new Vector2(80, 6), new Vector2(90, 90));
        UIBuild.Image(play, IconSprites.Play).RaycastTarget = false;
        var label = UIBuild.Rect("Text", button, new Vector2(0.5f, 0.5f), new Vector2(44, 6), new Vector2(380, 90));
        UIBuild.Outlined(UIBuild.Label(label, labelKey, 48, Colors.White), 4f).RaycastTarget = false;
        return button;
    }
}
