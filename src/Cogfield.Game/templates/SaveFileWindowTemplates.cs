/*
 * Builds two popups and the rows of the second one out of UIBuild parts. Register hands the two
 * window builders to the template registry under paths made from the window class names, while
 * BackupRow is not registered and takes the list's content directly. Texts that depend on the save
 * are created empty, under fixed object names by which they can be found later. No state is kept
 * between calls.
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

/// <summary>The windows of the save in the player's hands: the message and question popup of an export, an import or a restore, and the list of backups.</summary>
public static class SaveFileWindowTemplates
{
    public static void Register()
    {
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(SaveMessageWindow), BuildMessage);
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(BackupsWindow), BuildBackups);
    }

    private static SceneObject BuildMessage(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(SaveMessageWindow), parent);
        WindowStyle.Popup(info);
        // Assigned after WindowStyle.Popup, so this type stands whatever the shared style set
        // before it.
        info.windowType = WindowType.Tips;
        var bg = UIBuild.Popup(window, new Vector2(920, 960), "Export save");
        var message = UIBuild.Rect("txtMessage", bg, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(800, 230));
        var messageText = UIBuild.Plain(message, "", UIBuild.BodySize, Palette.Ink);
        messageText.MinFontSize = 28;
        // The box and its text are siblings on the same centre, so move them together: 780 by 190
        // inside 820 by 220 leaves 20 units at the sides and 15 above and below.
        var detailBox = UIBuild.Rect("detailBox", bg, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(820, 220));
        UIBuild.Image(detailBox, PanelSprites.Inset).RaycastTarget = false;
        var detail = UIBuild.Rect("txtDetail", bg, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(780, 190));
        var detailText = UIBuild.Plain(detail, "", 38, Palette.HeaderDark);
        detailText.MinFontSize = 22;
        var ok = UIBuild.Rect("btnOK", bg, new Vector2(0.5f, 0), new Vector2(SaveMessageWindow.QuestionOkX, 120), new Vector2(340, 140));
        UIBuild.Button(ok, ButtonSprites.Green, SaveMessageWindow.OkKey);
        // Cancel takes the negated x of OK, so one constant keeps the pair symmetrical about the
        // popup's centre.
        var cancel = UIBuild.Rect("btnCancel", bg, new Vector2(0.5f, 0), new Vector2(-SaveMessageWindow.QuestionOkX, 120), new Vector2(340, 140));
        UIBuild.Button(cancel, ButtonSprites.Blue, SaveMessageWindow.CancelKey);
        window.AddComponent<SaveMessageWindow>();
        return window;
    }

    private static SceneObject BuildBackups(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(BackupsWindow), parent);
        WindowStyle.Popup(info);
        var bg = UIBuild.Popup(window, new Vector2(980, 1560), BackupsWindow.TitleKey);
        var folder = UIBuild.Rect("txtFolder", bg, new Vector2(0.5f, 1), new Vector2(0, -215), new Vector2(880, 90));
        var folderText = UIBuild.Plain(folder, "", 34, Palette.InkSoft);
        folderText.MinFontSize = 20;
        var open = UIBuild.Rect("btnFolder", bg, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(560, 110));
        UIBuild.Button(open, ButtonSprites.Blue, BackupsWindow.OpenFolderKey, 40);
        // Centred 585 above the bottom edge and 1110 high, the list runs from 30 to 1140 of the
        // popup's 1560; the folder button ends at 1560 - 375 = 1185, which leaves 45 between them.
        var list = UIBuild.Rect("list", bg, new Vector2(0.5f, 0), new Vector2(0, 585), new Vector2(900, 1110));
        var scroll = UIBuild.Scroll(list, out var content);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 18;
        layout.Padding = new Padding(0, 0, 8, 8);
        // Rows keep their own width of 880 in the 900 wide list, and FitLength lets the content
        // grow with the rows so that it can scroll.
        layout.ControlChildCrossSize = false;
        layout.FitLength = true;
        scroll.Horizontal = false;
        var empty = UIBuild.Rect("txtEmpty", bg, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(800, 200));
        UIBuild.Label(empty, BackupsWindow.NoBackupsKey, UIBuild.BodySize, Palette.InkSoft);
        window.AddComponent<BackupsWindow>();
        return window;
    }

    /// <summary>One backup of the list: when, what kind, its figures, and the restore button (none for a damaged file).</summary>
    public static RectTransform BackupRow(RectTransform content, int index)
    {
        // The position is zero because the list's layout group places the row; the index goes into
        // the object name and nowhere else.
        var row = UIBuild.Rect("backup" + index, content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(880, 190));
        UIBuild.Image(row, PanelSprites.RowBg).RaycastTarget = false;
        var when = UIBuild.Rect("txtWhen", row, new Vector2(0, 1), new Vector2(300, -48), new Vector2(560, 64));
        UIBuild.Plain(when, "", 42, Palette.Ink, TextAnchor.MiddleLeft);
        var kind = UIBuild.Rect("txtKind", row, new Vector2(0, 1), new Vector2(300, -100), new Vector2(560, 48));
        UIBuild.Plain(kind, "", 32, Palette.HeaderDark, TextAnchor.MiddleLeft).MinFontSize = 20;
        var figures = UIBuild.Rect("txtFigures", row, new Vector2(0, 1), new Vector2(300, -148), new Vector2(560, 48));
        UIBuild.Plain(figures, "", 32, Palette.InkSoft, TextAnchor.MiddleLeft).MinFontSize = 18;
        // The texts end at 300 + 280 = 580 and the button starts at 880 - 260 = 620, a gap of 40.
        // The button is created whatever the backup's state, so a caller that wants none has to
        // hide it.
        var restore = UIBuild.Rect("btnRestore", row, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(240, 116));
        UIBuild.Button(restore, ButtonSprites.Green, BackupsWindow.RestoreKey, 38);
        return row;
    }
}
