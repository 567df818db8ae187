/*
 * Registers three builders with the template registry, each of which assembles its object tree in
 * code when it is called. The two windows share a pattern: create the window and its popup
 * background, lay out the named parts, then attach the window component. The card is built apart
 * from the list window, whose scroll content is laid out to take a column of such cards. Captions
 * that depend on the CEO start empty here, while fixed ones such as "Hire a CEO" are written in
 * place. Greyable prepares the price buttons of all three.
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

/// <summary>"Win_CEOWindow" with the CEO card "ui/Prefab/CEOCard", and "Win_CEOUpgradeWindow".</summary>
public static class CEOWindowTemplates
{
    /// <summary>
    /// Together with the list's spacing and padding this sets how many cards show at once: four
    /// take 32 + 4 * 250 + 3 * 14 = 1074 of the list's 1240 units, a fifth needs scrolling.
    /// </summary>
    public const float CardHeight = 250f;

    public static void Register()
    {
        // The window keys come from nameof, so renaming a window class also changes its template
        // key and the name of the object built.
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(CEOWindow), BuildWindow);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + CEOWindow.CardTemplate, BuildCard);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(CEOUpgradeWindow), BuildUpgrade);
    }

    private static SceneObject BuildWindow(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(CEOWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(980, 1640), "CEOs");
        var free = UIBuild.Rect("TextFree", bg, new Vector2(0.5f, 1), new Vector2(0, -202), new Vector2(860, 56));
        UIBuild.Plain(free, "", 40, Palette.InkSoft);
        // Measured from the popup's bottom with positions as centres, the list spans 140 to 1380
        // and the hire row below spans 20 to 140. They touch exactly, so changing the height of
        // one means moving the other.
        var list = UIBuild.Rect("CEOBG", bg, new Vector2(0.5f, 0), new Vector2(0, 760), new Vector2(900, 1240));
        // Decoration has RaycastTarget off so that it does not catch the pointer in place of the
        // controls around it.
        UIBuild.Image(UIBuild.Fill("inset", list), PanelSprites.Inset).RaycastTarget = false;
        var scroll = UIBuild.Scroll(list, out var content);
        scroll.Horizontal = false;
        content.SceneObject.Name = "CEOS";
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        // The side padding leaves 900 - 18 - 18 = 864 units, which is the width BuildCard gives
        // its card; change the two together.
        layout.Padding = new Padding(18, 18, 16, 16);
        layout.FitLength = true;
        var hire = UIBuild.Rect("hire", bg, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(900, 120));
        var hireLabel = UIBuild.Rect("label", hire, new Vector2(0, 0.5f), new Vector2(240, 0), new Vector2(460, 100));
        UIBuild.Label(hireLabel, "Hire a CEO", 44, Palette.Ink, TextAnchor.MiddleLeft);
        var button = Greyable(ResearchWindowTemplates.PriceButton(hire, "btnHire", MainScreenSprites.TintButton, IconSprites.Diamond, new Vector2(290, 0)));
        // Replaces the size PriceButton gave; Greyable returns the same transform, so this reaches
        // the real button.
        button.SizeDelta = new Vector2(300, 110);
        // Attached last, when the whole tree of named parts already exists.
        window.AddComponent<CEOWindow>();
        return window;
    }

    public static SceneObject BuildCard(Transform? parent)
    {
        var card = UIBuild.Rect("CEO", parent!);
        card.SizeDelta = new Vector2(864, CardHeight);
        var bg = UIBuild.Fill("BG", card);
        UIBuild.Image(bg, PanelSprites.RowBg).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon", bg, new Vector2(0, 0.5f), new Vector2(110, 14), new Vector2(170, 170)), null).RaycastTarget = false;
        // Part names repeat in this card: "icon" and "Text" occur here and again inside "btnAds".
        // A depth-first search by name, as SceneFind does, meets these two first because they come
        // earlier under "BG", so keep the order.
        var lv = UIBuild.Rect("Text", bg, new Vector2(0, 0.5f), new Vector2(110, -96), new Vector2(170, 44));
        UIBuild.Outlined(UIBuild.Plain(lv, "", 32, Colors.White), 3f);
        var name = UIBuild.Rect("Text (1)", bg, new Vector2(0, 1), new Vector2(420, -42), new Vector2(400, 60));
        UIBuild.Plain(name, "", 44, Palette.Ink, TextAnchor.MiddleLeft);
        var skills = UIBuild.Rect("Text (2)", bg, new Vector2(0, 1), new Vector2(420, -150), new Vector2(400, 140));
        UIBuild.Plain(skills, "", 32, Palette.InkSoft, TextAnchor.UpperLeft);
        // Holds both actions on the right edge: the price button sits 46 above the middle and the
        // ad button 60 below it, the latter reaching from -100 to -20 inside the 220 high box.
        var btns = UIBuild.Rect("Btns", bg, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(250, 220));
        Greyable(ResearchWindowTemplates.PriceButton(btns, "btnUpgrade", MainScreenSprites.TintButton, IconSprites.Diamond, new Vector2(0, 46)));
        var ads = UIBuild.Rect("btnAds", btns, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(240, 80));
        UIBuild.Button(ads, ButtonSprites.Blue, null);
        UIBuild.Image(UIBuild.Rect("icon", ads, new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(52, 52)), IconSprites.Play).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("Text", ads, new Vector2(0.5f, 0.5f), new Vector2(24, 4), new Vector2(160, 60)), "Free", 34, Colors.White), 3f);
        RewardButtonParts.Add(ads, ADType.CEOUpgrade, 30);
        // The half-transparent dark cover comes after "BG" among the card's children so that it
        // lies over the card's content. It and its lock icon have RaycastTarget off, so they do
        // not themselves block the buttons beneath.
        var locked = UIBuild.Fill("unactive", card);
        UIBuild.Image(locked, PanelSprites.RowBg, new Vector4(0.2f, 0.22f, 0.3f, 0.5f)).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("lock", locked, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(100, 100)), IconSprites.Lock).RaycastTarget = false;
        var hint = UIBuild.Rect("txtLocked", locked, new Vector2(1, 0.5f), new Vector2(-140, -76), new Vector2(240, 44));
        UIBuild.Outlined(UIBuild.Label(hint, "Not hired", 32, Colors.White), 3f);
        card.SceneObject.AddComponent<PunchEffect>();
        // The card is returned inactive, so whoever takes one must activate it before it shows.
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    private static SceneObject BuildUpgrade(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(CEOUpgradeWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(900, 1200), "CEO");
        UIBuild.Image(UIBuild.Rect("icon", bg, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(240, 240)), null).RaycastTarget = false;
        var desc = UIBuild.Rect("Text (1)", bg, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(780, 120));
        UIBuild.Plain(desc, "", 40, Palette.Ink);
        var skills = UIBuild.Rect("Text (2)", bg, new Vector2(0.5f, 1), new Vector2(0, -690), new Vector2(780, 160));
        UIBuild.Plain(skills, "", 38, Palette.InkSoft);
        var free = UIBuild.Rect("TextFree", bg, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(780, 56));
        UIBuild.Plain(free, "", 38, Palette.InkSoft);
        var group = UIBuild.Rect("btnGroup", bg, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(780, 140));
        // The row holds two 320 wide buttons and a gap of 60, 700 of the group's 780 units. The
        // buttons' own offsets of 190 either side (160 + 30) describe the same arrangement.
        var row = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 60;
        // Leaves the children's height alone, so the buttons stay 120 high in the 140 high group.
        row.ControlChildCrossSize = false;
        row.FitLength = true;
        var hire = Greyable(ResearchWindowTemplates.PriceButton(group, "btnHire", MainScreenSprites.TintButton, IconSprites.Diamond, new Vector2(-190, 0)));
        hire.SizeDelta = new Vector2(320, 120);
        var ad = UIBuild.Rect("btnAd", group, new Vector2(0.5f, 0.5f), new Vector2(190, 0), new Vector2(320, 120));
        UIBuild.Button(ad, ButtonSprites.Blue, null);
        UIBuild.Image(UIBuild.Rect("icon", ad, new Vector2(0, 0.5f), new Vector2(56, 6), new Vector2(64, 64)), IconSprites.Play).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Rect("Text", ad, new Vector2(0.5f, 0.5f), new Vector2(34, 6), new Vector2(200, 80)), "Free", 42, Colors.White), 3f);
        // Uses the same ad type as the card's "btnAds", so both buttons stand for one kind of
        // reward.
        RewardButtonParts.Add(ad, ADType.CEOUpgrade, 38);
        window.AddComponent<CEOUpgradeWindow>();
        return window;
    }

    /// <summary>A white button coloured green, so that the shared grey of an unaffordable price reads as grey.</summary>
    private static RectTransform Greyable(RectTransform button)
    {
        // Needs an Image on the button's own object, not on a child; without one this line throws.
        button.SceneObject.GetComponent<Image>()!.Color = Palette.Green;
        return button;
    }
}
