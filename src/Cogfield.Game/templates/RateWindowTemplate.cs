using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_RateWindow": a star, the question, and the two answers.</summary>
public static class RateWindowTemplate
{
    public const string Path = "ui/Win_RateWindow";

    private static readonly Vector2 PanelSize = new(880, 760);

    public static SceneObject Build(Transform? parent)
    {
        var (window, panel) = SmallWindowParts.Frame("RateWindow", parent, PanelSize, WindowType.Modal);
        SmallWindowParts.Label("title", panel, new Vector2(0, 290), new Vector2(760, 100), SmallWindowParts.TitleSize, Palette.Ink);
        SmallWindowParts.Icon("icon", panel, new Vector2(0, 140), 180, IconSprites.Star);
        SmallWindowParts.Label("txtDesc", panel, new Vector2(0, -40), new Vector2(760, 160), SmallWindowParts.BodySize, Palette.InkSoft);
        SmallWindowParts.TextButton("btnNo", panel, new Vector2(-200, -270), new Vector2(340, 130), ButtonSprites.Blue);
        SmallWindowParts.TextButton("btnYes", panel, new Vector2(200, -270), new Vector2(340, 130), ButtonSprites.Green);
        window.AddComponent<RateWindow>();
        return window;
    }
}
