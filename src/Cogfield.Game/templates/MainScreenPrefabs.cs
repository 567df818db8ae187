/*
 * Registers the builders for the main screen's small run-time pieces and holds the construction
 * helpers shared with other templates. Each registered builder makes a fresh object under the
 * given parent and returns its root. FloorPanelParts, BuyAmountTab and Arrow are not templates:
 * callers use them directly to fill a panel that already exists. Parts that depend on game state,
 * such as the medal, the restart button and the star on the amount tab, are built switched off,
 * and the texts hold placeholders.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>The small pieces the main screen makes at run time: the flying icon, a tip button, the guide hand and the overlays.</summary>
public static class MainScreenPrefabs
{
    public static void Register()
    {
        // The key is put together from the proxy's own constants, so a renamed group or template
        // changes here too. This key and the guide hand's have no basic_ui prefix, unlike the
        // other three, and a lookup has to use the same form.
        Platform.Templates.Register("Prefab/" + FxCoinProxy.PoolGroup + "/" + FxCoinProxy.TemplateName, BuildFly);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + TipPanelProxy.ButtonTemplate, BuildTip);
        Platform.Templates.Register("Prefab/" + GuideMarker.TemplateName, BuildGuideHand);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + FloorOverlay.Template, OverlayPrefabs.BuildFloorOverlay);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + FactoryOverlay.Template, OverlayPrefabs.BuildFactoryOverlay);
    }

    private static SceneObject BuildFly(Transform? parent)
    {
        // The null-forgiving mark adds no check, so these builders count on being given a parent,
        // although the delegate's parameter is nullable.
        var fly = UIBuild.Rect(FxCoinProxy.TemplateName, parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 76));
        var icon = UIBuild.Fill("imgIcon", fly);
        UIBuild.Image(icon, MainScreenSprites.FlyCoin).RaycastTarget = false;
        fly.SceneObject.AddComponent<FxCoinProxy>();
        return fly.SceneObject;
    }

    /// <summary>The tutorial's pointing hand, breathing so the eye finds it.</summary>
    private static SceneObject BuildGuideHand(Transform? parent)
    {
        // The fingertip sits on the marker's point and the hand reaches away from it.
        var marker = UIBuild.Rect("Click", parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        // Centred 58 below the marker and 120 tall, the hand reaches from 2 above the marker's
        // point down to 118 below it.
        var hand = UIBuild.Rect("hand", marker, new Vector2(0.5f, 0.5f), new Vector2(0, -58), new Vector2(120, 120));
        UIBuild.Image(hand, MainScreenSprites.GuideHand).RaycastTarget = false;
        // The pulse sits on the hand and not on the marker, which leaves the marker's own
        // transform free for placing.
        hand.SceneObject.AddComponent<PulseEffect>().SetPlaying(true);
        return marker.SceneObject;
    }

    private static SceneObject BuildTip(Transform? parent)
    {
        // The root takes the row height that TipPanelProxy declares, while the 136 button keeps
        // its own size centred inside it.
        var tip = UIBuild.Rect("tip", parent!, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(140, TipPanelProxy.RowHeight));
        var button = UIBuild.Rect("BtnInformation", tip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136, 136));
        UIBuild.Button(button, MainScreenSprites.RoundGreen, null);
        var icon = UIBuild.Fill("Image", button, 22);
        // Replaces the even inset of 22 at the top with 14, which makes the icon 92 by 100 and
        // raises its centre by 4.
        icon.OffsetMax = new Vector2(-22, -14);
        UIBuild.Image(icon, MainScreenSprites.TipIcon).RaycastTarget = false;
        return tip.SceneObject;
    }

    /// <summary>The parts of a floor's upgrade panel (the selected floor's panel has arrows to the floors below and above).</summary>
    public static void FloorPanelParts(RectTransform panel, bool withArrows)
    {
        UIBuild.Image(panel, MainScreenSprites.Card).RaycastTarget = false;
        // The left arrow covers 8 to 108, so with arrows the content starts at 110; without them a
        // margin of 24 is enough. The badge, level, stars and income are all placed from this
        // value and shift together.
        float left = withArrows ? 110 : 24;
        var badge = UIBuild.Rect("badge", panel, new Vector2(0, 0.5f), new Vector2(left + 62, 8), new Vector2(124, 124));
        UIBuild.Image(badge, MainScreenSprites.Floor).RaycastTarget = false;
        var number = UIBuild.Rect("number", badge, new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(90, 60));
        UIBuild.Outlined(UIBuild.Plain(number, string.Empty, 44, Colors.White), 4f).RaycastTarget = false;
        var medal = UIBuild.Rect("Ranking", badge, new Vector2(1, 0), new Vector2(-10, 14), new Vector2(64, 64));
        // Adding 1 to the sprite name appends the digit, so this is the medal sprite numbered 1.
        // It stays hidden until other code switches it on.
        UIBuild.Image(medal, MainScreenSprites.Medal + 1).RaycastTarget = false;
        medal.SceneObject.SetActive(false);

        var level = UIBuild.Rect("level", panel, new Vector2(0, 1), new Vector2(left + 246, -46), new Vector2(200, 64));
        UIBuild.Plain(level, "Lv1", 46, Palette.Ink, TextAnchor.MiddleLeft).RaycastTarget = false;

        var stars = UIBuild.Rect("stars", panel, new Vector2(0, 1), new Vector2(left + 470, -46), new Vector2(230, 48));
        for (int i = 0; i < FloorUI.StarCount; i++)
        {
            // Slots are 42 wide at a pitch of 46, which leaves gaps of 4, and the first centre at
            // 23 is half a pitch. The 230 wide row therefore has room for five; a larger star
            // count needs a wider row.
            var slot = UIBuild.Rect("star" + i, stars, new Vector2(0, 0.5f), new Vector2(23 + i * 46, 0), new Vector2(42, 42));
            UIBuild.Image(slot, IconSprites.Star, Colors.Black.WithAlpha(0.15f)).RaycastTarget = false;
            // The lit star is a child named "on" over the faint one, so switching that child off
            // leaves the empty slot visible.
            UIBuild.Image(UIBuild.Fill("on", slot), IconSprites.Star).RaycastTarget = false;
        }

        var incomeIcon = UIBuild.Rect("incomeIcon", panel, new Vector2(0, 0), new Vector2(left + 170, 50), new Vector2(60, 60));
        UIBuild.Image(incomeIcon, IconSprites.Cash).RaycastTarget = false;
        var income = UIBuild.Rect("TextEfficiency", panel, new Vector2(0, 0), new Vector2(left + 370, 50), new Vector2(330, 64));
        UIBuild.Plain(income, "0/s", 44, Palette.GreenDark, TextAnchor.MiddleLeft).RaycastTarget = false;

        // Measured from the right edge to the button's centre. With arrows the 330 wide button
        // covers 135 to 465, clear of the arrow at 8 to 108; without them it covers 25 to 355.
        float buttonX = withArrows ? -300 : -190;
        var upgrade = UIBuild.Rect("btnUpgrade", panel, new Vector2(1, 0.5f), new Vector2(buttonX, 0), new Vector2(330, 130));
        UIBuild.Button(upgrade, MainScreenSprites.TintButton, null);
        upgrade.SceneObject.AddComponent<PunchEffect>();
        var upgradeTitle = UIBuild.Rect("title", upgrade, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(290, 44));
        UIBuild.Outlined(UIBuild.Label(upgradeTitle, "Upgrade", 34, Colors.White), 3f).RaycastTarget = false;
        var cost = UIBuild.Rect("Text", upgrade, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(290, 60));
        UIBuild.Outlined(UIBuild.Plain(cost, "0", 48, Colors.White), 4f).RaycastTarget = false;

        // Shares the upgrade button's place and size, so only one of the two should be active at a
        // time. It starts hidden, which leaves the upgrade button showing.
        var restart = UIBuild.Rect("btnRestart", panel, new Vector2(1, 0.5f), new Vector2(buttonX, 0), new Vector2(330, 130));
        UIBuild.Button(restart, ButtonSprites.Gold, "Restart", 44);
        restart.SceneObject.SetActive(false);

        // A panel without arrows gets no amount tab here either; a caller that wants one adds it
        // through BuyAmountTab.
        if (withArrows)
        {
            BuyAmountTab(panel, new Vector2(buttonX, 0));
            Arrow(panel, "btnPre", new Vector2(0, 0.5f), new Vector2(58, 0), 180f);
            Arrow(panel, "btnNext", new Vector2(1, 0.5f), new Vector2(-58, 0), 0f);
        }
    }

    /// <summary>The buy-amount toggle "btnAmount": a tab over the top edge of the panel, above the upgrade button.</summary>
    public static RectTransform BuyAmountTab(RectTransform panel, Vector2 above)
    {
        // Only the X of the given position is used. The height is fixed: centred 8 above the top
        // edge and 64 tall, the tab reaches 40 above the edge and 24 below it.
        var tab = UIBuild.Rect("btnAmount", panel, new Vector2(1, 1), new Vector2(above.X, 8), new Vector2(220, 64));
        UIBuild.Image(tab, ButtonSprites.Blue, Colors.White);
        var button = tab.SceneObject.AddComponent<Button>();
        button.PressScale = 0.95f;
        var text = UIBuild.Rect("Text", tab, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(196, 52));
        UIBuild.Outlined(UIBuild.Label(text, BuyAmountButton.Keys[0], 34, Colors.White), 3f).RaycastTarget = false;
        var star = UIBuild.Rect("icon", tab, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        UIBuild.Image(star, IconSprites.Star).RaycastTarget = false;
        // The star shares the middle of the tab with the text, so it starts hidden and the text
        // shows first.
        star.SceneObject.SetActive(false);
        return tab;
    }

    /// <summary>A round blue button with a white arrow, turned by <paramref name="degrees"/>.</summary>
    public static RectTransform Arrow(RectTransform parent, string name, Vector2 anchor, Vector2 at, float degrees)
    {
        var button = UIBuild.Rect(name, parent, anchor, at, new Vector2(100, 100));
        UIBuild.Button(button, ButtonSprites.Round, null);
        var icon = UIBuild.Fill("icon", button, 18);
        icon.OffsetMax = new Vector2(-18, -10);
        UIBuild.Image(icon, IconSprites.Arrow).RaycastTarget = false;
        // Only the icon turns, not the button, so the round face keeps its orientation. The sprite
        // points right at 0 degrees, and 180 makes it point left.
        icon.LocalEulerAngles = new Vector3(0, 0, degrees);
        return button;
    }
}
