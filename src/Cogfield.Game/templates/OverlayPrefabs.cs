/*
 * Builds the object trees of two cards that share one size: a floor card with level, stars, income
 * and an upgrade button, and a locked-floor card with price and waiting states. The builders only
 * lay out, name and style the pieces. Texts hold starting values and no click handlers are
 * attached here, so treat the child names as a contract with the code that fills the cards.
 * Children that occupy the same spot are alternatives, to be switched on and off by that code.
 * Offsets run from the anchor to the centre of an element.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>The compact panels that stand over the 3D floors: a built floor's upgrade panel and the next floor's build panel.</summary>
public static class OverlayPrefabs
{
    /// <summary>
    /// The offsets below are tuned to this size. On the floor card the amount toggle ends at x =
    /// 310 + 45 = 355 and the upgrade button starts at 560 - 104 - 95 = 361, so a narrower card
    /// makes them collide.
    /// </summary>
    public static readonly Vector2 Size = new(560, 146);

    public static SceneObject BuildFloorOverlay(Transform? parent)
    {
        var panel = UIBuild.Rect("floorOverlay", parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        UIBuild.Image(panel, MainScreenSprites.Card).RaycastTarget = false;
        var medal = UIBuild.Rect("Ranking", panel, new Vector2(0, 1), new Vector2(40, -38), new Vector2(52, 52));
        // The number is appended to the sprite name, which picks the medal ending in 1. The object
        // stays hidden until a medal is to be shown.
        UIBuild.Image(medal, MainScreenSprites.Medal + 1).RaycastTarget = false;
        medal.SceneObject.SetActive(false);
        var level = UIBuild.Rect("level", panel, new Vector2(0, 1), new Vector2(140, -38), new Vector2(128, 54));
        UIBuild.Plain(level, "Lv1", 40, Palette.Ink, TextAnchor.MiddleLeft).RaycastTarget = false;
        var stars = UIBuild.Rect("stars", panel, new Vector2(0, 1), new Vector2(288, -38), new Vector2(140, 30));
        for (int i = 0; i < FloorUI.StarCount; i++)
        {
            // Centres step by 28 for stars 26 wide: 14, 42, 70 and so on. The strip of 140 has
            // room for five, the fifth ending at 14 + 4 * 28 + 13 = 139, so a larger StarCount
            // needs a wider strip.
            var slot = UIBuild.Rect("star" + i, stars, new Vector2(0, 0.5f), new Vector2(14 + i * 28, 0), new Vector2(26, 26));
            UIBuild.Image(slot, IconSprites.Star, Colors.Black.WithAlpha(0.15f)).RaycastTarget = false;
            // The lit star is a child laid over the dim one, so switching "on" off leaves the
            // faint shape visible.
            UIBuild.Image(UIBuild.Fill("on", slot), IconSprites.Star).RaycastTarget = false;
        }

        var incomeIcon = UIBuild.Rect("incomeIcon", panel, new Vector2(0, 0), new Vector2(52, 42), new Vector2(52, 52));
        UIBuild.Image(incomeIcon, IconSprites.Cash).RaycastTarget = false;
        var income = UIBuild.Rect("TextEfficiency", panel, new Vector2(0, 0), new Vector2(210, 42), new Vector2(250, 56));
        UIBuild.Plain(income, "0/s", 40, Palette.GreenDark, TextAnchor.MiddleLeft).RaycastTarget = false;

        BuyAmountToggle(panel);
        var upgrade = UIBuild.Rect("btnUpgrade", panel, new Vector2(1, 0.5f), new Vector2(-104, 0), new Vector2(190, 120));
        UIBuild.Button(upgrade, MainScreenSprites.TintButton, null);
        upgrade.SceneObject.AddComponent<PunchEffect>();
        var title = UIBuild.Rect("title", upgrade, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(160, 40));
        UIBuild.Outlined(UIBuild.Label(title, "Upgrade", 30, Colors.White), 3f).RaycastTarget = false;
        var cost = UIBuild.Rect("Text", upgrade, new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(164, 54));
        UIBuild.Outlined(UIBuild.Plain(cost, "0", 42, Colors.White), 4f).RaycastTarget = false;
        // Takes exactly the place of btnUpgrade, so only one of the two should be active at a
        // time; the upgrade button is the starting one.
        var restart = UIBuild.Rect("btnRestart", panel, new Vector2(1, 0.5f), new Vector2(-104, 0), new Vector2(190, 120));
        UIBuild.Button(restart, ButtonSprites.Gold, "Restart", 36);
        restart.SceneObject.SetActive(false);

        panel.SceneObject.AddComponent<CanvasGroup>();
        return panel.SceneObject;
    }

    /// <summary>
    /// The buy-amount toggle "btnAmount" beside the income: its text shows ×1, ×10 or the maximum, its star icon
    /// the levels up to the next star. <see cref="OverlayForms"/> places it in each form.
    /// </summary>
    public static RectTransform BuyAmountToggle(RectTransform panel)
    {
        var toggle = UIBuild.Rect("btnAmount", panel, new Vector2(0, 0), new Vector2(310, 42), new Vector2(90, 44));
        UIBuild.Button(toggle, MainScreenSprites.PillBlue, null);
        toggle.SceneObject.GetComponent<Button>()!.PressScale = 0.92f;
        var text = UIBuild.Fill("Text", toggle, 4);
        // These offsets replace the inset of 4 given to Fill: 6 at the left, right and bottom but
        // 2 at the top. The text box becomes 78 by 36 with its centre 2 units up, level with the
        // star icon at (0, 2).
        text.OffsetMin = new Vector2(6, 6);
        text.OffsetMax = new Vector2(-6, -2);
        UIBuild.Outlined(UIBuild.Label(text, BuyAmountButton.Keys[0], 28, Colors.White), 2f).RaycastTarget = false;
        var star = UIBuild.Rect("icon", toggle, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(34, 34));
        UIBuild.Image(star, IconSprites.Star).RaycastTarget = false;
        // Text and star share the middle of the pill, so one has to be hidden while the other
        // shows. The text is the starting one.
        star.SceneObject.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Lock and TimeLock both fill the card, and TimeLock holds two further full-size states,
    /// BuildingPermit and BuildingPermitPending. They overlap and none is switched off here, so the
    /// code that shows the card must leave just one visible. Two buttons are called "btnUpgrade",
    /// so look them up through their state's parent and not from the card.
    /// </summary>
    public static SceneObject BuildFactoryOverlay(Transform? parent)
    {
        var card = UIBuild.Rect("FactoryUI", parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        UIBuild.Image(card, MainScreenSprites.Card).RaycastTarget = false;
        var icon = UIBuild.Rect("icon", card, new Vector2(0, 0.5f), new Vector2(58, 4), new Vector2(84, 84));
        UIBuild.Image(icon, IconSprites.Lock).RaycastTarget = false;

        var cashLock = UIBuild.Fill("Lock", card);
        Title(cashLock);
        Price(cashLock, "btnUpgrade", ButtonSprites.Green, IconSprites.Cash, new Vector2(-134, 0), 240).SceneObject.AddComponent<PulseEffect>();

        var timeLock = UIBuild.Fill("TimeLock", card);
        var permit = UIBuild.Fill("BuildingPermit", timeLock);
        Title(permit);
        Price(permit, "btnUpgrade", ButtonSprites.Green, IconSprites.Cash, new Vector2(-134, 0), 240).SceneObject.AddComponent<PulseEffect>();

        var pending = UIBuild.Fill("BuildingPermitPending", timeLock);
        // The pending state fills the card from left to right: clock 108 to 152, time 154 to 274,
        // skip button 284 to 380, diamond button 392 to 548. Widening one means moving its
        // neighbours.
        var clock = UIBuild.Rect("clock", pending, new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(44, 44));
        UIBuild.Image(clock, IconSprites.Clock).RaycastTarget = false;
        var time = UIBuild.Rect("TextTime", pending, new Vector2(0, 0.5f), new Vector2(214, 0), new Vector2(120, 54));
        UIBuild.Plain(time, "0:00:00", 34, Palette.BlueDark, TextAnchor.MiddleLeft).RaycastTarget = false;
        var ad = UIBuild.Rect("btnSkip", pending, new Vector2(1, 0.5f), new Vector2(-228, 0), new Vector2(96, 112));
        UIBuild.Button(ad, ButtonSprites.Gold, null);
        var play = UIBuild.Rect("icon", ad, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(60, 60));
        UIBuild.Image(play, IconSprites.Play).RaycastTarget = false;
        Price(pending, "btnDiamond", ButtonSprites.Blue, IconSprites.Diamond, new Vector2(-90, 0), 156);

        WaitingPill(card);
        card.SceneObject.AddComponent<CanvasGroup>();
        return card.SceneObject;
    }

    /// <summary>"waiting" above the card: a dark pill naming the pool that waits in another world; a tap goes there.</summary>
    private static void WaitingPill(RectTransform card)
    {
        var pill = UIBuild.Rect("waiting", card, new Vector2(0.5f, 1), OverlayForms.WaitingFull.At, OverlayForms.WaitingFull.Size);
        // Unlike the card's decoration, this image stays a raycast target, because it is the
        // surface that catches taps for the Button added next.
        UIBuild.Image(pill, MainScreenSprites.Pill);
        pill.SceneObject.AddComponent<Button>();
        var text = UIBuild.Outlined(UIBuild.Plain(UIBuild.Fill("Text", pill, 10), "", 28, Colors.White), 2f);
        text.RaycastTarget = false;
        text.BestFit = true;
        pill.SceneObject.SetActive(false);
    }

    private static void Title(RectTransform parent)
    {
        // Spans x 108 to 304, between the icon, which ends at 100, and the 240-wide price button,
        // which starts at 560 - 134 - 120 = 306.
        var title = UIBuild.Rect("title", parent, new Vector2(0, 0.5f), new Vector2(206, 0), new Vector2(196, 120));
        UIBuild.Label(title, "Build a new floor", 30, Palette.Ink, TextAnchor.MiddleLeft).RaycastTarget = false;
    }

    /// <summary>
    /// Makes a button with an icon at the left and an amount beside it, and returns it so that a
    /// caller can add effects. The amount's box is width - 84 wide and sits 24 right of centre,
    /// which puts its left edge at 66 for any width, just past the icon's end at 65. A width of 240
    /// leaves 156 for the text, and 156 leaves 72.
    /// </summary>
    private static RectTransform Price(RectTransform parent, string name, string sprite, string icon, Vector2 at, float width)
    {
        var button = UIBuild.Rect(name, parent, new Vector2(1, 0.5f), at, new Vector2(width, 112));
        UIBuild.Button(button, sprite, null);
        var iconRect = UIBuild.Rect("icon", button, new Vector2(0, 0.5f), new Vector2(40, 6), new Vector2(50, 50));
        UIBuild.Image(iconRect, icon).RaycastTarget = false;
        var price = UIBuild.Rect("Text", button, new Vector2(0.5f, 0.5f), new Vector2(24, 6), new Vector2(width - 84, 60));
        var label = UIBuild.Outlined(UIBuild.Plain(price, "0", 40, Colors.White), 4f);
        label.RaycastTarget = false;

        // A price is one line: a long word ("Бесплатно") shrinks rather than wrapping inside the button.
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 24;
        return button;
    }
}
