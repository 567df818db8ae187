/*
 * Builds the research window with its Common and Epic tabs, and the row template their lists show.
 * BuildWindow calls Tab and Panel once per category; the two panels have the same place and size,
 * so the window's code has to show one at a time. Rows are a separate template that starts
 * inactive and is registered under the name UpgradePanelProxy holds. PriceButton makes the cash
 * button of a row and is public, so other templates can use it too.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_UpgradeWindow" with its two research tabs, and the research row "ui/Prefab/UpgradeRow".</summary>
public static class ResearchWindowTemplates
{
    /// <summary>
    /// Shared by the row's own size and the list's ItemHeight, which must agree or rows would
    /// overlap or leave gaps.
    /// </summary>
    public const float RowHeight = 230f;

    public static void Register()
    {
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(UpgradeWindow), BuildWindow);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + UpgradePanelProxy.RowTemplate, BuildRow);
    }

    private static SceneObject BuildWindow(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(UpgradeWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(980, 1640), "Research");
        // The button names are the panel names with "btn" in front, "btnCommon" for "Common", so
        // keep the pairs in step. The sprites make Common look like the chosen tab at the start.
        Tab(bg, "btnCommon", "Common", -230, ButtonSprites.Gold);
        Tab(bg, "btnEpic", "Epic", 230, ButtonSprites.Grey);
        var free = UIBuild.Rect("TextFree", bg, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(860, 60));
        UIBuild.Plain(free, "", 40, Palette.InkSoft);
        Panel(bg, "Common");
        Panel(bg, "Epic");
        window.AddComponent<UpgradeWindow>();
        return window;
    }

    private static void Tab(RectTransform bg, string name, string key, float x, string sprite)
    {
        // Centres at -230 and 230 with a width of 420 leave 40 between the tabs and 50 to each
        // edge of the 980-wide popup.
        var tab = UIBuild.Rect(name, bg, new Vector2(0.5f, 1), new Vector2(x, -230), new Vector2(420, 120));
        UIBuild.Button(tab, sprite, key);
    }

    private static void Panel(RectTransform bg, string name)
    {
        var tab = UIBuild.Rect(name, bg);
        tab.Stretch();
        // Reaches from 20 to 1260 above the bottom edge, so its top is 380 below the popup's top
        // and 20 under the TextFree line, which ends at 360.
        var panel = UIBuild.Rect("panel", tab, new Vector2(0.5f, 0), new Vector2(0, 640), new Vector2(900, 1240));
        UIBuild.Image(UIBuild.Fill("inset", panel), PanelSprites.Inset).RaycastTarget = false;
        var scroll = UIBuild.Scroll(panel, out _);
        scroll.Horizontal = false;
        var list = panel.SceneObject.AddComponent<RecyclingList>();
        // Rows repeat every 244 units, and five of them with both paddings take 1238 of the
        // panel's 1240, so five rows fit whole.
        list.ItemHeight = RowHeight;
        list.Spacing = 14;
        list.PaddingTop = 16;
        list.PaddingBottom = 16;
        var upgrades = UIBuild.Rect("upgrades", panel);
        upgrades.SceneObject.SetActive(false);
    }

    /// <summary>One research row; the list stretches it across its width.</summary>
    public static SceneObject BuildRow(Transform? parent)
    {
        var row = UIBuild.Rect("upgrade", parent!);
        // The width is 0 because the list supplies it; only the height counts here.
        row.SizeDelta = new Vector2(0, RowHeight);
        var bg = UIBuild.Fill("BG", row);
        bg.OffsetMin = new Vector2(18, 0);
        bg.OffsetMax = new Vector2(-18, 0);
        UIBuild.Image(bg, PanelSprites.RowBg).RaycastTarget = false;
        // Has no sprite yet, since the picture depends on the research item the row is filled
        // with.
        UIBuild.Image(UIBuild.Rect("icon", bg, new Vector2(0, 0.5f), new Vector2(100, 10), new Vector2(140, 140)), null).RaycastTarget = false;
        var lv = UIBuild.Rect("txtLv", bg, new Vector2(0, 0.5f), new Vector2(100, -86), new Vector2(160, 46));
        UIBuild.Outlined(UIBuild.Plain(lv, "", 34, Colors.White), 3f);
        var name = UIBuild.Rect("txtName", bg, new Vector2(0, 1), new Vector2(390, -40), new Vector2(400, 56));
        UIBuild.Plain(name, "", 44, Palette.Ink, TextAnchor.MiddleLeft);
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0, 1), new Vector2(390, -104), new Vector2(400, 70));
        UIBuild.Plain(desc, "", 30, Palette.InkSoft, TextAnchor.MiddleLeft);
        var fillBg = UIBuild.Rect("fillBg", bg, new Vector2(0, 0), new Vector2(390, 40), new Vector2(400, 44));
        UIBuild.Bar(fillBg, PanelSprites.BarGreen, 0f);
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Fill("Text", fillBg), "", 30, Colors.White), 3f);
        // The two buttons fill this 200-high box: the price button covers -10 to 90 around its
        // centre and the ad button -100 to -24, leaving 14 between them.
        var btns = UIBuild.Rect("Btns", bg, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(260, 200));
        PriceButton(btns, "btnUpgrade", ButtonSprites.Green, IconSprites.Cash, new Vector2(0, 40));
        var ads = UIBuild.Rect("btnAds", btns, new Vector2(0.5f, 0.5f), new Vector2(0, -62), new Vector2(240, 76));
        UIBuild.Button(ads, ButtonSprites.Blue, null);
        UIBuild.Image(UIBuild.Rect("icon", ads, new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(52, 52)), IconSprites.Play).RaycastTarget = false;
        var adText = UIBuild.Rect("Text", ads, new Vector2(0.5f, 0.5f), new Vector2(24, 4), new Vector2(160, 60));
        UIBuild.Outlined(UIBuild.Plain(adText, "", 32, Colors.White), 3f);
        RewardButtonParts.Add(ads, ADType.FreeUpgrade, 30);
        // The "Max" badge has the same centre as Btns, so it stands in for the buttons and the two
        // should not show together.
        var over = UIBuild.Rect("over", bg, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(220, 100));
        UIBuild.Image(over, ButtonSprites.Gold).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Fill("Text", over, 14), "Max", 44, Colors.White), 3f);
        // Created last and stretched over the whole row, so the shade is drawn above everything
        // else. Its image stays a raycast target, so while it is active it catches the taps meant
        // for the buttons below.
        var locked = UIBuild.Fill("unactive", row);
        UIBuild.Image(locked, PanelSprites.RowBg, new Vector4(0.2f, 0.22f, 0.3f, 0.55f));
        UIBuild.Image(UIBuild.Rect("lock", locked, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(110, 110)), IconSprites.Lock).RaycastTarget = false;
        // Instances start hidden and must be switched on once filled.
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }

    /// <summary>A price button: the currency icon and a "txtCount" amount, with a grey "unactive" cover for too little money.</summary>
    public static RectTransform PriceButton(RectTransform parent, string name, string sprite, string currencyIcon, Vector2 at)
    {
        var button = UIBuild.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(240, 100));
        UIBuild.Button(button, sprite, null);
        // Created before the icon and the amount, so both stay readable on top of the grey. A row
        // also has a lock shade named "unactive", so look this one up from the button and not from
        // the row.
        var cover = UIBuild.Fill("unactive", button);
        UIBuild.Image(cover, ButtonSprites.Grey).RaycastTarget = false;
        cover.SceneObject.SetActive(false);
        UIBuild.Image(UIBuild.Rect("icon", button, new Vector2(0, 0.5f), new Vector2(44, 6), new Vector2(58, 58)), currencyIcon).RaycastTarget = false;
        var count = UIBuild.Rect("txtCount", button, new Vector2(0.5f, 0.5f), new Vector2(28, 6), new Vector2(160, 70));
        UIBuild.Outlined(UIBuild.Plain(count, "", 40, Colors.White), 3f);
        return button;
    }
}
