/*
 * Drives the backups window against a real save folder: which backups it lists, how a restore runs
 * and what it refuses. OpenWithEveryKind moves the store's clock and saves different amounts to
 * get backups of several kinds, then opens the window. A restore goes from the row's button to a
 * question in SaveMessageWindow, and on OK to a game restart, which the tests wait out before
 * reading the cash. The cash amount tells which save is running.
 */
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Saves;

public sealed class BackupsWindowTests : IDisposable
{
    private readonly SaveGameFixture _saves = new();

    public void Dispose() => _saves.Dispose();

    private static double Gold => CurrencyMgr.Instance.Gold;

    private void SaveWithCash(double cash)
    {
        // Adds only the difference, so the total becomes exactly the given amount: from 100 to 200
        // it adds 100.
        CurrencyMgr.Instance.AddCoinReword(cash - Gold);
        _saves.Store.Save();
    }

    /// <summary>
    /// The start-up's first write is the 9 o'clock copy; cash 100 in the 10 o'clock copy, 200 in the 11 o'clock
    /// copy and in the backup, 300 now; and one damaged file.
    /// </summary>
    private BackupsWindow OpenWithEveryKind()
    {
        // The fixture's clock starts at 9:00, so each advance of 3600 seconds puts the next save
        // in a new hour and gives it a rotated copy.
        _saves.StoreClock.AdvanceSeconds(3600);
        SaveWithCash(100);
        _saves.StoreClock.AdvanceSeconds(3600);
        SaveWithCash(200);
        // Still in the 11 o'clock hour: this save makes no further rotated copy, but pushes the
        // 200 save into the Previous backup.
        SaveWithCash(300);
        // The JSON breaks off after the version, so it cannot be parsed.
        File.WriteAllText(Path.Combine(_saves.Folder, "prefs.json.damaged-20260310-083000"), "{\"version\":1,");
        WindowMgr.Instance.OpenWindow<BackupsWindow>();
        _saves.Game.Frames(2);
        return BackupsWindow.Instance!;
    }

    /// <summary>
    /// Counts nth within one kind, in the window's order. Rotated copies run from newest to oldest,
    /// so 0 is 11 o'clock with 200 cash and 1 is 10 o'clock with 100. Rows without a backup match
    /// no kind, and ElementAt throws when there are too few.
    /// </summary>
    private static BackupRowView Row(BackupsWindow window, SaveBackupKind kind, int nth = 0) =>
        window.Rows.Where(r => r.Backup?.Kind == kind).ElementAt(nth);

    [Fact]
    public void Every_backup_is_listed_with_its_time_its_kind_and_its_figures()
    {
        var window = OpenWithEveryKind();

        // The window may hold inactive rows too; only the active ones count as listed.
        var shown = window.Rows.Where(r => r.ItemGO.ActiveSelf).ToList();
        Assert.Equal([SaveBackupKind.Rotated, SaveBackupKind.Rotated, SaveBackupKind.Rotated, SaveBackupKind.Previous, SaveBackupKind.Damaged],
            shown.Select(r => r.Backup!.Kind));
        Assert.Equal("2026-03-10 11:00", shown[0].txtWhen!.Value);
        Assert.Equal("World 1 · 200 cash · played 0m", shown[0].txtFigures!.Value);
        Assert.Equal(BackupsWindow.RotatedKey, shown[0].txtKind!.Value);
        Assert.Equal(BackupsWindow.CannotRestoreKey, shown[4].txtFigures!.Value);
        Assert.False(shown[4].btnRestore!.SceneObject.ActiveSelf);
        Assert.False(window.txtEmpty!.ActiveSelf);
    }

    [Theory]
    [InlineData(SaveBackupKind.Rotated, 1, 100)]
    [InlineData(SaveBackupKind.Previous, 0, 200)]
    public void A_backup_is_restored_after_the_question_and_the_game_restarts_into_it(SaveBackupKind kind, int nth, double cash)
    {
        var window = OpenWithEveryKind();

        Row(window, kind, nth).btnRestore!.Press();
        var question = SaveMessageWindow.Instance!;
        Assert.True(question.IsQuestion);
        Assert.Contains(cash.ToString(System.Globalization.CultureInfo.InvariantCulture), question.Detail);
        question.OnOkClick();
        // OK only requests the restart; frames must run before the restored game is up.
        _saves.Game.Frames(1);
        Assert.True(_saves.Game.Context.Host.RunUntil(() => !GameRestart.IsPending, 600));

        Assert.Equal(cash, Gold);
        Assert.Equal(SaveActions.RestoredKey, MsgTipWindow.Instance!.txtTitle!.Value);
        // The 300 being played when the restore was accepted must survive as a BeforeChange
        // backup, or the restore could not be undone.
        var kept = Assert.Single(_saves.Files.Backups(), b => b.Kind == SaveBackupKind.BeforeChange);
        Assert.Equal("300", _saves.Files.Read(kept).Entries!["Gold"].String);
    }

    /// <summary>
    /// Cash goes from 300 to 200 with the first restore, and back to 300 by restoring the copy that
    /// the first one kept.
    /// </summary>
    [Fact]
    public void The_game_kept_before_a_restore_can_itself_be_restored()
    {
        var window = OpenWithEveryKind();
        Row(window, SaveBackupKind.Previous).btnRestore!.Press();
        SaveMessageWindow.Instance!.OnOkClick();
        _saves.Game.Frames(1);
        Assert.True(_saves.Game.Context.Host.RunUntil(() => !GameRestart.IsPending, 600));
        Assert.Equal(200, Gold);

        WindowMgr.Instance.OpenWindow<BackupsWindow>();
        Row(BackupsWindow.Instance!, SaveBackupKind.BeforeChange).btnRestore!.Press();
        Assert.Equal(BackupsWindow.BeforeChangeKey, Row(BackupsWindow.Instance!, SaveBackupKind.BeforeChange).txtKind!.Value);
        SaveMessageWindow.Instance!.OnOkClick();
        _saves.Game.Frames(1);
        Assert.True(_saves.Game.Context.Host.RunUntil(() => !GameRestart.IsPending, 600));

        Assert.Equal(300, Gold);
    }

    [Fact]
    public void A_damaged_file_is_listed_but_refused_with_its_reason_and_nothing_changes()
    {
        var window = OpenWithEveryKind();
        var damaged = Row(window, SaveBackupKind.Damaged).Backup!;

        // Called directly because a damaged row hides its restore button; the refusal must hold
        // without the window's help.
        SaveActions.AskRestore(damaged);

        var message = SaveMessageWindow.Instance!;
        Assert.False(message.IsQuestion);
        Assert.Equal(BackupsWindow.CannotRestoreKey, message.MessageKey);
        Assert.False(GameRestart.IsPending);
        Assert.Equal(300, Gold);
    }

    [Fact]
    public void A_first_run_has_no_backups_to_show()
    {
        // The fixture's start-up has already left a rotated copy, so the folder is emptied of
        // backups first.
        foreach (var file in Directory.GetFiles(_saves.Folder, "prefs.json.*"))
        {
            File.Delete(file);
        }

        WindowMgr.Instance.OpenWindow<BackupsWindow>();

        Assert.True(BackupsWindow.Instance!.txtEmpty!.ActiveSelf);
    }
}
