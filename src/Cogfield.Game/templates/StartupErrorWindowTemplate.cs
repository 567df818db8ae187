/*
 * Builds the object tree of the startup error window: a full-screen background with an icon, a
 * heading, a panel and a description, each placed from the root's centre. Build makes them through
 * UIBuild and adds the StartupErrorWindow component last, when its named children exist. The
 * heading follows a language key, while the description starts empty.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"ui/Win_StartupErrorWindow": the loading screen's sky with a warning sign, the heading and the file that is missing.</summary>
public static class StartupErrorWindowTemplate
{
    public const string Path = "ui/Win_" + nameof(StartupErrorWindow);

    public static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window(nameof(StartupErrorWindow), parent);
        info.windowType = WindowType.System;
        // The tree built here holds no button either, so it offers the player nothing to dismiss
        // the window with.
        info.escapeClose = false;
        var root = UIBuild.Fill("Root", window.Transform);
        UIBuild.Image(root, null, Palette.ScreenTop);
        var icon = UIBuild.Rect("icon", root, new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(260, 260));
        UIBuild.Image(icon, IconSprites.Warning).RaycastTarget = false;
        var title = UIBuild.Rect("title", root, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(960, 160));
        UIBuild.Outlined(UIBuild.Label(title, StartupErrorWindow.TitleKey, UIBuild.TitleSize + 16, Colors.White), 6f);
        var card = UIBuild.Rect("card", root, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(940, 400));
        UIBuild.Image(card, PanelSprites.Panel).RaycastTarget = false;
        // Shares the card's centre and, as the later sibling, draws over it; 840x320 inside
        // 940x400 leaves 50 units at the sides and 40 above and below.
        var desc = UIBuild.Rect("txtDesc", root, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(840, 320));
        UIBuild.Plain(desc, string.Empty, UIBuild.BodySize, Palette.Ink);
        window.AddComponent<StartupErrorWindow>();
        return window;
    }
}
