using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>The windows that speak of the saved game and the game's files: the notice card and the start-up error screen.</summary>
public static class SaveWindowTemplates
{
    public const string NoticePath = "ui/Win_" + nameof(SaveNoticeWindow);

    private static readonly Vector2 NoticeSize = new(980, 330);

    public static void Register()
    {
        Platform.Templates.Register(NoticePath, BuildNotice);
        Platform.Templates.Register(StartupErrorWindowTemplate.Path, StartupErrorWindowTemplate.Build);
    }

    /// <summary>"ui/Win_SaveNoticeWindow": a card under the top bar with a warning sign, the notice and an OK button.</summary>
    public static SceneObject BuildNotice(Transform? parent)
    {
        var (window, info) = UIBuild.Window(nameof(SaveNoticeWindow), parent);
        info.windowType = WindowType.Tips;
        info.openAnimType = OpenAnimType.Scale;
        var root = UIBuild.Rect("Root", window.Transform, new Vector2(0.5f, 1), new Vector2(0, -420), NoticeSize);
        var bg = UIBuild.Fill("BG", root);
        UIBuild.Image(bg, PanelSprites.Panel);
        var icon = UIBuild.Rect("icon", bg, new Vector2(0, 0.5f), new Vector2(110, 30), new Vector2(150, 150));
        UIBuild.Image(icon, IconSprites.Warning).RaycastTarget = false;
        var desc = UIBuild.Rect("txtDesc", bg, new Vector2(0, 1), new Vector2(595, -120), new Vector2(730, 190));
        var text = UIBuild.Plain(desc, string.Empty, UIBuild.BodySize - 4, Palette.Ink, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MinFontSize = 24;
        var ok = UIBuild.Rect("btnOK", bg, new Vector2(1, 0), new Vector2(-170, 75), new Vector2(260, 110));
        UIBuild.Button(ok, ButtonSprites.Green, "OK");
        window.AddComponent<SaveNoticeWindow>();
        return window;
    }
}
