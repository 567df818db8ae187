using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_TipGiftWindow": the gift, its amount, the advertisement button with ten times as much, and the take button.</summary>
public static class TipGiftWindowTemplate
{
    public const string Path = "ui/Win_TipGiftWindow";

    private static readonly Vector2 PanelSize = new(900, 1040);

    public static SceneObject Build(Transform? parent)
    {
        var (window, panel) = SmallWindowParts.Frame("TipGiftWindow", parent, PanelSize, WindowType.Modal);
        SmallWindowParts.Label("title", panel, new Vector2(0, 430), new Vector2(760, 100), SmallWindowParts.TitleSize, Palette.Ink);
        SmallWindowParts.CloseButton(panel, PanelSize);
        SmallWindowParts.Icon("icon", panel, new Vector2(0, 250), 220, IconSprites.Gift);
        SmallWindowParts.Icon("imgRewardIcon", panel, new Vector2(0, 250), 1, IconSprites.Gift).SceneObject.SetActive(false);
        SmallWindowParts.Label("txtDesc", panel, new Vector2(0, 60), new Vector2(780, 150), SmallWindowParts.BodySize, Palette.InkSoft);

        var count = SmallWindowParts.Label("txtCount", panel, new Vector2(30, -70), new Vector2(400, 90), 56, Palette.Ink);
        SmallWindowParts.Icon("Iamge", count.Transform, new Vector2(-230, 0), 80, IconSprites.Cash);

        var ad = SmallWindowParts.Rect("btnAD", panel, new Vector2(0, -230), new Vector2(520, 150));
        SmallWindowParts.Sprite(ad, ButtonSprites.Gold, Vector4.One);
        ad.AddComponent<Button>();
        var layout = SmallWindowParts.Rect("layout", ad.Transform, new Vector2(-150, 0), new Vector2(180, 100));
        SmallWindowParts.Icon("icon", layout.Transform, new Vector2(-45, 0), 72, IconSprites.Play);
        SmallWindowParts.Label("txtMul", layout.Transform, new Vector2(45, 0), new Vector2(100, 80), 48, Vector4.One);
        var adCount = SmallWindowParts.Label("txtCount", ad.Transform, new Vector2(90, 0), new Vector2(300, 100), 52, Vector4.One);
        adCount.OutlineColor = Palette.TextOutline;
        adCount.OutlineWidth = 3f;

        SmallWindowParts.TextButton("btnOK", panel, new Vector2(0, -400), new Vector2(360, 120), ButtonSprites.Green);
        window.AddComponent<TipGiftWindow>();
        return window;
    }
}
