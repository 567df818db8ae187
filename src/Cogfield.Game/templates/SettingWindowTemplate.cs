/*
 * Registers and builds a popup around an empty scroll column; the SettingWindow component is added
 * last, when the list is already in place.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_SettingWindow": a popup with a scrolling list "Root/BG/list" that the window fills with its rows.</summary>
public static class SettingWindowTemplate
{
    public const float RowSpacing = 22f;

    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(SettingWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(SettingWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(920, 1360), "Settings");
        // Runs from 30 to 1130 above the popup's bottom edge, leaving 230 for the title; its 860
        // width gives the 820 wide rows 20 units on either side.
        var list = UIBuild.Rect("list", bg, new Vector2(0.5f, 0), new Vector2(0, 580), new Vector2(860, 1100));
        UIBuild.ScrollColumn(list, RowSpacing, new Padding(0, 0, 12, 12));
        window.AddComponent<SettingWindow>();
        return window;
    }
}
