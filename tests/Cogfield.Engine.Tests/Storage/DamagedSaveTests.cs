/*
 * Damages the files of a saved store in many ways, opens the store again and checks what it
 * loaded, what it kept and what it logged. Most tests follow one path: SaveTwoGenerations leaves
 * Gold=200 in the main file and Gold=100 in the backup, the test spoils one of them, and Open
 * starts the next run. The value of Gold then tells which file was read. The manual clock fixes
 * the stamp in the names of files set aside. The last tests make the writing fail instead and
 * check the reported reason and that the changes stay pending.
 */
using System.Text;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

/// <summary>Whatever stands at prefs.json, the store starts: a damaged file is set aside, the backup loaded, one warning written.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The stamp is the start time of _clock, so this name holds while a test does not advance the
    /// clock.
    /// </summary>
    private const string Kept = "prefs.json.damaged-20260304-050607";

    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    /// <summary>
    /// The store of the current run, held here so that the next Open or Dispose can close it.
    /// </summary>
    private JsonPreferencesStore? _open;

    /// <summary>
    /// The log is shared by the whole process, so the sink added here has to be removed again in
    /// Dispose.
    /// </summary>
    public DamagedSaveTests() => Log.AddSink(_log);

    public void Dispose()
    {
        // The store is closed before its directory is deleted, as it may still hold files there.
        _open?.Dispose();
        Log.RemoveSink(_log);
        _dir.Dispose();
    }

    private string MainPath => _dir.File("prefs.json");

    private string BackupPath => _dir.File("prefs.json.bak");

    /// <summary>
    /// Both arguments go into the JSON as they are, without quoting or escaping. That is what lets
    /// a caller pass a version such as "1.5" or a quoted one, or entries that are not valid.
    /// </summary>
    private static string Doc(string entries, string version = "1") => "{\"version\":" + version + ",\"entries\":{" + entries + "}}";

    /// <summary>
    /// Strings become UTF-8 and byte arrays go in untouched, so invalid bytes can be put in the
    /// middle of valid JSON. A part of any other type fails the cast.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p is string s ? Encoding.UTF8.GetBytes(s) : (byte[])p).ToArray();

    /// <summary>Ways a prefs.json can be damaged: each writes its damage over the good file at the path given.</summary>
    public static TheoryData<string, Action<string>> Damages() => new()
    {
        { "cut in half", p => File.WriteAllText(p, File.ReadAllText(p)[..(File.ReadAllText(p).Length / 2)]) },
        { "empty", p => File.WriteAllText(p, string.Empty) },
        { "zero bytes", p => File.WriteAllBytes(p, new byte[64]) },
        { "trailing garbage", p => File.AppendAllText(p, "}x") },
        { "an untyped entry", p => File.WriteAllText(p, Doc("\"Gold\":\"200\"")) },
        { "invalid UTF-8 in a key", p => File.WriteAllBytes(p, Bytes("{\"version\":1,\"entries\":{\"G", new byte[] { 0xFF }, "ld\":{\"string\":\"1\"}}}")) },
        { "invalid UTF-8 in a value", p => File.WriteAllBytes(p, Bytes("{\"version\":1,\"entries\":{\"A\":{\"string\":\"", new byte[] { 0xC3, 0x28 }, "\"}}}")) },
        { "Latin-1 text", p => File.WriteAllBytes(p, Encoding.Latin1.GetBytes(Doc("\"Name\":{\"string\":\"Müller\"}"))) },
        { "an escaped lone surrogate", p => File.WriteAllText(p, Doc("\"A\":{\"string\":\"\\ud800\"}")) },
        { "the version as text", p => File.WriteAllText(p, Doc("\"Gold\":{\"string\":\"200\"}", "\"1\"")) },
        { "a fractional version", p => File.WriteAllText(p, Doc(string.Empty, "1.5")) },
        { "version 0", p => File.WriteAllText(p, Doc(string.Empty, "0")) },
        { "a negative version", p => File.WriteAllText(p, Doc(string.Empty, "-3")) },
        { "no version", p => File.WriteAllText(p, "{\"entries\":{}}") },
        { "an array", p => File.WriteAllText(p, "[1,2,3]") },
        { "entries that are a list", p => File.WriteAllText(p, "{\"version\":1,\"entries\":[]}") },
        { "two kinds in one entry", p => File.WriteAllText(p, Doc("\"A\":{\"int\":1,\"string\":\"a\"}")) },
        { "an int beyond 32 bits", p => File.WriteAllText(p, Doc("\"A\":{\"int\":4294967296}")) },
        { "a float beyond 32 bits", p => File.WriteAllText(p, Doc("\"A\":{\"float\":1e400}")) },
        { "nesting 500 deep", p => File.WriteAllText(p, Doc("\"A\":" + new string('[', 500) + new string(']', 500))) },
        { "a file over the size limit", p => File.WriteAllText(p, Doc("\"A\":{\"string\":\"" + new string('x', PreferencesLimits.MaxFileBytes) + "\"}")) },
        { "a string over the length limit", p => File.WriteAllText(p, Doc("\"A\":{\"string\":\"" + new string('x', PreferencesLimits.MaxStringLength + 1) + "\"}")) },
        { "a key over the length limit", p => File.WriteAllText(p, Doc("\"" + new string('k', PreferencesLimits.MaxKeyLength + 1) + "\":{\"int\":1}")) },
        { "a directory", p => { File.Delete(p); Directory.CreateDirectory(p); } },
        { "a broken link", p => { File.Delete(p); File.CreateSymbolicLink(p, "/nonexistent/prefs.json"); } },
        { "a link to a directory", p => { File.Delete(p); File.CreateSymbolicLink(p, Path.GetTempPath()); } },
    };

    /// <summary>
    /// The previous store is closed first; while it is open, a second store on the directory would
    /// count as another run and work in memory.
    /// </summary>
    private JsonPreferencesStore Open()
    {
        _open?.Dispose();
        _open = new JsonPreferencesStore(_dir.Path, _clock);
        return _open;
    }

    /// <summary>prefs.json holds Gold=200 and prefs.json.bak holds Gold=100.</summary>
    private void SaveTwoGenerations()
    {
        var store = Open();
        store.SetString("Gold", "100");
        store.Save();
        store.SetString("Gold", "200");
        store.Save();
        // The backup gets a time that differs from both the test's clock and the real one, so a
        // test can tell that BackupWrittenUtc comes from the file.
        File.SetLastWriteTimeUtc(BackupPath, new DateTime(2026, 3, 3, 22, 0, 0, DateTimeKind.Utc));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_backup_loaded_with_one_warning(string damage, Action<string> write)
    {
        SaveTwoGenerations();
        write(MainPath);
        // Drops what the set-up logged, so that the single warning expected below belongs to the
        // opening under test.
        _log.Clear();

        var store = Open();

        // Compared by hand so that a failure names the kind of damage along with the outcome.
        Assert.True(PreferencesLoadOutcome.RecoveredFromBackup == store.Outcome, damage + ": " + store.Outcome);
        Assert.Equal("100", store.GetString("Gold"));
        Assert.Equal(new DateTime(2026, 3, 3, 22, 0, 0, DateTimeKind.Utc), store.BackupWrittenUtc);
        // Some of the damages put a directory in place of the file, and File.Exists is false for a
        // directory, so both are asked.
        Assert.True(File.Exists(_dir.File(Kept)) || Directory.Exists(_dir.File(Kept)), damage + ": nothing kept");
        var warning = Assert.Single(_log.Messages(LogLevel.Warning));
        Assert.Contains("prefs.json is damaged", warning);
        Assert.Contains(Kept, warning);
        Assert.Empty(_log.Messages(LogLevel.Error));

        // The next flush writes prefs.json again, and the next run reads it.
        store.FlushIfChanged();
        Assert.Null(store.WriteFailure);
        Assert.Equal(PreferencesLoadOutcome.Loaded, Open().Outcome);
        Assert.Equal("100", _open!.GetString("Gold"));
    }

    [Theory]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.tmp")]
    public void A_directory_where_the_backup_or_the_temporary_file_goes_is_set_aside_so_saves_work(string name)
    {
        SaveTwoGenerations();
        // File.Delete does nothing when the file is absent, so the line serves both names.
        File.Delete(_dir.File(name));
        Directory.CreateDirectory(_dir.File(name));

        var store = Open();
        store.SetString("Gold", "300");
        // Saves twice: the second save has a file written by this run to turn into the backup, so
        // both the temporary and the backup place are used.
        store.Save();
        store.SetString("Gold", "400");
        store.Save();

        // The main file was never touched, so the load itself counts as normal.
        Assert.Equal(PreferencesLoadOutcome.Loaded, store.Outcome);
        Assert.Null(store.WriteFailure);
        Assert.True(Directory.Exists(_dir.File(name + ".damaged-20260304-050607")));
        Assert.Equal("400", Open().GetString("Gold"));
    }

    [Fact]
    public void A_newer_version_is_never_written_over_and_the_run_plays_on_the_backup()
    {
        SaveTwoGenerations();
        // A document of version 2 with a kind of value, "money", that version 1 does not know.
        string newer = Doc("\"Gold\":{\"money\":\"5\"}", "2");
        File.WriteAllText(MainPath, newer);

        var store = Open();
        store.SetString("Gold", "150");
        // Neither the frame flush nor an explicit save may touch the file, though Gold has changed
        // in memory.
        store.FlushIfChanged();
        store.Save();

        Assert.Equal(PreferencesLoadOutcome.NewerVersion, store.Outcome);
        Assert.Equal(newer, File.ReadAllText(MainPath));
        // The backup still holds the 100 of the earlier run and not this run's 150.
        Assert.Contains("\"100\"", File.ReadAllText(BackupPath));
        // The hour's rotated copy is the earlier run's; this run adds nothing.
        Assert.Equal(["prefs.json", "prefs.json.backup-20260304-050607", "prefs.json.bak", "prefs.lock"], _dir.FileNames().Order());
        Assert.True(_log.Contains(LogLevel.Error, "plays on prefs.json.bak and is not saved"));
    }

    [Fact]
    public void A_missing_main_file_and_a_damaged_backup_start_fresh_and_keep_the_backup()
    {
        SaveTwoGenerations();
        // With no main file the backup is the last source, and a lone brace cannot be parsed, so
        // nothing is left to load.
        File.Delete(MainPath);
        File.WriteAllText(BackupPath, "{");

        var store = Open();

        Assert.Equal(PreferencesLoadOutcome.StartedFresh, store.Outcome);
        Assert.Equal("{", File.ReadAllText(_dir.File("prefs.json.bak.damaged-20260304-050607")));
    }

    [Fact]
    public void Only_the_newest_five_damaged_files_are_kept()
    {
        // Seven runs set aside two files each, 14 in all. The clock moves after the odd runs, so
        // runs 0 and 1 share second 07, 2 and 3 second 08, 4 and 5 second 09, and run 6 falls on
        // 10.
        for (int run = 0; run < 7; run++)
        {
            File.WriteAllText(MainPath, "damage " + run);
            File.WriteAllText(BackupPath, "damage " + run);
            Open();
            _clock.AdvanceSeconds(run % 2 == 0 ? 0 : 1); // two runs in one second share a stamp
        }

        var kept = _dir.FileNames().Where(n => n.Contains(".damaged-", StringComparison.Ordinal)).Order().ToList();
        // The limit of five counts main and backup files together, not five of each.
        Assert.Equal(5, kept.Count);
        Assert.All(kept, name => Assert.DoesNotContain("damage 0", File.ReadAllText(_dir.File(name))));
        Assert.Contains("damage 6", kept.Select(n => File.ReadAllText(_dir.File(n))));
        Assert.Contains("prefs.json.bak.damaged-20260304-050610", kept);
    }

    [Fact]
    public void A_disk_full_write_is_reported_as_such()
    {
        var store = Open();
        // The hook runs before the rename and throws in place of a full disk; the reason has to be
        // found from the exception.
        store.BeforeRename = () => throw new IOException("No space left on device", 28);
        store.SetInt("A", 1);

        store.FlushIfChanged();

        Assert.Equal(SaveFailureReason.DiskFull, store.WriteFailure?.Reason);
        // A failed write leaves the change pending, so a later flush can still store it.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void A_directory_that_appears_where_prefs_json_goes_is_reported_as_not_a_file()
    {
        var store = Open();
        // The directory is made after the store has opened, so setting aside at start cannot deal
        // with it and the write itself meets it.
        Directory.CreateDirectory(MainPath);
        store.SetInt("A", 1);

        store.FlushIfChanged();

        Assert.Equal(SaveFailureReason.NotAFile, store.WriteFailure?.Reason);
    }

    [Fact]
    public void A_directory_that_cannot_be_made_is_a_failed_write_that_is_retried()
    {
        string blocker = _dir.File("a-file");
        File.WriteAllText(blocker, "x");
        // The path leads through a plain file, so the directory cannot be created. The store must
        // still open, and it is closed here since _open does not hold it.
        using var store = new JsonPreferencesStore(Path.Combine(blocker, "cogfield"), _clock);

        store.SetInt("A", 1);
        store.FlushIfChanged();

        Assert.NotNull(store.WriteFailure);
        Assert.True(store.IsDirty);
        // The value is still readable from memory although nothing reached the disk.
        Assert.Equal(1, store.GetInt("A"));
    }
}
