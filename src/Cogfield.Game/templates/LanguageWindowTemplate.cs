/*
 * Registers the language window's builder under its template key and supplies the rows for its
 * list. Build makes the popup, the inset panel and an empty scroll column; BuildRow then puts one
 * button under the content transform it is given and hands it back. BuildRow attaches no press
 * handler and leaves the check mark switched on, so both are up to its caller.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_LanguageWindow": a scrolling column of language buttons in a tall popup.</summary>
public static class LanguageWindowTemplate
{
    public const float RowHeight = 118f;

    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(LanguageWindow), Build);

    /// <summary>One language button: the name it gives itself and a check mark shown for the current language.</summary>
    public static SceneObject BuildRow(RectTransform content, string name, string shownName)
    {
        var row = UIBuild.Rect(name, content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(740, RowHeight));
        UIBuild.Button(row, ButtonSprites.Blue, null).PressScale = 0.97f;
        var label = UIBuild.Fill("Text", row);
        // Keeps 110 free on both sides, so the name stays clear of the check, which covers 28 to
        // 104 in from the right edge.
        label.OffsetMin = new Vector2(110, 22);
        label.OffsetMax = new Vector2(-110, -10);
        UIBuild.Outlined(UIBuild.Plain(label, shownName, 46, Colors.White), 3f);
        var check = UIBuild.Rect("check", row, new Vector2(1, 0.5f), new Vector2(-66, 4), new Vector2(76, 76));
        // Otherwise the check could take a press meant for the row's button beneath it.
        UIBuild.Image(check, IconSprites.Check).RaycastTarget = false;
        return row.SceneObject;
    }

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(LanguageWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(900, 1500), "Choose a language");
        // Centred 660 above the popup's bottom edge, the 1260 of height spans 30 to 1290 and
        // leaves the top 210 of the 1500 for the title.
        var list = UIBuild.Rect("list", bg, new Vector2(0.5f, 0), new Vector2(0, 660), new Vector2(820, 1260));
        var inset = UIBuild.Fill("inset", list);
        UIBuild.Image(inset, PanelSprites.Inset);
        UIBuild.ScrollColumn(list, 18, new Padding(0, 0, 24, 24));
        window.AddComponent<LanguageWindow>();
        return window;
    }
}
