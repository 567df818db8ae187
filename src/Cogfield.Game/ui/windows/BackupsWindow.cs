using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Storage;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The backups of the saved game, newest first: the rotated copies, the save before its last write and the damaged
/// files set aside, each with when it was written and its figures; a good one is restored after a question. The
/// folder they are in is shown, with a button that opens it in the file manager.
/// </summary>
public sealed class BackupsWindow : BaseWindowWrapper<BackupsWindow>
{
    public const string TitleKey = "Backups";
    public const string OpenFolderKey = "Open the save folder";
    public const string FolderKey = "Saved in {0}";
    public const string RestoreKey = "Restore";
    public const string NoBackupsKey = "There are no backups yet";
    public const string RotatedKey = "Copy kept by the game";
    public const string BeforeChangeKey = "Your game before an import or a restore";
    public const string PreviousKey = "The save before the last one";
    public const string DamagedKey = "Damaged file, kept for you";
    public const string CannotRestoreKey = "It cannot be loaded";

    private readonly List<BackupRowView> m_rows = [];
    private MsgListeners? m_messages;

    public Button? btnClose;
    public Button? btnFolder;
    public Text? txtFolder;
    public ScrollRect? SR;
    public Engine.Scene.SceneObject? txtEmpty;

    public IReadOnlyList<BackupRowView> Rows => m_rows;

    public static string KindKey(SaveBackupKind kind) => kind switch
    {
        SaveBackupKind.Rotated => RotatedKey,
        SaveBackupKind.BeforeChange => BeforeChangeKey,
        SaveBackupKind.Previous => PreviousKey,
        _ => DamagedKey,
    };

    /// <summary>A moment of the player's day, to the minute ("2026-03-10 09:05").</summary>
    public static string WhenText(DateTime utc)
    {
        var clock = Platform.Clock;
        var local = utc + (clock.LocalNow - clock.UtcNow);
        return local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
    }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        btnFolder = Bind<Button>("Root/BG/btnFolder");
        txtFolder = Bind<Text>("Root/BG/txtFolder");
        SR = Bind<ScrollRect>("Root/BG/list");
        txtEmpty = SceneObject.Find("Root/BG/txtEmpty");
    }

    public override void OnPreOpen()
    {
        Refresh();
        if (SR?.Content is RectTransform content)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
            SR.StopMovement();
        }
    }

    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnFolder?.OnClick.AddListener(SaveActions.OpenFolder);
        (m_messages ??= new MsgListeners().On(SendType.LangChange, _ => Refresh())).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnFolder?.OnClick.RemoveListener(SaveActions.OpenFolder);
        m_messages?.Forget();
    }

    /// <summary>Lists the folder's backups again (on opening, after a language change).</summary>
    public void Refresh()
    {
        var files = Platform.SaveFiles;
        if (txtFolder != null)
        {
            txtFolder.Value = files == null ? string.Empty : RefLanguage.GetValueParam(FolderKey, [files.Directory]);
        }

        var backups = files?.Backups() ?? [];
        for (int i = 0; i < backups.Count; i++)
        {
            var row = RowAt(i);
            row?.SetData(backups[i], SaveActions.CheckBackup(backups[i]), WhenText(backups[i].WrittenUtc));
        }

        for (int i = backups.Count; i < m_rows.Count; i++)
        {
            m_rows[i].ClearData();
        }

        txtEmpty?.SetActive(backups.Count == 0);
    }

    private BackupRowView? RowAt(int index)
    {
        if (index < m_rows.Count)
        {
            return m_rows[index];
        }

        if (SR?.Content is not RectTransform content)
        {
            return null;
        }

        var row = new BackupRowView(SaveFileWindowTemplates.BackupRow(content, index).SceneObject);
        m_rows.Add(row);
        return row;
    }
}
