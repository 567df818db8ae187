/*
 * Builds the object trees of three windows in code and registers a builder for each under a path
 * made from its window class's name. Each builder stretches a root over the given parent, lays a
 * backdrop and its contents inside, then attaches a filled WindowInfo and, last, the window's own
 * component, and returns the root object. Nothing is kept between calls, so each call makes a
 * separate tree. Several labels are created without text, so their values have to be set after the
 * build. Object names such as "txtCount" and "btnAD" are the handles by which parts can be found,
 * so rename them with care.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>The templates of the windows the economy opens: the offline offer, the new-start notice and the black fade.</summary>
public static class EconomyWindowTemplates
{
    /// <summary>
    /// The nameof ties path and class together: this one is "ui/Win_OfflineWindow", and renaming
    /// the class changes the path along with the root object's name.
    /// </summary>
    public const string OfflinePath = "ui/Win_" + nameof(OfflineWindow);
    public const string AgainGamePath = "ui/Win_" + nameof(AgainGameWindow);
    public const string BlackPath = "ui/Win_" + nameof(BlackWindow);

    /// <summary>
    /// Hands over the builder methods themselves; no window is built until a registered builder is
    /// called.
    /// </summary>
    public static void Register()
    {
        Platform.Templates.Register(OfflinePath, BuildOffline);
        Platform.Templates.Register(AgainGamePath, BuildAgainGame);
        Platform.Templates.Register(BlackPath, BuildBlack);
    }

    public static SceneObject BuildOffline(Transform? parent)
    {
        // This window has an extra "Root" layer holding both backdrop and panel; the other two put
        // their contents straight under the window.
        var window = UiParts.Stretched(nameof(OfflineWindow), parent);
        var root = UiParts.Stretched("Root", window);
        var dim = UiParts.Stretched("Dim", root);
        UiParts.Image(dim, null, Palette.Backdrop);
        // The backdrop takes presses as a button, and a press scale of 1 keeps the full-screen
        // image at its own size while pressed.
        dim.SceneObject.AddComponent<Button>().PressScale = 1f;
        var bg = UiParts.Rect("BG", root, new Vector2(920, 1260), Vector2.Zero);
        bg.ShrinkToFit = true;
        bg.FitMargin = UIBuild.PopupFitMargin;
        UiParts.Image(bg, PanelSprites.Panel, Colors.White);
        // Positions are measured from the panel's centre, so the bar's top is 555 + 75 = 630, half
        // of the panel's 1260. A change to the panel's height has to move this too.
        var title = UiParts.Rect("TitleBar", bg, new Vector2(920, 150), new Vector2(0, 555));
        UiParts.Image(title, PanelSprites.TitleBar, Colors.White);
        UiParts.Label("title", title, new Vector2(760, 120), Vector2.Zero, 64, Colors.White, "Offline earnings").OutlineWidth = 3f;
        UiParts.Button("btnClose", bg, new Vector2(110, 110), new Vector2(400, 570), ButtonSprites.Close);
        // The time away stands a line's height clear of the title bar, so it reads as the window's first line.
        var away = UiParts.Label("txtAway", bg, new Vector2(820, 90), new Vector2(0, 395), 38, Palette.HeaderDark);
        // Best fit lets a long text go from size 38 down to 24 to stay within its box.
        away.BestFit = true;
        away.MinFontSize = 24;
        var desc = UiParts.Label("txtDesc", bg, new Vector2(800, 100), new Vector2(0, 285), 44, Palette.Ink, "While you were away, your factories earned:");
        desc.BestFit = true;
        desc.MinFontSize = 28;
        var amount = UiParts.Rect("missionsBg", bg, new Vector2(760, 170), new Vector2(0, 140));
        UiParts.Image(amount, PanelSprites.Inset, Colors.White);
        UiParts.Image(UiParts.Rect("icon", amount, new Vector2(130, 130), new Vector2(-250, 0)), IconSprites.Cash, Colors.White);
        // The number starts at 60 - 240 = -180, just right of the cash icon, which ends at -250 +
        // 65 = -185.
        var count = UiParts.Label("txtCount", amount, new Vector2(480, 160), new Vector2(60, 0), 92, Palette.GoldDark);
        count.OutlineColor = Palette.TextOutline;
        var factories = UiParts.Label("txtFactories", bg, new Vector2(820, 100), new Vector2(0, -5), 34, Palette.Ink);
        factories.BestFit = true;
        factories.MinFontSize = 22;
        // The doubled reward comes after a sponsored break: the button carries the play mark, as every such button does.
        var ad = UiParts.Button("btnAD", bg, new Vector2(640, 150), new Vector2(0, -155), ButtonSprites.Green, "Collect x2");
        // The button's caption is a child named "Text"; if that name changed, the lookup would
        // give null and the next line would throw. Moved and resized, the caption starts at 45 -
        // 240 = -195, about where the play icon ends.
        var adLabel = (RectTransform)ad.Transform.Find("Text")!;
        adLabel.AnchoredPosition = new Vector2(45, 0);
        adLabel.SizeDelta = new Vector2(480, 130);
        // The icon is left out of hit testing, so a press on it reaches the button beneath.
        UiParts.Image(UiParts.Rect("icon", ad.Transform, new Vector2(80, 80), new Vector2(-230, 0)), IconSprites.Play, Colors.White).RaycastTarget = false;
        var diamond = UiParts.Button("btnDiamond", bg, new Vector2(640, 150), new Vector2(0, -330), ButtonSprites.Blue, "Collect x3");
        // The caption moves left to make room for the diamond icon at 170 and the number at 250.
        var label = diamond.Transform.Find("Text")!;
        ((RectTransform)label).AnchoredPosition = new Vector2(-70, 0);
        UiParts.Image(UiParts.Rect("icon", diamond.Transform, new Vector2(70, 70), new Vector2(170, 0)), IconSprites.Diamond, Colors.White);
        // A second "txtCount", besides the one under "missionsBg": a search by name has to start
        // from the right parent.
        UiParts.Label("txtCount", diamond.Transform, new Vector2(120, 90), new Vector2(250, 0), 44, Colors.White).OutlineWidth = 3f;
        UiParts.Button("btnCollect", bg, new Vector2(360, 100), new Vector2(0, -505), ButtonSprites.Grey, "Collect");
        var info = window.SceneObject.AddComponent<WindowInfo>();
        info.windowType = WindowType.Modal;
        info.openAnimType = OpenAnimType.Scale;
        info.closeAnimType = OpenAnimType.Scale;
        info.animTime = 0.2f;
        // Added last, when the children and the filled WindowInfo are already in place for it to
        // find.
        window.SceneObject.AddComponent<OfflineWindow>();
        return window.SceneObject;
    }

    public static SceneObject BuildAgainGame(Transform? parent)
    {
        var window = UiParts.Stretched(nameof(AgainGameWindow), parent);
        UiParts.Image(UiParts.Stretched("Dim", window), null, Palette.Backdrop);
        var bg = UiParts.Rect("BG", window, new Vector2(920, 900), Vector2.Zero);
        bg.ShrinkToFit = true;
        bg.FitMargin = UIBuild.PopupFitMargin;
        UiParts.Image(bg, PanelSprites.Panel, Colors.White);
        // Same rule as in the offline window with a lower panel: 375 + 75 = 450, half of 900.
        var title = UiParts.Rect("TitleBar", bg, new Vector2(920, 150), new Vector2(0, 375));
        UiParts.Image(title, PanelSprites.TitleBar, Colors.White);
        UiParts.Label("title", title, new Vector2(760, 120), Vector2.Zero, 64, Colors.White, "A fresh start!").OutlineWidth = 3f;
        UiParts.Image(UiParts.Rect("icon", bg, new Vector2(200, 200), new Vector2(0, 160)), IconSprites.Star, Colors.White);
        UiParts.Label("txtDesc", bg, new Vector2(780, 300), new Vector2(0, -80), 44, Palette.Ink,
            "Every floor of every factory is complete! The game starts over in the first world. You keep your diamonds and boosts.");
        // The only button built in this window; its object name is "btnHire" though its face reads
        // "Start again".
        UiParts.Button("btnHire", bg, new Vector2(560, 150), new Vector2(0, -320), ButtonSprites.Green, "Start again");
        var info = window.SceneObject.AddComponent<WindowInfo>();
        info.windowType = WindowType.Modal;
        info.openAnimType = OpenAnimType.Scale;
        info.animTime = 0.2f;
        window.SceneObject.AddComponent<AgainGameWindow>();
        return window.SceneObject;
    }

    public static SceneObject BuildBlack(Transform? parent)
    {
        var window = UiParts.Stretched(nameof(BlackWindow), parent);
        // The image starts fully opaque, so the screen is black from the first frame unless its
        // alpha is changed.
        UiParts.Image(UiParts.Stretched("BlackImg", window), null, new Vector4(0f, 0f, 0f, 1f));
        var info = window.SceneObject.AddComponent<WindowInfo>();
        info.windowType = WindowType.System;
        // Keeps the escape key from closing the black cover.
        info.escapeClose = false;
        window.SceneObject.AddComponent<BlackWindow>();
        return window.SceneObject;
    }
}
