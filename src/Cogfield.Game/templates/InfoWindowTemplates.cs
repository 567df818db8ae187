/*
 * Builds two list popups from one generic method, and the row they show, and registers all three
 * by name. Build lays out the frame, an optional hint and a scrolling area with a RecyclingList,
 * but makes no rows; BuildRow is a template of its own for the list's content. The two halves
 * share RowHeight and RowWidth, which keeps the list's spacing and the rows' real size in
 * agreement.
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

/// <summary>"Win_StatisticsWindow" and "Win_IncomeWindow": popups holding a scrolling list of label and value rows ("Prefab/InfoRow").</summary>
public static class InfoWindowTemplates
{
    public const float RowHeight = 84f;
    /// <summary>
    /// The scroll area is 920 - 2 * 8 = 904 wide, so a row leaves 12 free on each side.
    /// </summary>
    public const float RowWidth = 880f;

    public static void Register()
    {
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(StatisticsWindow), parent => Build<StatisticsWindow>("Statistics", null, parent));
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(IncomeWindow), parent => Build<IncomeWindow>("Income", IncomeWindow.HintKey, parent));
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Prefab/" + InfoListView.RowTemplate, BuildRow);
    }

    private static SceneObject Build<T>(string titleKey, string? hintKey, Transform? parent)
        where T : BaseWindow, new()
    {
        var (window, info) = UIBuild.Window("Win_" + typeof(T).Name, parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(980, 1600), titleKey);
        // Room kept above the list. The hint covers 158 to 242 from the top, so with one this
        // grows to 250.
        float top = 170;
        if (hintKey != null)
        {
            var hint = UIBuild.Rect("txtHint", bg, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(880, 84));
            UIBuild.Label(hint, hintKey, 34, Palette.InkSoft);
            top = 250;
        }

        // Keeps the list's lower edge 60 above the popup's bottom and its upper edge top + 20
        // below the popup's top. With top = 170 the height is 1350 and the centre 735, so it
        // covers 60 to 1410; with 250 it covers 60 to 1330.
        var holder = UIBuild.Rect("list", bg, new Vector2(0.5f, 0), new Vector2(0, (1600 - top - 40) / 2 + 40), new Vector2(920, 1600 - top - 80));
        UIBuild.Image(UIBuild.Fill("inset", holder), PanelSprites.Inset).RaycastTarget = false;
        var area = UIBuild.Fill("Scroll", holder, 8);
        var scroll = UIBuild.Scroll(area, out _);
        scroll.Horizontal = false;
        var list = area.SceneObject.AddComponent<RecyclingList>();
        list.ItemHeight = RowHeight;
        list.Spacing = 6;
        list.PaddingTop = 12;
        list.PaddingBottom = 12;
        window.AddComponent<T>();
        return window;
    }

    private static SceneObject BuildRow(Transform? parent)
    {
        var row = UIBuild.Rect("infoRow", parent!, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var band = UIBuild.Fill("band", row);
        UIBuild.Image(band, PanelSprites.RowBg, Palette.Header).RaycastTarget = false;
        // The band lies behind the texts and starts hidden, so a row is plain until it is switched
        // on.
        band.SceneObject.SetActive(false);
        // Labels take most of the row (long Russian and Vietnamese ones); values are short amounts and times.
        var label = UIBuild.Rect("label", row, new Vector2(0, 0.5f), new Vector2(335, 0), new Vector2(630, RowHeight - 10));
        UIBuild.Plain(label, "", 38, Palette.Ink, TextAnchor.MiddleLeft).RaycastTarget = false;
        // Covers 650 to 860 of the row's 880, starting just where the label ends, so widening one
        // means narrowing the other.
        var value = UIBuild.Rect("value", row, new Vector2(1, 0.5f), new Vector2(-125, 0), new Vector2(210, RowHeight - 10));
        UIBuild.Plain(value, "", 40, Palette.Ink, TextAnchor.MiddleRight).RaycastTarget = false;
        return row.SceneObject;
    }
}
