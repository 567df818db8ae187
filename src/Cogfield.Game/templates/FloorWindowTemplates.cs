/*
 * Builds the object trees of three popups and of the round factory marker, and registers each
 * builder under the name it is loaded by. A builder makes the window, styles it, lays out named
 * children and attaches the window's component last, when the children are in place. Nothing here
 * handles taps or fills in live values: texts made empty and pictures made hidden are left to the
 * window classes. Children are placed by their centre relative to an anchor on the parent, and
 * later siblings lie over earlier ones, so the order of creation matters.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_NewFloorWindow", "Win_ResetFloorWindow" and "Win_NewWorldWindow" with its factory point.</summary>
public static class FloorWindowTemplates
{
    public static void Register()
    {
        // The name is made from the class name with nameof, so renaming the window class renames
        // its template too.
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(NewFloorWindow), BuildNewFloor);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(ResetFloorWindow), BuildResetFloor);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(NewWorldWindow), BuildNewWorld);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + NewWorldWindow.PointTemplate, BuildPoint);
    }

    private static SceneObject BuildNewFloor(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(NewFloorWindow), parent);
        // A tap outside does not close this popup, which leaves btnOK as the control built here
        // for leaving it.
        WindowStyle.Popup(info, closeOnEmpty: false);
        var root = UIBuild.Rect("Root", window.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 1100));
        root.ShrinkToFit = true;
        root.FitMargin = UIBuild.PopupFitMargin;
        // Decoration gives up its raycast target so that it does not catch taps; the same is done
        // for pictures throughout these builders.
        UIBuild.Image(root, PanelSprites.Panel).RaycastTarget = false;
        // Anchored to the top edge: the centre is 84 down and the height 132, so the bar covers 18
        // to 150 below the panel's top.
        var bar = UIBuild.Rect("titleBar", root, new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(884, 132));
        UIBuild.Image(bar, PanelSprites.TitleBar).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("title", root, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(780, 110)), "New floor built!", 64, Colors.White));
        UIBuild.Rect("Model", root, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(400, 400));
        // Made before Fruit and on the same centre, so the glow shows behind the product and
        // reaches 130 past it on each side.
        var glow = UIBuild.Rect("glow", root, new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(560, 560));
        UIBuild.Image(glow, PanelSprites.Glow, Palette.Gold.WithAlpha(0.7f)).RaycastTarget = false;
        var rotation = UIBuild.Rect("Rotation", UIBuild.Rect("Fruit", root, new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(300, 300)), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        // Holds the product names already given a picture, compared exactly, so that floors
        // sharing a product do not add it twice.
        var made = new HashSet<string>(StringComparer.Ordinal);
        // Makes one picture per distinct product, named after it so it can be found by that name.
        // The floor data must be loaded before the window is built: an empty map leaves Rotation
        // without pictures.
        foreach (var floor in RefFloor.cacheMap.Values)
        {
            // The length test comes first, so an empty name is skipped without entering the set.
            // For a second floor with the same product, Add returns false and the floor is passed
            // over.
            if (floor.ProductName.Length == 0 || !made.Add(floor.ProductName))
            {
                continue;
            }

            var model = UIBuild.Fill(floor.ProductName, rotation);
            UIBuild.Image(model, ProductSprites.Of(floor.ProductName)).RaycastTarget = false;
            // All products lie on the same spot, so they start hidden and the one wanted has to be
            // switched on.
            model.SceneObject.SetActive(false);
        }

        var desc = UIBuild.Rect("txtDesc", root, new Vector2(0.5f, 0.5f), new Vector2(0, -240), new Vector2(780, 90));
        UIBuild.Label(desc, "A new product joins your factory!", 40, Palette.InkSoft);
        UIBuild.Button(UIBuild.Rect("btnOK", root, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(420, 140)), ButtonSprites.Green, "Awesome!");
        window.AddComponent<NewFloorWindow>();
        return window;
    }

    private static SceneObject BuildResetFloor(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(ResetFloorWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(920, 1160), "Restart floor");
        var cur = UIBuild.Rect("txtCurStage", bg, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(800, 70));
        // Plain shows its text as given while Label takes a key for the player's language, so
        // texts set at run time are made with Plain and start empty.
        UIBuild.Plain(cur, "", 44, Palette.Ink);
        var inner = UIBuild.Rect("BG", bg, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(800, 420));
        UIBuild.Image(inner, PanelSprites.Inset).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("imgIcon", inner, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(200, 200)), null).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("txtNextStage", inner, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(700, 80)), "", 52, Palette.Gold));
        UIBuild.Plain(UIBuild.Rect("txtProfit", inner, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(700, 70)), "", 44, Palette.GreenDark);
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(800, 130));
        // The 4 is written into the sentence and not read from any data, so it must be changed
        // along with the multiplier it describes.
        UIBuild.Label(desc, "Restart this floor at level 1 to multiply its profit and its upgrade costs by 4.", 36, Palette.InkSoft);
        var buttons = UIBuild.Rect("Buttons", bg, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(800, 150));
        var ad = UIBuild.Rect("btnAD", buttons, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 140));
        // Made without a built-in label because the icon needs room. On the 460 wide button the
        // icon covers 28 to 100 and the text 110 to 430, so widening either one closes the gap of
        // 10.
        UIBuild.Button(ad, ButtonSprites.Green, null);
        UIBuild.Image(UIBuild.Rect("icon", ad, new Vector2(0, 0.5f), new Vector2(64, 6), new Vector2(72, 72)), IconSprites.Play).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("Text", ad, new Vector2(0.5f, 0.5f), new Vector2(40, 6), new Vector2(320, 90)), "Restart", 46, Colors.White), 3f);
        window.AddComponent<ResetFloorWindow>();
        return window;
    }

    private static SceneObject BuildNewWorld(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(NewWorldWindow), parent);
        WindowStyle.Popup(info);
        var root = UIBuild.Rect("Root", window.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 1320));
        root.ShrinkToFit = true;
        root.FitMargin = UIBuild.PopupFitMargin;
        var top = UIBuild.Fill("TopBG", root);
        // The panel keeps its raycast target, unlike the decoration, so a tap on it lands here and
        // does not fall through.
        UIBuild.Image(top, PanelSprites.Panel);
        UIBuild.Image(UIBuild.Rect("titleBar", top, new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(884, 132)), PanelSprites.TitleBar).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("title", top, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(660, 110)), "New world", 64, Colors.White));
        // The centre is 40 in from the corner and half the size is 56, so the button juts 16 past
        // the panel's top and right edges.
        var close = UIBuild.Rect("btnClose", top, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(112, 112));
        UIBuild.Image(close, ButtonSprites.Close);
        close.SceneObject.AddComponent<Button>();
        UIBuild.Plain(UIBuild.Rect("Text", top, new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(800, 110)), "", 40, Palette.Ink);
        var points = UIBuild.Rect("point", top, new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(800, 150));
        // Lays out the factory points, each 150 wide from BuildPoint: four of them with gaps of 30
        // take 4 * 150 + 3 * 30 = 690 of the row's 800.
        var row = points.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30;
        row.FitLength = true;
        // Lets each point keep its own height instead of taking the row's.
        row.ControlChildCrossSize = false;
        NextFactory(top);

        // What waits in the other factories while this gate is shown; a tap goes there.
        var waiting = UIBuild.Rect("waiting", top, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(800, 90));
        UIBuild.Image(waiting, MainScreenSprites.Pill);
        waiting.SceneObject.AddComponent<Button>();
        var waitingText = UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("Text", waiting, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 80)), "", 36, Colors.White), 2f);
        // The button is on the pill, so its text lets taps through to it.
        waitingText.RaycastTarget = false;
        waitingText.BestFit = true;
        var enter = UIBuild.Rect("btnEnter", top, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(440, 140));
        UIBuild.Button(enter, ButtonSprites.Green, "ENTER");
        // Added after the button's label so that it greys out both. It takes no taps, so it
        // changes only the look: btnEnter beneath still receives them.
        var cover = UIBuild.Fill("unactive", enter);
        UIBuild.Image(cover, ButtonSprites.Grey, new Vector4(1, 1, 1, 0.7f)).RaycastTarget = false;
        window.AddComponent<NewWorldWindow>();
        return window;
    }

    /// <summary>The next world's factory: its picture and name, and a bar of the cash toward its first floor's price.</summary>
    private static void NextFactory(RectTransform top)
    {
        // The icon covers 35 to 265 from the left edge and the texts start at 270, so a larger
        // icon would run into them.
        var next = UIBuild.Rect("next", top, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(800, 420));
        UIBuild.Image(next, PanelSprites.Inset).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon", next, new Vector2(0, 0.5f), new Vector2(150, 20), new Vector2(230, 230)), WorldSprites.Factory).RaycastTarget = false;
        UIBuild.Plain(UIBuild.Rect("name", next, new Vector2(0, 1), new Vector2(520, -70), new Vector2(500, 80)), "", 48, Palette.Ink);
        UIBuild.Plain(UIBuild.Rect("txtPrice", next, new Vector2(0, 1), new Vector2(520, -160), new Vector2(500, 70)), "", 36, Palette.InkSoft);
        var bar = UIBuild.Rect("fillBg", next, new Vector2(0, 0), new Vector2(520, 110), new Vector2(480, 64));
        // The bar starts empty at 0.
        UIBuild.Bar(bar, PanelSprites.BarGreen, 0f);
        // Wider and taller than the bar's end on purpose of layout: at 76 high on a 64 bar it
        // stands out 6 above and below and 32 to the left, which is why the text is shifted 24
        // right.
        UIBuild.Image(UIBuild.Rect("cash", bar, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(76, 76)), IconSprites.Cash).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("Text", bar, new Vector2(0.5f, 0.5f), new Vector2(24, 0), new Vector2(400, 60)), "", 34, Colors.White), 3f).RaycastTarget = false;
    }

    /// <summary>
    /// Needs a parent: the ! only quiets the compiler's null check. The disc, factory and tick
    /// share one centre and shrink from 150 to 124 to 110, so each leaves a rim of the one below,
    /// and the tick starts visible.
    /// </summary>
    private static SceneObject BuildPoint(Transform? parent)
    {
        var point = UIBuild.Rect("pointBg", parent!);
        point.SizeDelta = new Vector2(150, 150);
        UIBuild.Image(point, PanelSprites.Circle, Palette.Grey).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon", point, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(124, 124)), WorldSprites.Factory).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("yes", point, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110)), IconSprites.Check).RaycastTarget = false;
        return point.SceneObject;
    }
}
