/*
 * Builds the achievement window, the mission window, and the row and card templates that go with
 * them. Register stores the four builders under paths made from the window class names and from
 * template names those classes hold, so both sides share one constant. The windows are built with
 * an empty list or layout area; rows and cards are separate templates that start inactive, to be
 * filled and switched on by other code. Element names are the handle that code has on the pieces,
 * so rename them on both sides together. A window's component is added once its tree is complete.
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

/// <summary>"Win_AchievementWindow" with its row, and "Win_MissionWindow" with its card.</summary>
public static class ProgressWindowTemplates
{
    /// <summary>
    /// Used as the list's ItemHeight, while the row builder places its pieces for this height
    /// without setting it. From the top, the reward line takes 10 to 58, the description 68 to 152
    /// and the bar 166 to 210, so change the height and those offsets together.
    /// </summary>
    public const float AchievementRowHeight = 230f;

    public static void Register()
    {
        // nameof ties the path to the class name, so renaming the class changes the path that
        // loaders must ask for.
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(AchievementWindow), BuildAchievements);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + AchievementWindow.RowTemplate, BuildAchievementRow);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(MissionWindow), BuildMissions);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + MissionWindow.CardTemplate, BuildMissionCard);
    }

    private static SceneObject BuildAchievements(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(AchievementWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(980, 1640), "Achievements");
        var hint = UIBuild.Rect("txtHint", bg, new Vector2(0.5f, 1), new Vector2(0, -222), new Vector2(860, 80));
        UIBuild.Label(hint, "Complete achievements to raise the profit of this world.", 36, Palette.InkSoft);
        // Reaches from 28 to 1348 above the popup's bottom edge. Its top is therefore 1640 - 1348
        // = 292 below the popup's top, 30 under the hint, which ends at 262.
        var holder = UIBuild.Rect("achievementBg", bg, new Vector2(0.5f, 0), new Vector2(0, 688), new Vector2(900, 1320));
        UIBuild.Image(UIBuild.Fill("inset", holder), PanelSprites.Inset).RaycastTarget = false;
        var area = UIBuild.Fill("Scroll", holder);
        var scroll = UIBuild.Scroll(area, out _);
        scroll.Horizontal = false;
        var list = area.SceneObject.AddComponent<RecyclingList>();
        // Rows repeat every 230 + 14 = 244 units. Five rows with both paddings need 16 + 5 * 230 +
        // 4 * 14 + 16 = 1238 of the 1320 available, so a sixth is partly in view and the rest are
        // scrolled to.
        list.ItemHeight = AchievementRowHeight;
        list.Spacing = 14;
        list.PaddingTop = 16;
        list.PaddingBottom = 16;
        // Goes under "Root" and not under the popup, and after it, so that the celebration covers
        // the popup as well. Find relies on UIBuild.Window having made a child with that name.
        BuildCelebration(window.Transform.Find("Root")!);
        window.AddComponent<AchievementWindow>();
        return window;
    }

    private static void BuildCelebration(Transform root)
    {
        // The shade reaches past the window's panel to the screen's edges, in a wide window too.
        var panel = UIBuild.Fill("Complete", root, -600);
        // This image stays a raycast target, so while the panel is active the shade takes the taps
        // that would otherwise reach the list below.
        UIBuild.Image(panel, null, new Vector4(0.05f, 0.07f, 0.12f, 0.9f));
        // The cast throws if the parent of Root is not a RectTransform.
        ScreenCover.Attach(panel, (RectTransform)root.Parent!);
        var center = new Vector2(0.5f, 0.5f);
        // The glow, the explosion and the star share the centre (0, 160), with sizes 900, 600 and
        // 420. The star is created after the glows so that it is drawn on top of them.
        var light = UIBuild.Rect("FX_Grade01", panel, center, new Vector2(0, 160), new Vector2(900, 900));
        UIBuild.Image(light, PanelSprites.Glow, Palette.Gold.WithAlpha(0.8f)).RaycastTarget = false;
        var trail = UIBuild.Rect("fx_AchievementTrail", panel, center, Vector2.Zero, new Vector2(160, 160));
        UIBuild.Image(trail, PanelSprites.Glow, Colors.White).RaycastTarget = false;
        var boom = UIBuild.Rect("fx_AchievementExplosion", panel, center, new Vector2(0, 160), new Vector2(600, 600));
        UIBuild.Image(boom, PanelSprites.Glow, Colors.Lighten(Palette.Gold, 0.4f)).RaycastTarget = false;
        var canvas = UIBuild.Rect("Canvas", panel, center, new Vector2(0, 160), new Vector2(420, 420));
        UIBuild.Image(UIBuild.Fill("Image", canvas), IconSprites.Star).RaycastTarget = false;
        var title = UIBuild.Rect("title", panel, center, new Vector2(0, 520), new Vector2(900, 120));
        UIBuild.Outlined(UIBuild.Label(title, "Achievement complete!", 64, Colors.White));
        var tip = UIBuild.Rect("txtTip", panel, center, new Vector2(0, -160), new Vector2(860, 120));
        UIBuild.Outlined(UIBuild.Plain(tip, "", 52, Palette.Gold));
        var ok = UIBuild.Rect("btnOK", panel, center, new Vector2(0, -360), new Vector2(420, 140));
        UIBuild.Button(ok, ButtonSprites.Green, "OK");
    }

    private static SceneObject BuildAchievementRow(Transform? parent)
    {
        var row = UIBuild.Rect("achievement", parent!);
        var bg = UIBuild.Fill("BG", row);
        // Leaves 18 free at either side. In the 900-wide list the background is 864 wide, which
        // the offsets of its children assume: text starts at 170, and the claim button covers 864
        // - 130 - 110 = 624 up to 844.
        bg.OffsetMin = new Vector2(18, 0);
        bg.OffsetMax = new Vector2(-18, 0);
        UIBuild.Image(bg, PanelSprites.RowBg).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon", bg, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(120, 120)), IconSprites.Star).RaycastTarget = false;
        // The reward line runs over the whole row above the claim button, so a long translation keeps its size.
        var top = UIBuild.Rect("Top", bg, new Vector2(0, 1), new Vector2(507, -34), new Vector2(674, 48));
        UIBuild.Plain(UIBuild.Fill("txtReward", top), "", 32, Palette.GreenDark, TextAnchor.MiddleLeft);
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0, 1), new Vector2(395, -110), new Vector2(450, 84));
        UIBuild.Plain(desc, "", 30, Palette.Ink, TextAnchor.MiddleLeft);
        var fillBg = UIBuild.Rect("fillBg", bg, new Vector2(0, 0), new Vector2(400, 42), new Vector2(460, 44));
        UIBuild.Bar(fillBg, PanelSprites.BarGold, 0f);
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Fill("Text", fillBg), "", 30, Colors.White), 3f);
        var get = UIBuild.Rect("btnGet", bg, new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(220, 110));
        UIBuild.Button(get, ButtonSprites.Green, "Claim", 42);
        // A cover with its own label that hides the green face of the button. It changes the look
        // only: its image takes no taps and it sits inside btnGet, so the button itself is not
        // disabled by it.
        var grey = UIBuild.Fill("unActive", get);
        UIBuild.Image(grey, ButtonSprites.Grey).RaycastTarget = false;
        UIBuild.Outlined(UIBuild.Label(UIBuild.Fill("Text", grey, 18), "Claim", 42, Colors.White), 3f);
        // Shares its centre with btnGet, so a finished row should show the check mark and hide the
        // button.
        var done = UIBuild.Rect("imgComplete", bg, new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(110, 110));
        UIBuild.Image(done, IconSprites.Check).RaycastTarget = false;
        // The template starts inactive, so an instance has to be switched on after it is filled;
        // until then its empty texts are not seen.
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }

    private static SceneObject BuildMissions(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(MissionWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(980, 1000), "Missions");
        // Below the title bar (its lower edge 150 down) with room to spare, as the other windows' lists stand.
        var missions = UIBuild.Rect("missions", bg, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(900, 760));
        // The clear image added below gives the mask its shape, and ShowMaskGraphic keeps that
        // shape from being drawn. Cards that run past the area are cut off at its edge.
        var mask = missions.SceneObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        UIBuild.Image(missions, null, Colors.Clear).RaycastTarget = false;
        // Stacks the cards from their own heights. Three cards of 230 with two gaps of 20 take 730
        // of the 760 units, leaving 30 for padding. There is no scroll here, so a fourth card
        // would be clipped.
        var layout = missions.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20;
        layout.Padding = new Padding(0, 0, 10, 10);
        var empty = UIBuild.Rect("txtEmpty", bg, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(800, 120));
        UIBuild.Label(empty, "No missions available", 44, Palette.InkSoft);
        window.AddComponent<MissionWindow>();
        return window;
    }

    private static SceneObject BuildMissionCard(Transform? parent)
    {
        var card = UIBuild.Rect("mission", parent!);
        // Set explicitly, unlike the achievement row, because this card goes into a layout group
        // and not into a list with a fixed item height. The 860-wide background leaves 20 free at
        // either side.
        card.SizeDelta = new Vector2(900, 230);
        var bg = UIBuild.Rect("BG", card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 230));
        UIBuild.Image(bg, PanelSprites.RowBg).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon", bg, new Vector2(0, 0.5f), new Vector2(84, 10), new Vector2(110, 110)), IconSprites.Gift).RaycastTarget = false;
        // Covers x 160 to 600, ending exactly where the collect button starts: 860 - 140 - 120 =
        // 600.
        var text = UIBuild.Rect("Text", bg, new Vector2(0, 1), new Vector2(380, -76), new Vector2(440, 110));
        UIBuild.Plain(text, "", 38, Palette.Ink, TextAnchor.MiddleLeft);
        var fillBg = UIBuild.Rect("fillBg", bg, new Vector2(0, 0), new Vector2(380, 46), new Vector2(440, 40));
        UIBuild.Bar(fillBg, PanelSprites.BarBlue, 0f);
        UIBuild.Outlined(UIBuild.Plain(UIBuild.Fill("Text", fillBg), "", 28, Colors.White), 3f).RaycastTarget = false;
        var collect = UIBuild.Rect("btnCollect", bg, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(240, 120));
        UIBuild.Button(collect, ButtonSprites.Green, null);
        // Created before the diamond and the count, so both are drawn over the grey. That is why
        // this cover needs no label of its own, unlike "unActive" in the achievement row.
        var grey = UIBuild.Fill("btnCollectUnactive", collect);
        UIBuild.Image(grey, ButtonSprites.Grey).RaycastTarget = false;
        UIBuild.Image(UIBuild.Rect("icon", collect, new Vector2(0, 0.5f), new Vector2(52, 6), new Vector2(64, 64)), IconSprites.Diamond).RaycastTarget = false;
        var count = UIBuild.Rect("txtCount", collect, new Vector2(0.5f, 0.5f), new Vector2(32, 6), new Vector2(140, 80));
        UIBuild.Outlined(UIBuild.Plain(count, "", 46, Colors.White), 3f);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
