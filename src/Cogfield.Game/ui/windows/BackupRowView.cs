/*
 * Shows one backup file in a row that is built once and reused for whichever file takes its place.
 * The constructor binds the controls and adds a single click handler; SetData fills and shows the
 * row, and ClearData empties and hides it. The handler reads Backup at the moment of the click, so
 * a reused row asks about the file it shows now.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>One row of the backups window: when the file was written, its kind, its figures, and its restore button.</summary>
public sealed class BackupRowView
{
    public readonly SceneObject ItemGO;
    public readonly Text? txtWhen;
    public readonly Text? txtKind;
    public readonly Text? txtFigures;
    public readonly Button? btnRestore;

    private readonly Action m_onRestore;

    public BackupRowView(SceneObject row)
    {
        ItemGO = row;
        txtWhen = ViewBind.Get<Text>(row, "txtWhen");
        txtKind = ViewBind.Get<Text>(row, "txtKind");
        txtFigures = ViewBind.Get<Text>(row, "txtFigures");
        btnRestore = ViewBind.Get<Button>(row, "btnRestore");
        m_onRestore = () =>
        {
            if (Backup != null)
            {
                SaveActions.AskRestore(Backup);
            }
        };
        btnRestore?.OnClick.AddListener(m_onRestore);
    }

    public SaveBackupFile? Backup { get; private set; }

    /// <summary>The check of the file's contents: its figures when it can be restored, its problem when not.</summary>
    public SaveCheck? Check { get; private set; }

    public void SetData(SaveBackupFile backup, SaveCheck check, string when)
    {
        Backup = backup;
        Check = check;
        if (txtWhen != null)
        {
            txtWhen.Value = when;
        }

        TextUtil.SetText(txtKind, BackupsWindow.KindKey(backup.Kind));
        // Entries is read only on the good branch, so this test has to come first.
        if (check.IsGood)
        {
            ViewBind.SetPlain(txtFigures, SaveSummary.Of(check.Entries!).Text());
        }
        else
        {
            TextUtil.SetText(txtFigures, BackupsWindow.CannotRestoreKey);
        }

        // A file that failed its check stays listed, but without a restore button.
        btnRestore?.SceneObject.SetActive(check.IsGood);
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        // Clearing Backup also turns the click handler into a no-op.
        Backup = null;
        Check = null;
        ItemGO.SetActive(false);
    }
}
