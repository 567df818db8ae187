using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.UI;

/// <summary>
/// What the player can do with the saved game from the settings: export it as text, import a text (from the
/// clipboard or a dropped file), restore a backup, open the save folder. An import and a restore first keep
/// the game as it stands as a backup, then put the new save in place through the store's atomic write while
/// the game restarts from nothing; any problem is said in one line and changes nothing.
/// </summary>
public static class SaveActions
{
    public const string ExportTitleKey = "Export save";
    public const string ImportTitleKey = "Import save";
    public const string RestoreTitleKey = "Restore backup";
    public const string ExportedKey = "Your save is on the clipboard and in this file:";
    public const string ExportedToFileKey = "Your save is in this file:";
    public const string ExportFailedKey = "The save could not be written to its file in the save folder";
    public const string ImportQuestionKey = "Replace your game with this save? Your game as it is now is kept as a backup first.";
    public const string RestoreQuestionKey = "Go back to this backup? Your game as it is now is kept as a backup first.";
    public const string ImportKey = "Import";
    public const string NotSavedKey = "This game is not being saved, so no other save can take its place";
    public const string KeepFailedKey = "Your game could not be kept as a backup, so nothing was changed";
    public const string ReplaceFailedKey = "The save could not be written, so your game was not changed";
    public const string ImportedKey = "Save imported; your previous game is kept in Backups";
    public const string RestoredKey = "Backup restored; your previous game is kept in Backups";
    public const string FolderOpenedKey = "Opened {0}";
    public const string FolderShownKey = "Your saves are in {0}";
    public const string SaveTextHintKey = "An exported save is one line of text that begins with cogfield-save:";

    /// <summary>Whether the saved game lives in files the player can reach (not a store in memory).</summary>
    public static bool Available => Platform.SaveFiles != null;

    /// <summary>The whole game as one line of text, to the clipboard and to a dated file in the save folder.</summary>
    public static void Export()
    {
        var files = Platform.SaveFiles;
        if (files == null)
        {
            return;
        }

        WriteContinuousValues();
        string? text = SaveTransfer.Export(files.Current);
        if (text == null)
        {
            SaveMessageWindow.Tell(ExportTitleKey, SaveTransfer.NothingToExportKey, string.Empty);
            return;
        }

        string? path = files.WriteText(SaveTransfer.ExportFileName(Platform.Clock.LocalNow), text);
        bool copied = Platform.Clipboard.SetText(text);
        if (path == null && !copied)
        {
            SaveMessageWindow.Tell(ExportTitleKey, ExportFailedKey, files.Directory);
            return;
        }

        Log.Debug("Save exported (" + text.Length + " characters) to " + (path ?? "the clipboard only"));
        SaveMessageWindow.Tell(ExportTitleKey, copied ? ExportedKey : ExportedToFileKey, path ?? files.Directory);
    }

    public static void ImportFromClipboard() => OfferImport(SaveTransfer.Check(Platform.Clipboard.GetText()));

    /// <summary>A file dropped on the window: its text is checked like the clipboard's.</summary>
    public static void ImportFile(string path) => OfferImport(SaveTransfer.CheckFile(path));

    /// <summary>A refused text is answered with its reason; a good one with the question whether to load it.</summary>
    public static void OfferImport(SaveCheck check)
    {
        if (!Available)
        {
            return;
        }

        if (!check.IsGood)
        {
            Log.Warning("Save text refused: " + check.Detail);
            SaveMessageWindow.Tell(ImportTitleKey, check.ReasonKey, RefLanguage.GetValue(SaveTextHintKey));
            return;
        }

        var entries = check.Entries!;
        SaveMessageWindow.Ask(ImportTitleKey, ImportQuestionKey, SaveSummary.Of(entries).Text(), ImportKey,
            () => Replace(entries, ImportTitleKey, ImportedKey));
    }

    public static SaveCheck CheckBackup(SaveBackupFile backup)
    {
        var files = Platform.SaveFiles;
        if (files == null)
        {
            return SaveCheck.Refused(BackupsWindow.CannotRestoreKey, "no save folder");
        }

        var contents = files.Read(backup);
        return contents.IsGood
            ? SaveTransfer.CheckEntries(contents.Entries!)
            : SaveCheck.Refused(BackupsWindow.CannotRestoreKey, contents.Problem);
    }

    public static void AskRestore(SaveBackupFile backup)
    {
        var check = CheckBackup(backup);
        if (!check.IsGood)
        {
            Log.Warning(backup.Path + " cannot be restored: " + check.Detail);
            SaveMessageWindow.Tell(RestoreTitleKey, check.ReasonKey, backup.Name);
            return;
        }

        var entries = check.Entries!;
        string detail = BackupsWindow.WhenText(backup.WrittenUtc) + "\n" + SaveSummary.Of(entries).Text();
        SaveMessageWindow.Ask(RestoreTitleKey, RestoreQuestionKey, detail, BackupsWindow.RestoreKey,
            () => Replace(entries, RestoreTitleKey, RestoredKey));
    }

    /// <summary>
    /// Keeps the game as a backup, then restarts into <paramref name="entries"/>; false, with the reason shown, when
    /// it cannot begin. Should the write itself fail, the game starts again on the save it had.
    /// </summary>
    public static bool Replace(IReadOnlyDictionary<string, PrefValue> entries, string titleKey, string doneKey)
    {
        var files = Platform.SaveFiles;
        if (files == null || !files.CanReplace)
        {
            SaveMessageWindow.Tell(titleKey, NotSavedKey, string.Empty);
            return false;
        }

        WriteContinuousValues();
        if (files.Current.Count > 0 && files.KeepBackup() == null)
        {
            SaveMessageWindow.Tell(titleKey, KeepFailedKey, files.Directory);
            return false;
        }

        var save = new Dictionary<string, PrefValue>(entries, StringComparer.Ordinal);
        string outcome = ReplaceFailedKey;
        GameRestart.Request(
            () => outcome = files.Replace(save) ? doneKey : ReplaceFailedKey,
            () => MsgTipWindow.ShowTip(outcome));
        return true;
    }

    public static void OpenFolder()
    {
        var files = Platform.SaveFiles;
        if (files == null)
        {
            return;
        }

        bool opened = Platform.FolderOpener?.Open(files.Directory) ?? false;
        MsgTipWindow.ShowTip(opened ? FolderOpenedKey : FolderShownKey, files.Directory);
    }

    /// <summary>The values the game keeps in memory between saves (coin pools, timers) are written first, as on a quit.</summary>
    private static void WriteContinuousValues()
    {
        Send.SendMsg(SendType.SaveGame, MsgArgs.Empty);
        Platform.Prefs.Save();
    }
}
