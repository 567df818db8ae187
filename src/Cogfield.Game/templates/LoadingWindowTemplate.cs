/*
 * Registers and builds the loading screen from flat colours, sprites and text, with no popup
 * frame. Build lays the pieces from back to front under one root: sky, ground, gears, titles, then
 * the progress parts. The bar starts at zero and both progress texts start blank, and the
 * LoadingWindow component goes on last, when every piece it might look up exists.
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

/// <summary>"Win_LoadingWindow": a sky-blue screen with the game's name, two turning gears and the progress bar.</summary>
public static class LoadingWindowTemplate
{
    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(LoadingWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(LoadingWindow), parent);
        info.windowType = WindowType.Normal;
        info.escapeClose = false;
        info.closeAnimType = OpenAnimType.Alpha;
        info.animTime = 0.3f;
        var root = UIBuild.Fill("Root", window.Transform);
        UIBuild.Image(root, null, Palette.ScreenTop);
        var lower = UIBuild.Rect("ground", root);
        lower.AnchorMin = Vector2.Zero;
        lower.AnchorMax = new Vector2(1, 0.42f);
        // With the anchors spread apart, a zero size delta makes the rect exactly the anchored
        // area: full width and the lower 42 percent of the root.
        lower.SizeDelta = Vector2.Zero;
        UIBuild.Image(lower, null, Palette.ScreenBottom).RaycastTarget = false;

        Gear(root, new Vector2(-170, 330), 300, Palette.Gold);
        Gear(root, new Vector2(150, 200), 220, Palette.Green);

        var title = UIBuild.Rect("title", root, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(960, 200));
        UIBuild.Outlined(UIBuild.Label(title, "Cogfield", 150, Colors.White), 9f);
        var subtitle = UIBuild.Rect("subtitle", root, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(900, 90));
        UIBuild.Outlined(UIBuild.Label(subtitle, "Build, produce, prosper!", 54, Colors.White), 4f);

        // The progress parts are measured from the bottom edge and do not overlap: stage text from
        // 195 to 265, bar from 292 to 368, percentage from 400 to 480.
        var bar = UIBuild.Rect("bar", root, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(820, 76));
        UIBuild.Bar(bar, PanelSprites.BarGold, 0f);
        var percent = UIBuild.Rect("txtPercent", root, new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(820, 80));
        UIBuild.Outlined(UIBuild.Plain(percent, string.Empty, 50, Colors.White), 4f);
        var stage = UIBuild.Rect("txtStage", root, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(900, 70));
        UIBuild.Plain(stage, string.Empty, 40, Palette.Ink);

        window.AddComponent<LoadingWindow>();
        return window;
    }

    private static void Gear(RectTransform root, Vector2 position, float size, Vector4 color)
    {
        var gear = UIBuild.Rect("gear", root, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        UIBuild.Image(gear, IconSprites.Settings, Colors.Lerp(color, Colors.White, 0.15f)).RaycastTarget = false;
        // Size picks the direction and speed, so the two gears turn opposite ways with nearly
        // equal rim speed: 300 times 40 is 12000, and 220 times 55 is 12100. A new gear over 250
        // turns like the large one.
        gear.SceneObject.AddComponent<Spinner>().DegreesPerSecond = size > 250 ? -40f : 55f;
    }
}
