/*
 * Runs JsonPreferencesStore and SaveFolder on a real temporary folder to check hourly copies,
 * copies kept before a change, whole-save replacement, the list of backups and exported text
 * files. A manual clock sets the hour a copy belongs to, so tests move time forward themselves.
 * Most stores come from Open, which closes the previous one first, because a second store on a
 * folder still in use cannot replace the save.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// The store last returned by Open, kept so that the next Open or Dispose can close it.
    /// </summary>
    private JsonPreferencesStore? _open;

    public SaveFolderTests() => Log.AddSink(_log);

    public void Dispose()
    {
        // The store is closed before its folder is removed.
        _open?.Dispose();
        Log.RemoveSink(_log);
        _dir.Dispose();
    }

    private JsonPreferencesStore Open()
    {
        // Opening again stands for the next run of the game. A test may already have disposed this
        // store itself, so its Dispose has to accept a second call.
        _open?.Dispose();
        _open = new JsonPreferencesStore(_dir.Path, _clock);
        return _open;
    }

    private static string Gold(SaveFileContents contents) => contents.Entries!["Gold"].String!;

    [Fact]
    public void The_first_write_of_each_hour_is_copied_and_only_the_newest_five_hours_are_kept()
    {
        var store = Open();
        for (int step = 0; step < 14; step++)
        {
            store.SetString("Gold", step.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Save();
            // Half-hour steps put two saves in each hour: even steps fall on the hour and odd
            // steps at half past.
            _clock.AdvanceSeconds(30 * 60);
        }

        // Writes at 9:00, 9:30, 10:00 ... 15:30: the copies of 11:00 to 15:00, each the first write of its hour.
        var folder = new SaveFolder(store);
        var rotated = folder.Backups().Where(b => b.Kind == SaveBackupKind.Rotated).ToList();
        Assert.Equal(["15", "14", "13", "12", "11"], rotated.Select(b => b.WrittenUtc.Hour.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Step 12 is written at 15:00 and step 13 at 15:30, so the copy for 15 holds "12". Going
        // back an hour each time gives 10, 8, 6 and 4, and the copies from 9:00 and 10:00 are
        // gone.
        Assert.Equal(["12", "10", "8", "6", "4"], rotated.Select(b => Gold(folder.Read(b))));
    }

    [Fact]
    public void A_copy_kept_before_a_change_replaces_the_older_copy_of_its_hour()
    {
        var store = Open();
        store.SetString("Gold", "100");
        store.Save();
        _clock.AdvanceSeconds(20 * 60);
        // Set but not saved, so finding "150" in the copy shows that KeepBackup includes changes
        // still in memory.
        store.SetString("Gold", "150");

        string? kept = store.KeepBackup();

        var folder = new SaveFolder(store);
        // The save at 9:00 made a rotated copy for this hour; Single proves that the 9:20 copy
        // took its place instead of joining it.
        var copy = Assert.Single(folder.Backups(), b => b.Kind is SaveBackupKind.Rotated or SaveBackupKind.BeforeChange);
        Assert.Equal(SaveBackupKind.BeforeChange, copy.Kind);
        Assert.Equal(kept, copy.Path);
        Assert.Equal("150", Gold(folder.Read(copy)));
        Assert.Equal(new DateTime(2026, 3, 10, 9, 20, 0, DateTimeKind.Utc), copy.WrittenUtc);
    }

    [Fact]
    public void Replacing_the_save_writes_it_at_once_and_the_next_run_reads_exactly_it()
    {
        var store = Open();
        store.SetString("Gold", "100");
        store.SetInt("Old", 1);
        store.Save();
        var imported = new Dictionary<string, PrefValue> { ["Gold"] = PrefValue.OfString("999"), ["New"] = PrefValue.OfFloat(0.5f) };

        // No Save follows, so the file checks below see what Replace wrote by itself. "Old" is
        // missing from the new entries and must disappear, not be merged.
        Assert.True(store.Replace(imported));

        Assert.Contains("\"999\"", File.ReadAllText(_dir.File("prefs.json")));
        Assert.Contains("\"100\"", File.ReadAllText(_dir.File("prefs.json.bak")));
        var next = Open();
        // Both sides are sorted by key because the order of entries is not part of the check.
        Assert.Equal(imported.OrderBy(p => p.Key), next.Entries.OrderBy(p => p.Key));
    }

    [Fact]
    public void A_replacement_that_cannot_be_written_changes_nothing()
    {
        var store = Open();
        store.SetString("Gold", "100");
        store.Save();
        string before = File.ReadAllText(_dir.File("prefs.json"));
        // Fails the write at its last stage, before the new file takes the place of the old one.
        // Both the entries in memory and the file must then keep the old values.
        store.BeforeRename = () => throw new IOException("disk full");

        Assert.False(store.Replace(new Dictionary<string, PrefValue> { ["Gold"] = PrefValue.OfString("999") }));

        Assert.Equal("100", store.GetString("Gold"));
        Assert.Equal(before, File.ReadAllText(_dir.File("prefs.json")));
    }

    [Fact]
    public void A_run_that_is_not_saved_replaces_nothing()
    {
        // Made directly and not through Open, which would otherwise have closed it; the second
        // store has to start while this one still holds the folder.
        var first = new JsonPreferencesStore(_dir.Path, _clock);
        first.SetString("Gold", "100");
        first.Save();
        var second = Open();

        Assert.False(second.Replace(new Dictionary<string, PrefValue> { ["Gold"] = PrefValue.OfString("1") }));
        Assert.Null(second.KeepBackup());
        Assert.Contains("\"100\"", File.ReadAllText(_dir.File("prefs.json")));
        first.Dispose();
    }

    [Fact]
    public void The_folder_lists_every_kind_of_backup_and_reads_the_good_ones_back()
    {
        var store = Open();
        store.SetString("Gold", "100");
        store.Save();
        store.SetString("Gold", "200");
        store.Save();
        store.Dispose();
        // Cut-off JSON makes the next open fall back to prefs.json.bak, which holds the "100"
        // document from before the second save.
        File.WriteAllText(_dir.File("prefs.json"), "{\"version\":1,");
        // Moves into the next hour, so the save after recovery gets a rotated copy of its own.
        _clock.AdvanceSeconds(3600);
        store = Open();
        store.Save();

        var folder = new SaveFolder(store);
        var kinds = folder.Backups().Select(b => b.Kind).ToList();

        Assert.Equal([SaveBackupKind.Rotated, SaveBackupKind.Rotated, SaveBackupKind.Previous, SaveBackupKind.Damaged], kinds);
        // Rotated copies come newest first, so index 1 is the one from the first hour, made when
        // Gold was "100" and not replaced by the "200" save.
        Assert.Equal("100", Gold(folder.Read(folder.Backups()[1])));
        var damaged = folder.Read(folder.Backups()[3]);
        Assert.False(damaged.IsGood);
        Assert.NotEmpty(damaged.Problem);
    }

    /// <summary>
    /// Covers a parent path, a subfolder, a leading dot and an empty name; each must throw before
    /// anything is exported.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void An_export_file_name_must_be_a_plain_name_in_the_folder(string name)
    {
        var folder = new SaveFolder(Open());

        Assert.Throws<ArgumentException>(() => folder.WriteText(name, "x"));
    }

    [Fact]
    public void An_export_is_written_into_the_folder_and_replaces_an_older_one_of_the_same_name()
    {
        var folder = new SaveFolder(Open());

        folder.WriteText("cogfield-save-2026-03-10.txt", "first");
        string? path = folder.WriteText("cogfield-save-2026-03-10.txt", "second");

        Assert.Equal(_dir.File("cogfield-save-2026-03-10.txt"), path);
        // WriteText ends the text with a newline, and "first" is gone completely.
        Assert.Equal("second\n", File.ReadAllText(path!));
        // No temporary file may remain in the folder once the export is finished.
        Assert.DoesNotContain(_dir.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }
}
