/*
 * Builds the object tree of the gift popup on the standard panel from UIBuild.Popup, which also
 * supplies the title bar and close button. Build hangs the icons from the panel's top edge, the
 * texts around its middle and the two buttons from its bottom edge. Description and amounts start
 * as empty text, and the TipGiftWindow component is added after the whole tree stands.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_TipGiftWindow": the gift, its amount, the advertisement button with ten times as much, and the take button.</summary>
public static class TipGiftWindowTemplate
{
    public const string Path = "ui/Win_" + nameof(TipGiftWindow);

    private static readonly Vector2 Size = new(900, 1080);

    public static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window(nameof(TipGiftWindow), parent);
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        var bg = UIBuild.Popup(window, Size, TipGiftWindow.TitleKey);

        var icon = UIBuild.Rect("icon", bg, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(230, 230));
        UIBuild.Image(icon, IconSprites.Gift).RaycastTarget = false;
        // Overlaps the gift's lower right corner: the gift reaches 115 right of the middle and 435
        // below the top, while this icon starts at 80 and ends at 430.
        var reward = UIBuild.Rect("imgRewardIcon", bg, new Vector2(0.5f, 1), new Vector2(120, -390), new Vector2(80, 80));
        UIBuild.Image(reward, IconSprites.Cash).RaycastTarget = false;
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(780, 150));
        UIBuild.Plain(desc, "", UIBuild.BodySize, Palette.Ink);

        // The window places the icon beside the number once the number is known (IconAmount).
        var count = UIBuild.Rect("txtCount", bg, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(600, 90));
        UIBuild.Plain(count, "", 60, Palette.Ink);
        var countIcon = UIBuild.Rect("Iamge", count, new Vector2(0.5f, 0.5f), new Vector2(-100, 0), new Vector2(84, 84));
        UIBuild.Image(countIcon, IconSprites.Cash).RaycastTarget = false;

        var ad = UIBuild.Rect("btnAD", bg, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(540, 150));
        // A null label key leaves out the usual "Text" child, because the face is composed by hand
        // below.
        UIBuild.Button(ad, ButtonSprites.Gold, null);
        // Left and right parts must share the 540 units of width: this one covers 30 to 230, and
        // txtCount, centred at 540 - 160 = 380, covers 235 to 525.
        var layout = UIBuild.Rect("layout", ad, new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(200, 110));
        var play = UIBuild.Rect("icon", layout, new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(76, 76));
        UIBuild.Image(play, IconSprites.Play).RaycastTarget = false;
        var mul = UIBuild.Rect("txtMul", layout, new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(100, 90));
        UIBuild.Outlined(UIBuild.Plain(mul, "", 50, Colors.White));
        var adCount = UIBuild.Rect("txtCount", ad, new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(290, 110));
        UIBuild.Outlined(UIBuild.Plain(adCount, "", 54, Colors.White));

        // Covers 55 to 185 above the panel's bottom edge, and btnAD covers 225 to 375, so 40 units
        // stay free between them.
        var ok = UIBuild.Rect("btnOK", bg, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(380, 130));
        UIBuild.Button(ok, ButtonSprites.Green, TipGiftWindow.CollectKey);
        window.AddComponent<TipGiftWindow>();
        return window;
    }
}
