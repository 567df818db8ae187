/*
 * Builds the popup shown during a sponsored break and registers it under the window's class name.
 * The upper half is hung from the popup's top edge (picture, intro, tip) and the lower half stands
 * on its bottom edge (countdown, bar, note), so changing the popup's height moves the halves apart
 * or together. Tip and countdown start empty and the bar at zero, for the HouseAdWindow component,
 * attached last, to drive.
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

/// <summary>"Win_HouseAdWindow": the sponsored break on the System layer, over everything else.</summary>
public static class HouseAdWindowTemplate
{
    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(HouseAdWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(HouseAdWindow), parent);
        info.windowType = WindowType.System;
        info.mask = true;
        info.openAnimType = OpenAnimType.ScaleAndAlpha;
        info.animTime = 0.2f;
        var bg = UIBuild.Popup(window, new Vector2(900, 1060), "Sponsored break");

        var glow = UIBuild.Rect("glow", bg, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(300, 300));
        UIBuild.Image(glow, PanelSprites.Glow, Palette.Gold.WithAlpha(0.8f)).RaycastTarget = false;
        var icon = UIBuild.Rect("icon", bg, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(190, 190));
        UIBuild.Image(icon, IconSprites.Play).RaycastTarget = false;

        var intro = UIBuild.Rect("txtIntro", bg, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(780, 90));
        UIBuild.Label(intro, "A short break while the factories keep running.", 38, Palette.InkSoft);

        var tipBox = UIBuild.Rect("tipBox", bg, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(800, 200));
        UIBuild.Image(tipBox, PanelSprites.Inset).RaycastTarget = false;
        // A sibling of tipBox on the same centre, not its child, so the two must be moved
        // together. It is 60 narrower and 30 lower, which leaves a margin of 30 at the sides and
        // 15 above and below.
        var tip = UIBuild.Rect("txtTip", bg, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(740, 170));
        UIBuild.Plain(tip, string.Empty, 46, Palette.Ink);

        // Under the tip's box (its lower edge 300 up from the bottom): the countdown, the bar, the note.
        var bar = UIBuild.Rect("bar", bg, new Vector2(0.5f, 0), new Vector2(0, 172), new Vector2(760, 64));
        UIBuild.Bar(bar, PanelSprites.BarGreen, 0f);
        // Covers 212 to 292 from the bottom, between the bar's top at 204 and the tip box at 300;
        // a taller line would touch one of them.
        var countdown = UIBuild.Rect("txtCountdown", bg, new Vector2(0.5f, 0), new Vector2(0, 252), new Vector2(760, 80));
        UIBuild.Plain(countdown, string.Empty, 48, Palette.Ink);
        var note = UIBuild.Rect("txtNote", bg, new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(780, 70));
        // This only tells the player the rule; nothing in the template enforces it.
        UIBuild.Label(note, "Closing early gives no reward.", 34, Palette.InkSoft);

        window.AddComponent<HouseAdWindow>();
        return window;
    }
}
