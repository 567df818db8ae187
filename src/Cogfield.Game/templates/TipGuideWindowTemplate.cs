using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_TipGuideWindow": the tip's icon and advice, and the button that leads where it says.</summary>
public static class TipGuideWindowTemplate
{
    public const string Path = "ui/Win_TipGuideWindow";

    private static readonly Vector2 PanelSize = new(880, 820);

    public static SceneObject Build(Transform? parent)
    {
        var (window, panel) = SmallWindowParts.Frame("TipGuideWindow", parent, PanelSize, WindowType.Modal);
        SmallWindowParts.Label("title", panel, new Vector2(0, 320), new Vector2(760, 100), SmallWindowParts.TitleSize, Palette.Ink);
        SmallWindowParts.CloseButton(panel, PanelSize);
        SmallWindowParts.Icon("icon", panel, new Vector2(0, 150), 200, IconSprites.Info);
        SmallWindowParts.Label("txtDesc", panel, new Vector2(0, -60), new Vector2(780, 200), SmallWindowParts.BodySize, Palette.InkSoft);
        SmallWindowParts.TextButton("btnOK", panel, new Vector2(0, -290), new Vector2(380, 130), ButtonSprites.Green);
        window.AddComponent<TipGuideWindow>();
        return window;
    }
}
