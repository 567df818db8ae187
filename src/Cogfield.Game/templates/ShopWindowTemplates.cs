/*
 * Builds the shop, the sale popup, the prize wheel and the daily reward window, together with the
 * repeated pieces of two of them: a shop item and a reward day. Register ties each builder to its
 * path, windows under "Win_" and pieces under "Prefab/". The builders lay out the parts and leave
 * texts that vary empty, then add the window's component last, once its children exist. Object
 * names are the link to code that looks parts up, so a rename here has to be matched there. Sizes
 * are tied together across methods: shop groups and items share the width 864, and a day matches
 * the grid's cell.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_ShopWindow" with its item "ui/Prefab/ShopItem", "Win_GoldItemWindow" and "Win_SpinWindow".</summary>
public static class ShopWindowTemplates
{
    /// <summary>
    /// Sets both the number of slices and their angle: 8 gives 360 / 8 = 45 degrees each. Keep it
    /// even, since the two slice colours alternate and an odd count would put two of the same
    /// colour side by side where the circle closes.
    /// </summary>
    public const int WheelSegments = 8;
    public const float ItemHeight = 200f;

    /// <summary>The shop's height and how far below the middle it stands, reference units: clear of the currency bar.</summary>
    public const float ShopHeight = 1620f;

    /// <summary>
    /// Moves the popup as a whole: half of 1620 is 810, so the top edge stands 730 above the middle
    /// and the bottom edge 890 below it.
    /// </summary>
    public const float ShopDrop = 80f;

    /// <summary>
    /// Takes 200 off the popup's height, giving 1420: 40 stay free under the scroll area and 160
    /// above it for the title.
    /// </summary>
    private const float ShopScroll = ShopHeight - 200f;

    public static void Register()
    {
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(ShopWindow), BuildShop);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + ShopGroupView.ItemTemplate, BuildItem);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(GoldItemWindow), BuildGoldItem);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(SpinWindow), BuildSpin);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(SignWindow), BuildSign);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + SignWindow.DayTemplate, BuildSignDay);
    }

    private static SceneObject BuildSign(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(SignWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(960, 1200), "Daily Reward");
        var days = UIBuild.Rect("panelDay", bg, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(880, 700));
        var grid = days.SceneObject.AddComponent<GridLayout>();
        // Four cells and three gaps take 4 * 200 + 3 * 20 = 860 of the panel's 880; two lines take
        // 2 * 300 + 30 = 630 of its 700. A third line would not fit.
        grid.CellSize = new Vector2(200, 300);
        grid.Spacing = new Vector2(20, 30);
        grid.ConstraintCount = 4;
        var hint = UIBuild.Rect("txtHint", bg, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(840, 100));
        UIBuild.Label(hint, "Come back tomorrow for the next reward!", 38, Palette.InkSoft);
        window.AddComponent<SignWindow>();
        return window;
    }

    /// <summary>
    /// Builds one day of the reward grid, sized like the grid's cell of 200 by 300. The "!" on the
    /// parent checks nothing at run time; a parent is expected.
    /// </summary>
    private static SceneObject BuildSignDay(Transform? parent)
    {
        var day = UIBuild.Rect("day", parent!);
        day.SizeDelta = new Vector2(200, 300);
        UIBuild.Image(day, PanelSprites.RowBg).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("txtDay", day, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(180, 56)), "", 36, Palette.Header), 2f);
        UIBuild.Image(UIBuild.Rect("icon", day, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(96, 96)), IconSprites.Cash).RaycastTarget = false;
        UIBuild.Plain(UIBuild.Rect("txtReward", day, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(180, 50)), "", 36, Palette.Ink);
        // The claim button, the locked button and the check mark share one spot, 50 above the
        // bottom edge, and are created visible together. They stand for different states of a day,
        // so code that shows a day has to pick one, or they cover each other.
        var get = UIBuild.Rect("btnCanGet", day, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(170, 80));
        UIBuild.Button(get, ButtonSprites.Green, "Claim", 34);
        var locked = UIBuild.Rect("btnLock", day, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(170, 80));
        UIBuild.Button(locked, ButtonSprites.Grey, null);
        // A second "icon", below "btnLock"; the day's own "icon" is a direct child, so the path
        // tells them apart.
        UIBuild.Image(UIBuild.Rect("icon", locked, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(56, 56)), IconSprites.Lock).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("imgGet", day, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(80, 80)), IconSprites.Check).RaycastTarget = false;
        // Handed out inactive, so whoever creates a day has to activate it once it is filled.
        day.SceneObject.SetActive(false);
        return day.SceneObject;
    }


    private static SceneObject BuildShop(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(ShopWindow), parent);
        WindowStyle.Popup(info);

        // A page under the currency bar, which stays in sight above its shade: the player sees the diamonds
        // being spent, and the bar's close button, standing in for the gear, is the shop's only way out.
        info.windowType = WindowType.Normal;
        UIBuild.Popup(window, new Vector2(980, ShopHeight), "Shop", withClose: false);
        // The popup's frame is fetched by name, because the drop must move title, background and
        // list together. If UIBuild.Popup stopped naming it "Root", a null here would fail on the
        // next line.
        var root = (RectTransform)window.Transform.Find("Root")!;
        root.AnchoredPosition = new Vector2(0, -ShopDrop);
        // The anchor is the bottom edge and the position is the area's centre, hence half its
        // height is added: 40 + 710 = 750, so the area runs from 40 to 1460.
        var area = UIBuild.Rect("Scroll", root, new Vector2(0.5f, 0), new Vector2(0, 40 + ShopScroll * 0.5f), new Vector2(900, ShopScroll));
        UIBuild.Image(UIBuild.Fill("inset", area), PanelSprites.Inset).RaycastTarget = false;
        var scroll = UIBuild.Scroll(area, out var content);
        scroll.Horizontal = false;
        // Renamed so that the groups are found under "groups" and not under the name the scroll
        // builder gave.
        content.SceneObject.Name = "groups";
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        // The side paddings of 18 leave 900 - 36 = 864, the width used by groups, titles and
        // items; change them together.
        layout.Padding = new Padding(18, 18, 16, 24);
        layout.FitLength = true;
        Group(content, "TimeWarp", "Time Warps", "Get hours of income instantly!");
        Group(content, "Boost", "Boosts", "Speed up every factory!");
        window.AddComponent<ShopWindow>();
        return window;
    }

    /// <summary>
    /// Adds one titled section: a title bar and below it an empty "plane" that receives the items.
    /// Both heights start at 0 and are fitted to the children from the inside out. With three items
    /// the plane is 3 * 200 + 2 * 12 = 624 high and the group 150 + 12 + 624 = 786.
    /// </summary>
    private static void Group(RectTransform content, string name, string titleKey, string hintKey)
    {
        var group = UIBuild.Rect(name, content);
        group.SizeDelta = new Vector2(864, 0);
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        layout.FitLength = true;
        var title = UIBuild.Rect("title", group);
        title.SizeDelta = new Vector2(864, 150);
        UIBuild.Image(title, PanelSprites.TitleBar).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("Text", title, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(780, 80)), titleKey, 54, Colors.White));
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("hint", title, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(780, 50)), hintKey, 34, Colors.White), 3f);
        var plane = UIBuild.Rect("plane", group);
        plane.SizeDelta = new Vector2(864, 0);
        var items = plane.SceneObject.AddComponent<VerticalLayoutGroup>();
        items.Spacing = 12;
        items.FitLength = true;
    }

    /// <summary>
    /// Builds one shop row as a template with clock badge, amount and buy button. Its height comes
    /// from ItemHeight, which the section's fitted height follows.
    /// </summary>
    private static SceneObject BuildItem(Transform? parent)
    {
        var item = UIBuild.Rect("item", parent!);
        item.SizeDelta = new Vector2(864, ItemHeight);
        var bg = UIBuild.Fill("BG", item);
        UIBuild.Image(bg, PanelSprites.RowBg).RaycastTarget = false;
        var badge = UIBuild.Rect("bg", bg, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(170, 170));
        UIBuild.Image(badge, PanelSprites.Circle, Colors.Lighten(Palette.Blue, 0.6f)).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon (1)", badge, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(120, 120)), IconSprites.Clock).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("txtMul", badge, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(200, 56)), "", 38, Colors.White), 3f);
        UIBuild.Image(UIBuild.Rect("cash", bg, new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(70, 70)), IconSprites.Cash).RaycastTarget = false;
        // Spans 300 to 580 from the left edge, while the buy button starts at 864 - 275 = 589, so
        // there is hardly room to widen it.
        UIBuild.Plain(UIBuild.Rect("txtCount", bg, new Vector2(0, 0.5f), new Vector2(440, 0), new Vector2(280, 100)), "", 50, Palette.Ink, TextAnchor.MiddleLeft);
        var buy = UIBuild.Rect("btnBuy", bg, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(250, 120));
        UIBuild.Button(buy, ButtonSprites.Green, null);
        UIBuild.Image(UIBuild.Rect("icon", buy, new Vector2(0, 0.5f), new Vector2(50, 6), new Vector2(64, 64)), IconSprites.Diamond).RaycastTarget = false;
        // The price has the same name as the amount, "txtCount", but sits below "btnBuy"; a lookup
        // needs the path to reach the right one.
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("txtCount", buy, new Vector2(0.5f, 0.5f), new Vector2(30, 6), new Vector2(150, 80)), "", 46, Colors.White), 3f);
        // Inactive like the reward day, so an item made from this template has to be activated.
        item.SceneObject.SetActive(false);
        return item.SceneObject;
    }

    /// <summary>
    /// Assembles its frame here instead of calling UIBuild.Popup, with a title that starts empty as
    /// "txtTitle". Changes to the shared popup frame therefore do not reach this window, apart from
    /// the common fit margin.
    /// </summary>
    private static SceneObject BuildGoldItem(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(GoldItemWindow), parent);
        WindowStyle.Popup(info);
        var root = UIBuild.Rect("Root", window.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 1100));
        root.ShrinkToFit = true;
        root.FitMargin = UIBuild.PopupFitMargin;
        UIBuild.Image(root, PanelSprites.Panel);
        var title = UIBuild.Rect("title", root, new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(864, 132));
        UIBuild.Image(title, PanelSprites.TitleBar).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("txtTitle", title, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(640, 110)), "", 60, Colors.White));
        var close = UIBuild.Rect("btnClose", root, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(112, 112));
        UIBuild.Image(close, ButtonSprites.Close);
        close.SceneObject.AddComponent<Button>();
        // Created before the chest on the same centre, so the glow lies behind it.
        UIBuild.Image(UIBuild.Rect("glow", root, new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(460, 460)), PanelSprites.Glow, Palette.Gold.WithAlpha(0.7f)).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("iconGold", root, new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(280, 280)), GameIconSprites.Chest).RaycastTarget = false;
        UIBuild.Plain(UIBuild.Rect("txtTip", root, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(780, 150)), "", 40, Palette.Ink);
        var amount = UIBuild.Rect("amount", root, new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(560, 110));
        UIBuild.Image(amount, PanelSprites.Inset).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("cash", amount, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(80, 80)), IconSprites.Cash).RaycastTarget = false;
        // A child of the root, not of the "amount" bar, so both carry y -260 and must move
        // together. Shifted 40 to the right, it starts at -160, clear of the cash icon, which ends
        // at -280 + 110 = -170.
        var count = UIBuild.Rect("txtCount", root, new Vector2(0.5f, 0.5f), new Vector2(40, -260), new Vector2(400, 100));
        UIBuild.Outlined(UIBuild.Plain(count, "", 64, Palette.Gold), 4f);
        UIBuild.Button(UIBuild.Rect("btnOK", root, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(420, 140)), ButtonSprites.Green, "Sell");
        window.AddComponent<GoldItemWindow>();
        return window;
    }

    private static SceneObject BuildSpin(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(SpinWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(960, 1500), "Lucky Wheel");
        var hint = UIBuild.Rect("txtHint", bg, new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(860, 70));
        UIBuild.Label(hint, "Spin the wheel and win a prize!", 40, Palette.InkSoft);
        var rim = UIBuild.Rect("rim", bg, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(820, 820));
        UIBuild.Image(rim, PanelSprites.Disc, Palette.GoldDark).RaycastTarget = false;
        // Shares the rim's centre; 780 inside 820 leaves a ring 20 units wide. The rim, hub and
        // pointer are siblings of the wheel, so turning the wheel leaves them still.
        var wheel = UIBuild.Rect("spinBg", bg, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(780, 780));
        for (int i = 0; i < WheelSegments; i++)
        {
            // Each segment carries its own slice, so the wheel's children are exactly its segments.
            var segment = UIBuild.Fill("segment" + i, wheel);
            var slice = UIBuild.Fill("slice", segment);
            var pie = UIBuild.Image(slice, PanelSprites.Disc, i % 2 == 0 ? Colors.Lighten(Palette.Blue, 0.55f) : Colors.Lighten(Palette.Gold, 0.5f));
            pie.Type = ImageType.Filled;
            pie.FillMethod = FillMethod.Radial360;
            // The share of the full circle, 1 / 8 = 0.125 or 45 degrees; the f suffix matters,
            // since an integer division would give 0.
            pie.FillAmount = 1f / WheelSegments;
            pie.RaycastTarget = false;
            // The fill sweeps clockwise from the top; turned back by half a slice, it is centred on its label.
            slice.LocalEulerAngles = new Vector3(0, 0, 180f / WheelSegments);
            var icon = UIBuild.Rect("Image", segment, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(110, 110));
            UIBuild.Image(icon, GameIconSprites.WheelCoin).RaycastTarget = false;
            UIBuild.Outlined(UIBuild.Plain(UIBuild.Rect("Text", segment, new Vector2(0.5f, 1), new Vector2(0, -205), new Vector2(180, 60)), "", 38, Colors.White), 3f);
        }

        UIBuild.Image(UIBuild.Rect("hub", bg, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(140, 140)), IconSprites.Star).RaycastTarget = false;
        // The rim's top is at 80 + 410 = 490, so a pointer centred at 500 and 90 high reaches from
        // 455 to 545 and overlaps the rim by 35.
        var pointer = UIBuild.Rect("pointer", bg, new Vector2(0.5f, 0.5f), new Vector2(0, 500), new Vector2(90, 90));
        UIBuild.Image(pointer, IconSprites.Arrow).RaycastTarget = false;
        // Negative z turns clockwise, against the direction of the slices' half-step above.
        pointer.LocalEulerAngles = new Vector3(0, 0, -90);
        var free = UIBuild.Rect("TextSpinFree", bg, new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(800, 60));
        UIBuild.Plain(free, "", 40, Palette.InkSoft);
        var spin = UIBuild.Rect("btnHire", bg, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(460, 140));
        UIBuild.Button(spin, ButtonSprites.Green, null);
        UIBuild.Image(UIBuild.Rect("icon", spin, new Vector2(0, 0.5f), new Vector2(70, 6), new Vector2(76, 76)), IconSprites.Play).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("Text", spin, new Vector2(0.5f, 0.5f), new Vector2(40, 6), new Vector2(300, 90)), "Spin", 50, Colors.White), 3f);
        // Has to follow the icon and the label, which it finds by the names "icon" and "Text". It
        // copies the label's place and size for the countdown and lists the label for hiding;
        // called earlier, it would fall back to a centred 160 by 60 countdown with no label to
        // hide.
        RewardButtonParts.Add(spin, ADType.Spin, 46);
        window.AddComponent<SpinWindow>();
        return window;
    }
}
