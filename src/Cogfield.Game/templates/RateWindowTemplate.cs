/*
 * Builds the rating window: a title, a star, a description left empty for the window's code to
 * fill, and a "no" and a "yes" button. Path is the name it is registered and loaded under, while
 * the object itself is named after the class without the prefix. The window options are set here
 * directly, and the RateWindow component is added last, when the children it works with exist.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_RateWindow": a star, the question, and the two answers.</summary>
public static class RateWindowTemplate
{
    public const string Path = "ui/Win_" + nameof(RateWindow);

    private static readonly Vector2 Size = new(880, 780);

    public static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window(nameof(RateWindow), parent);
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        var bg = UIBuild.Popup(window, Size, RateWindow.TitleKey);
        var star = UIBuild.Rect("icon", bg, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(190, 190));
        UIBuild.Image(star, IconSprites.Star).RaycastTarget = false;
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(760, 170));
        UIBuild.Plain(desc, "", UIBuild.BodySize, Palette.Ink);
        // The buttons sit 200 either side of the middle and are 340 wide, which leaves a gap of 60
        // between them and 70 to each edge of the 880-wide popup.
        var no = UIBuild.Rect("btnNo", bg, new Vector2(0.5f, 0), new Vector2(-200, 120), new Vector2(340, 140));
        UIBuild.Button(no, ButtonSprites.Blue, RateWindow.NoKey);
        var yes = UIBuild.Rect("btnYes", bg, new Vector2(0.5f, 0), new Vector2(200, 120), new Vector2(340, 140));
        UIBuild.Button(yes, ButtonSprites.Green, RateWindow.YesKey);
        window.AddComponent<RateWindow>();
        return window;
    }
}
