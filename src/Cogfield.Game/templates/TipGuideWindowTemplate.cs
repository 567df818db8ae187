using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_TipGuideWindow": the tip's icon and advice, and the button that leads where it says.</summary>
public static class TipGuideWindowTemplate
{
    public const string Path = "ui/Win_" + nameof(TipGuideWindow);

    private static readonly Vector2 Size = new(880, 860);

    public static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window(nameof(TipGuideWindow), parent);
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        var bg = UIBuild.Popup(window, Size, TipGuideWindow.TitleKey);
        var icon = UIBuild.Rect("icon", bg, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(200, 200));
        UIBuild.Image(icon, IconSprites.Info).RaycastTarget = false;
        // The advice fills the room between the icon and the button, so a four-line tip never reaches the icon.
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0.5f, 0.5f), new Vector2(0, -105), new Vector2(780, 230));
        UIBuild.Plain(desc, "", UIBuild.BodySize, Palette.Ink);
        var ok = UIBuild.Rect("btnOK", bg, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(380, 140));
        UIBuild.Button(ok, ButtonSprites.Green, "OK");
        window.AddComponent<TipGuideWindow>();
        return window;
    }
}
