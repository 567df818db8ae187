/*
 * Registers and builds the main screen's window, a tree of named objects with placeholder texts.
 * Build fills one root with the top area, the bottom area and the flying bonus, then lays the
 * flight layer over that root and attaches the MainWindow component at the end. Small private
 * helpers make the repeated parts (columns, timers, menu buttons, hints and badges), while the
 * arrows and the selected floor's panel come from MainScreenPrefabs. No press handlers are
 * attached here, and badges and world hints start hidden.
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

/// <summary>
/// "Win_MainWindow": the top panel under the currency bar, the bottom bar with its round menu buttons and the
/// big collect button, the selected floor's panel and the flying bonus.
/// </summary>
public static class MainWindowTemplate
{
    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(MainWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(MainWindow), parent);
        info.windowType = WindowType.Normal;
        // Keeps the escape action from closing the main screen.
        info.escapeClose = false;
        // Later children draw over earlier ones, so the order of the three calls below also sets
        // the layering: the bonus lies over the bottom area, which lies over the top one.
        var root = UIBuild.Fill("Root", window.Transform);
        Top(root);
        Bottom(root);
        FlyReward(root);

        // The flying coins pass over the factory and under the currency bar and every window.
        UIBuild.Fill(MainWindow.FlightLayerName, window.Transform);
        // Attached after the whole tree is built, so the component can find its parts by name from
        // the start.
        window.AddComponent<MainWindow>();
        return window;
    }

    private static void Top(RectTransform root)
    {
        // As wide as the screen, so on a wide screen the icon columns stand at its edges, clear of the factory.
        var top = UIBuild.Rect("Top", root, new Vector2(0.5f, 1), new Vector2(0, -470), new Vector2(1080, 560));
        top.AnchorMin = new Vector2(0, 1);
        top.AnchorMax = new Vector2(1, 1);
        // Once the anchors span the parent, the size delta is added to the parent's width. Zero
        // gives exactly the screen's width, whereas the 1080 passed above would make the area that
        // much wider than the screen.
        top.SizeDelta = new Vector2(0, 560);
        var left = Column(top, "LeftPanel", new Vector2(0, 1), new Vector2(104, -10));
        var ceo = UIBuild.Rect("CEO", left, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(170, 170));
        var ceo00 = UIBuild.Rect("Ceo00", ceo, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
        Badge(MenuButton(ceo00, "BtnCeo", Vector2.Zero, MainScreenSprites.RoundGold, MainScreenSprites.Ceo, "CEO"));
        // A second holder at the same spot with its own "BtnCeo", so a lookup has to go through
        // the holder's name to tell the two apart. The null label key leaves this one without a
        // label, and it gets no badge.
        var spare = UIBuild.Rect("Ceo00 (1)", ceo, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        MenuButton(spare, "BtnCeo", Vector2.Zero, MainScreenSprites.RoundGold, MainScreenSprites.Ceo, null);

        // Children of the layout groups are given a zero position because the group places them;
        // their sizes and their order here are what count.
        var time = UIBuild.Rect("TimeProgress", left, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(190, 0));
        var timeColumn = time.SceneObject.AddComponent<VerticalLayoutGroup>();
        timeColumn.Spacing = 8;
        Timer(time, "AutoCollect", MainScreenSprites.AutoCollect);
        Timer(time, "Boost", MainScreenSprites.Energy);

        var tip = UIBuild.Rect("Tip", left, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(150, 0));
        var tipColumn = tip.SceneObject.AddComponent<VerticalLayoutGroup>();
        tipColumn.Spacing = 6;

        // The wheel's name is long in many languages: it takes two lines, and the column leaves room for them.
        var right = Column(top, "RightAD", new Vector2(1, 1), new Vector2(-104, -10));
        // Replaces the 12 that Column sets. The wheel's label box hangs 66 below its button, so
        // the usual spacing would push the label well into the button underneath. Column has just
        // added the group, so the lookup cannot return null.
        right.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = 52;
        MenuButton(right, "Rotary", Vector2.Zero, MainScreenSprites.RoundGold, MainScreenSprites.Wheel, "Lucky Wheel", twoLines: true);
        var multiple = UIBuild.Rect("BtnMultiple", right, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(180, 96));
        UIBuild.Button(multiple, ButtonSprites.Red, null);
        var multipleIcon = UIBuild.Rect("bolt", multiple, new Vector2(0, 0.5f), new Vector2(38, 4), new Vector2(70, 70));
        UIBuild.Image(multipleIcon, MainScreenSprites.Energy).RaycastTarget = false;
        // An empty holder without a picture of its own, despite its name; the text sits one level
        // further down, at "Image/Text".
        var multipleText = UIBuild.Rect("Image", multiple, new Vector2(0.5f, 0.5f), new Vector2(26, 4), new Vector2(110, 70));
        var text = UIBuild.Rect("Text", multipleText, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 70));
        UIBuild.Outlined(UIBuild.Plain(text, "x2", 48, Colors.White), 4f).RaycastTarget = false;

        var newFloor = UIBuild.Rect("btnNewFloor", top, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(380, 120));
        UIBuild.Button(newFloor, ButtonSprites.Gold, "New floor", 44);
    }

    private static void Bottom(RectTransform root)
    {
        // As wide as the screen, so on a wide screen the world arrows stand at its edges, clear of the factory.
        var bottom = UIBuild.Rect("Bottom", root, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1080, 300));
        bottom.AnchorMin = new Vector2(0, 0);
        bottom.AnchorMax = new Vector2(1, 0);
        // As in Top, the zero width makes the area follow the screen. The height of 300, centred
        // at 150, starts exactly at the bottom edge.
        bottom.SizeDelta = new Vector2(0, 300);
        // The plate has a fixed width and the menu buttons hang from the centre, so on a wide
        // screen they stay together in the middle while the arrows and hints move out to the
        // edges.
        var plate = UIBuild.Rect("plate", bottom, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1100, 240));
        UIBuild.Image(plate, MainScreenSprites.BottomPlate);

        // The outer and inner buttons are 172 apart, which leaves 20 between labels of LabelWidth
        // 152. The inner ones end 181 from the centre, clear of the collect button, which ends at
        // 160.
        MenuButton(bottom, "btnShop", new Vector2(-428, -26), MainScreenSprites.RoundGreen, MainScreenSprites.Shop, "Shop");
        var mission = MenuButton(bottom, "btnMisson", new Vector2(-256, -26), MainScreenSprites.RoundGreen, MainScreenSprites.Mission, "Missions");
        Badge(mission);
        var research = MenuButton(bottom, "btnUpgrade", new Vector2(256, -26), MainScreenSprites.RoundGreen, MainScreenSprites.Research, "Research");
        Badge(research);
        var achievement = MenuButton(bottom, "btnAchievement", new Vector2(428, -26), MainScreenSprites.RoundGreen, MainScreenSprites.Trophy, "Achievements");
        Badge(achievement);

        var collect = UIBuild.Rect("btnCollect", bottom, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(320, 220));
        UIBuild.Button(collect, ButtonSprites.Gold, null);
        var fx = UIBuild.Rect("FX_money", collect, new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(96, 96));
        // With its raycast off, like the texts below, the coin lets a press through to the collect
        // button.
        UIBuild.Image(fx, IconSprites.Coin).RaycastTarget = false;
        fx.SceneObject.AddComponent<PunchEffect>();
        var gold = UIBuild.Rect("txtGold", collect, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(280, 64));
        UIBuild.Outlined(UIBuild.Plain(gold, "0", 54, Colors.White), 4f).RaycastTarget = false;
        var label = UIBuild.Rect("label", collect, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(280, 52));
        UIBuild.Outlined(UIBuild.Label(label, "Collect", 40, Colors.White), 3f).RaycastTarget = false;

        // Arrow makes a button of 100; the larger size set afterwards also enlarges the icon,
        // because the icon is stretched to the button with fixed insets.
        MainScreenPrefabs.Arrow(bottom, "btnPre", new Vector2(0, 0.5f), new Vector2(70, 215), 180f).SizeDelta = new Vector2(110, 110);
        MainScreenPrefabs.Arrow(bottom, "btnNext", new Vector2(1, 0.5f), new Vector2(-70, 215), 0f).SizeDelta = new Vector2(110, 110);
        // The hint covers 143 to 473 from its edge. That leaves 18 to the arrow, which ends at
        // 125, and on a 1080 wide screen 12 to the portal button, which starts at 485.
        WorldHint(bottom, "hintPre", new Vector2(0, 0.5f), new Vector2(308, 215));
        WorldHint(bottom, "hintNext", new Vector2(1, 0.5f), new Vector2(-308, 215));
        var portal = UIBuild.Rect("btnPortal", bottom, new Vector2(0.5f, 0.5f), new Vector2(0, 215), new Vector2(110, 110));
        UIBuild.Button(portal, ButtonSprites.Round, null);

        // The panel's lower edge is at 380 minus 95, or 285, which is just where the hints end
        // (215 plus 70). Raising the hints or making the panel taller would make them overlap.
        var panel = UIBuild.Rect("productLineUI", bottom, new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(1020, 190));
        MainScreenPrefabs.FloorPanelParts(panel, withArrows: true);
    }

    private static void FlyReward(RectTransform root)
    {
        var fly = UIBuild.Rect("FlyReward", root, new Vector2(0.5f, 1), new Vector2(0, -860), new Vector2(170, 170));
        var button = UIBuild.Fill("Button", fly);
        // The glow keeps its raycast target, since it is the surface that takes the press; the
        // models above it give theirs up.
        UIBuild.Image(button, PanelSprites.Glow, Colors.White.WithAlpha(0.7f));
        button.SceneObject.AddComponent<Button>();
        var models = UIBuild.Fill("fly", button);
        foreach (var name in new[] { MainScreenSprites.BonusAuto, MainScreenSprites.BonusBoost, MainScreenSprites.BonusCash })
        {
            // Each model is named after its sprite, so the same constant finds the object and its
            // picture. The three lie on top of each other and none is hidden here, so the code
            // that shows the bonus has to choose one.
            var model = UIBuild.Fill(name, models, 14);
            UIBuild.Image(model, name).RaycastTarget = false;
        }
    }

    private static RectTransform Column(RectTransform parent, string name, Vector2 anchor, Vector2 at)
    {
        var column = UIBuild.Rect(name, parent, anchor, at, new Vector2(190, 540));
        // With the pivot on the top edge, the given position is where the column begins, and its
        // contents run downward from there.
        column.Pivot = new Vector2(0.5f, 1);
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        // Leaves the children's widths alone, so items of 150, 170, 180 and 190 can share one
        // column.
        layout.ControlChildCrossSize = false;
        return column;
    }

    private static void Timer(RectTransform column, string name, string icon)
    {
        var row = UIBuild.Rect(name, column, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(190, TimePanelProxy.RowHeight));
        UIBuild.Image(row, MainScreenSprites.Pill).RaycastTarget = false;
        var image = UIBuild.Rect("Image", row, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(64, 64));
        UIBuild.Image(image, icon).RaycastTarget = false;
        var text = UIBuild.Rect("Text", row, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(120, 60));
        UIBuild.Outlined(UIBuild.Plain(text, "00:00", 38, Colors.White), 3f).RaycastTarget = false;
    }

    /// <summary>A round button with an icon and a short name under it.</summary>
    /// <summary>
    /// A round menu button's one-line label, ref units: as wide as the button and a little more, so that two long
    /// labels side by side (Vietnamese "Nghiên cứu", "Thành tựu") keep a visible gap between them.
    /// </summary>
    public const float LabelWidth = 152f;

    /// <summary>
    /// Builds the round face, the icon and, unless the key is null, the label under it. The button
    /// is returned so that a caller can add a badge. The position counts from the parent's centre
    /// and has no effect inside a layout column.
    /// </summary>
    private static RectTransform MenuButton(RectTransform parent, string name, Vector2 at, string face, string icon, string? labelKey, bool twoLines = false)
    {
        var button = UIBuild.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(150, 150));
        UIBuild.Button(button, face, null);
        var iconRect = UIBuild.Fill("icon", button, 24);
        // A smaller inset at the top than at the bottom (16 against 24) raises the icon's centre
        // by 4.
        iconRect.OffsetMax = new Vector2(-24, -16);
        UIBuild.Image(iconRect, icon).RaycastTarget = false;
        if (labelKey != null)
        {
            // Both boxes begin 18 above the button's bottom edge: minus 24 plus 42, and minus 6
            // plus 24. Only the distance they reach below it differs, 66 against 30.
            var label = twoLines
                ? UIBuild.Rect("label", button, new Vector2(0.5f, 0), new Vector2(0, -24), new Vector2(190, 84))
                : UIBuild.Rect("label", button, new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(LabelWidth, 48));
            var text = UIBuild.Outlined(UIBuild.Label(label, labelKey, twoLines ? 30 : 32, Colors.White), 3f);
            text.RaycastTarget = false;
            if (twoLines)
            {
                // Keeps a name that needs just one line close under the button, where centring it
                // in the taller box would drop it lower.
                text.Alignment = TextAnchor.UpperCenter;
            }
        }

        return button;
    }

    /// <summary>
    /// The hint beside a world arrow, toward the middle: a dark pill with two lines of text, and under them a bar
    /// for the cash toward the next factory; the whole pill is a button. It is anchored to its arrow's edge, so
    /// that it stays by its arrow on a wide screen.
    /// </summary>
    private static void WorldHint(RectTransform bottom, string name, Vector2 anchor, Vector2 at)
    {
        var hint = UIBuild.Rect(name, bottom, anchor, at, new Vector2(330, 140));
        // The pill stays a raycast target, unlike the text, so a press anywhere on it reaches the
        // button.
        UIBuild.Image(hint, MainScreenSprites.Pill);
        hint.SceneObject.AddComponent<Button>();
        var text = UIBuild.Rect("Text", hint, new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(300, 84));
        var label = UIBuild.Outlined(UIBuild.Plain(text, "", 28, Colors.White), 2f);
        label.RaycastTarget = false;
        // Lets a long translation shrink from 28 down to 18 to stay in its box, which ends 3 above
        // the progress bar.
        label.BestFit = true;
        label.MinFontSize = 18;
        var bar = UIBuild.Rect("bar", hint, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(290, 26));
        UIBuild.Bar(bar, PanelSprites.BarGreen, 0f);
        hint.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds a hidden counter named "tip", centred 14 in from the button's top right corner. Call it
    /// after the button is complete, so that the badge draws over the icon and label.
    /// </summary>
    private static void Badge(RectTransform button)
    {
        var tip = UIBuild.Rect("tip", button, new Vector2(1, 1), new Vector2(-14, -14), new Vector2(60, 60));
        UIBuild.Image(tip, MainScreenSprites.Badge).RaycastTarget = false;
        var text = UIBuild.Fill("Text", tip, 6);
        UIBuild.Plain(text, "0", 34, Colors.White).RaycastTarget = false;
        tip.SceneObject.SetActive(false);
    }
}
