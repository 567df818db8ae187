/*
 * Runs the preferences store against a real temporary directory and checks what survives from one
 * run to the next. A test usually changes values, saves, and calls Open again to play the next
 * start of the game, then looks at the values, the load outcome, the files and the log. A save
 * writes a temporary file, then renames it over the main file, and the previous main file becomes
 * the backup. BeforeRename lets a test break a save between those two steps. The manual clock sets
 * both the stamps in file names and the wait between failed flushes.
 */
using System.Text;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

public sealed class JsonPreferencesStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    /// <summary>
    /// The store of the current run; Open closes it before starting the next, and Dispose closes
    /// the last.
    /// </summary>
    private JsonPreferencesStore? _open;

    /// <summary>
    /// Log sinks are shared by the process, so Dispose has to take this one out again.
    /// </summary>
    public JsonPreferencesStoreTests() => Log.AddSink(_log);

    public void Dispose()
    {
        // The store is closed before the directory under it is deleted.
        _open?.Dispose();
        Log.RemoveSink(_log);
        _dir.Dispose();
    }

    private string MainPath => _dir.File("prefs.json");

    private string BackupPath => _dir.File("prefs.json.bak");

    /// <summary>Opens the store as a new run of the game does; the previous run has ended (or crashed).</summary>
    private JsonPreferencesStore Open()
    {
        // Closing the old store gives up its hold on the directory. Without this the new store
        // would take it for another running copy and keep its values in memory.
        _open?.Dispose();
        _open = new JsonPreferencesStore(_dir.Path, _clock);
        return _open;
    }

    /// <summary>Writes two generations so that prefs.json holds Gold=200 and prefs.json.bak holds Gold=100.</summary>
    private void SaveTwoGenerations()
    {
        // The second save pushes the first document, Gold=100, into the backup.
        var store = Open();
        store.SetString("Gold", "100");
        store.Save();
        store.SetString("Gold", "200");
        store.Save();
    }

    /// <summary>
    /// The game saves every five seconds. Writing a realistic save used to make about 30 KB of garbage each time (a
    /// new stream grown to the document's size and its copy, the float texts, a file stream, the directory's info);
    /// now the writer's buffer is kept and the only new object of a save is the temporary file's handle (64 B
    /// here). 256 B a save leaves room for a runtime that makes a little more around a file write, and is still
    /// a hundredth of the old figure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_repeated_after_warm_up_makes_almost_no_garbage(bool changed)
    {
        const int Saves = 20;
        var store = Open();
        // Fills the store with a realistic set of entries, so the cost is measured on a document
        // of normal size.
        foreach (var (key, value) in RealisticSave.Entries())
        {
            Put(store, key, value);
        }

        // The texts are made beforehand, so that the test's own strings are not counted as garbage
        // of the save.
        string[] golds = ["123456789012345678901234567890", "98765432109876543210987654321"];
        void SaveOnce(int i)
        {
            // When nothing is changed the save still writes, so both cases measure a full write.
            if (changed)
            {
                store.SetString("Gold", golds[i % 2]);
                store.SetInt("FLOOR_LEVEL_1_1", i);
                store.SetFloat("MusicVolume", i / 100f);
            }

            store.Save();
        }

        // The first saves let buffers grow to the document's size and one-time work get done,
        // which would otherwise be counted.
        for (int i = 0; i < 5; i++)
        {
            SaveOnce(i);
        }

        long allocated = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < Saves; i++)
            {
                SaveOnce(i);
            }
        });

        // Saving with little garbage must not change the result: the file has to match, byte for
        // byte, what PreviousDocumentWriter makes of the same entries.
        Assert.Equal(PreviousDocumentWriter.Write(store.Entries), File.ReadAllBytes(MainPath));
        // The division drops the remainder, so the test passes while the 20 saves together stay
        // under 20 * 256 = 5120 bytes.
        Assert.True(allocated / Saves < 256, allocated / Saves + " bytes a save");
    }

    /// <summary>
    /// Stores a value through the setter of its own kind, since the kind is written to the file.
    /// What is neither int nor float is taken as a string, which must not be null.
    /// </summary>
    private static void Put(JsonPreferencesStore store, string key, PrefValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int:
                store.SetInt(key, value.Int);
                break;
            case PrefKind.Float:
                store.SetFloat(key, value.Float);
                break;
            default:
                store.SetString(key, value.String!);
                break;
        }
    }

    [Fact]
    public void A_missing_file_is_a_first_run_and_the_first_save_writes_the_versioned_document()
    {
        var store = Open();
        Assert.Equal(PreferencesLoadOutcome.FirstRun, store.Outcome);

        // Gold is set first but FLOOR_LEVEL_1_1 comes first in the file: the entries are written
        // in order of their keys and not in the order they were set.
        store.SetString("Gold", "120");
        store.SetInt("FLOOR_LEVEL_1_1", 3);
        store.SetFloat("X", 0.5f);
        store.Save();

        Assert.Equal(
            """{"version":1,"entries":{"FLOOR_LEVEL_1_1":{"int":3},"Gold":{"string":"120"},"X":{"float":0.5}}}""",
            File.ReadAllText(MainPath));
        // The first save finds no earlier file, so there is nothing to turn into a backup.
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void Values_survive_a_restart_and_the_previous_file_becomes_the_backup()
    {
        SaveTwoGenerations();

        var reopened = Open();
        Assert.Equal(PreferencesLoadOutcome.Loaded, reopened.Outcome);
        Assert.Equal("200", reopened.GetString("Gold"));
        Assert.Contains("\"100\"", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_file_good()
    {
        var store = Open();
        store.SetString("Gold", "100");
        store.Save();

        // The process dies here: nothing after the temporary file's flush runs.
        store.BeforeRename = () => throw new SimulatedCrash();
        store.SetString("Gold", "999");
        // The exception from the hook does not come out of Save. The temporary file with 999 is
        // left behind and the main file is not replaced.
        store.Save();

        Assert.True(File.Exists(MainPath + ".tmp"));
        var reopened = Open();
        Assert.Equal(PreferencesLoadOutcome.Loaded, reopened.Outcome);
        Assert.Equal("100", reopened.GetString("Gold"));
        // The leftover is never read as a save, and it is gone once the next run has opened.
        Assert.False(File.Exists(MainPath + ".tmp"));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_does_not_overwrite_the_first_kept_file()
    {
        // The clock stands still, so both damaged files ask for the same name; the second gets
        // "-2" added instead of replacing the first.
        File.WriteAllText(MainPath, "{");
        Open();
        File.WriteAllText(MainPath, "[");
        Open();

        Assert.Equal("{", File.ReadAllText(_dir.File("prefs.json.damaged-20260304-050607")));
        Assert.Equal("[", File.ReadAllText(_dir.File("prefs.json.damaged-20260304-050607-2")));
    }

    [Fact]
    public void When_both_files_are_damaged_the_game_starts_fresh_keeps_both_and_says_so()
    {
        SaveTwoGenerations();
        // Cut off in the middle of a key, so it cannot be parsed.
        File.WriteAllText(MainPath, "{\"version\":1,\"entr");
        File.WriteAllText(BackupPath, "not json");

        var store = Open();

        Assert.Equal(PreferencesLoadOutcome.StartedFresh, store.Outcome);
        Assert.False(store.HasKey("Gold"));
        Assert.True(_log.Contains(LogLevel.Error, "starts fresh"));
        Assert.Equal("not json", File.ReadAllText(_dir.File("prefs.json.bak.damaged-20260304-050607")));
        Assert.True(File.Exists(_dir.File("prefs.json.damaged-20260304-050607")));

        // Two saves create a new main file and a new backup. Neither may replace the damaged files
        // that were set aside.
        store.SetInt("Grade", 2);
        store.Save();
        store.SetInt("Grade", 3);
        store.Save();
        Assert.Equal("not json", File.ReadAllText(_dir.File("prefs.json.bak.damaged-20260304-050607")));
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_beside_it_loads_the_backup()
    {
        SaveTwoGenerations();
        // Nothing is damaged here, but a missing main file beside a backup still counts as a
        // recovery and not as a first run.
        File.Delete(MainPath);

        var store = Open();

        Assert.Equal(PreferencesLoadOutcome.RecoveredFromBackup, store.Outcome);
        Assert.Equal("100", store.GetString("Gold"));
    }

    [Fact]
    public void A_newer_version_is_refused_and_the_file_stays_untouched_through_saves()
    {
        // Version 2 holds a kind of value that version 1 cannot read, so loading it as far as
        // possible would lose data on the next save.
        const string future = """{"version":2,"entries":{"Gold":{"money":"5"}}}""";
        File.WriteAllText(MainPath, future);

        var store = Open();
        store.SetString("Gold", "1");
        store.FlushIfChanged();
        store.Save();

        Assert.Equal(PreferencesLoadOutcome.NewerVersion, store.Outcome);
        // The run goes on in memory: values can be set and read, but nothing is written.
        Assert.False(store.IsPersistent);
        Assert.Equal("1", store.GetString("Gold"));
        Assert.Equal(future, File.ReadAllText(MainPath));
        // Apart from the lock there is just the untouched file, so no temporary file, backup or
        // renamed copy was made.
        Assert.Equal(["prefs.json", "prefs.lock"], _dir.FileNames().Order());
        Assert.True(_log.Contains(LogLevel.Error, "newer version of the game (it has version 2"));
        Assert.True(_log.Contains(LogLevel.Error, "not saved"));
    }

    [Fact]
    public void A_value_read_with_another_kind_gives_the_default_after_a_reload()
    {
        var store = Open();
        store.SetInt("A", 7);
        store.SetString("B", "7");
        store.Save();

        var reopened = Open();
        // Kinds are not converted into each other: the int 7 does not read as "7", nor the string
        // "7" as 7, and the int is not widened to a float. The caller gets its own default
        // instead.
        Assert.Equal("dflt", reopened.GetString("A", "dflt"));
        Assert.Equal(-1, reopened.GetInt("B", -1));
        Assert.Equal(2.5f, reopened.GetFloat("A", 2.5f));
        Assert.Equal(7, reopened.GetInt("A", -1));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("F", value);
        store.Save();

        // The default of 42 is none of the tested values, so a value that was lost cannot pass for
        // one that came back.
        float back = Open().GetFloat("F", 42f);
        // The bits are compared because == treats -0 and 0 as equal and NaN as unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Strings_with_any_characters_round_trip()
    {
        // Mixes characters that JSON must escape, such as quotes, backslashes and control
        // characters, with text outside ASCII.
        const string text = "line\nbreak \"quoted\" \\ tab\t ü 工厂 \u0001";
        var store = Open();
        store.SetString("S", text);
        store.Save();

        Assert.Equal(text, Open().GetString("S"));
    }

    [Fact]
    public void The_per_frame_flush_writes_at_most_once_and_only_after_a_change()
    {
        var store = Open();
        for (int i = 0; i < 50; i++)
        {
            store.SetInt("Counter", i);
        }

        // The 50 changes end in one write, and the second flush finds nothing left to do.
        store.FlushIfChanged();
        store.FlushIfChanged();
        Assert.Equal(1, store.WriteCount);

        store.SetInt("Counter", 49); // the same value is no change
        store.FlushIfChanged();
        Assert.Equal(1, store.WriteCount);

        // Removing a key is a change like any other, so the flush writes again.
        store.DeleteKey("Counter");
        store.FlushIfChanged();
        Assert.Equal(2, store.WriteCount);
        Assert.False(Open().HasKey("Counter"));
    }

    [Fact]
    public void An_explicit_save_writes_even_without_changes_so_each_run_leaves_a_backup()
    {
        // The first run writes an empty document although nothing was set. The save of the second
        // run turns that document into the backup checked below.
        Open().Save();
        Open().Save();

        Assert.Equal("""{"version":1,"entries":{}}""", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void DeleteAll_is_written_as_an_empty_document()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        // Clears the values in memory; the file follows with the next save, and it stays a valid
        // versioned document instead of being deleted.
        store.DeleteAll();
        store.Save();

        Assert.Equal("""{"version":1,"entries":{}}""", File.ReadAllText(MainPath));
    }

    [Fact]
    public void A_failed_write_keeps_the_changes_and_the_frame_flush_tries_again_each_minute()
    {
        var store = Open();
        int attempts = 0;
        // Counts the attempts that get as far as the rename and makes them fail.
        store.BeforeRename = () =>
        {
            attempts++;
            throw new UnauthorizedAccessException("read-only disk");
        };
        store.SetString("Gold", "5");

        store.FlushIfChanged();
        // Flushes once a second up to second 59. The first failure was at second 0, so none of
        // these may try again.
        for (int second = 1; second < 60; second++)
        {
            _clock.AdvanceSeconds(1);
            store.FlushIfChanged();
        }

        Assert.Equal(1, attempts);
        Assert.True(store.IsDirty);
        Assert.Equal(SaveFailureReason.NoPermission, store.WriteFailure?.Reason);
        // The failure is logged once, and not again for the flushes that were held back.
        Assert.Single(_log.Messages(LogLevel.Error));

        // This is second 60, when the wait is over and the second attempt is made.
        _clock.AdvanceSeconds(1);
        store.FlushIfChanged();
        Assert.Equal(2, attempts);
        // The second failure adds no further error, so a disk that stays unwritable does not fill
        // the log.
        Assert.Single(_log.Messages(LogLevel.Error));

        store.BeforeRename = null;
        store.Save(); // a quit or focus loss tries at once
        Assert.False(store.IsDirty);
        Assert.Null(store.WriteFailure);
        Assert.Equal("5", Open().GetString("Gold"));
        Assert.True(_log.Contains(LogLevel.Warning, "written again after 2 failed attempts"));
    }

    [Fact]
    public void A_second_run_on_the_same_directory_leaves_the_first_runs_files_alone()
    {
        var first = Open();
        first.SetString("Gold", "100");
        first.Save();

        // Made directly and not through Open, which would close the first store and end the
        // conflict.
        using var second = new JsonPreferencesStore(_dir.Path, _clock);
        second.SetString("Gold", "1");
        second.Save();

        // The second store still takes values and saves without throwing, but they stay in memory,
        // so the first run's 100 is what is read below.
        Assert.True(second.IsLockedByAnotherRun);
        Assert.Equal(PreferencesLoadOutcome.MemoryOnly, second.Outcome);
        Assert.Equal("100", Open().GetString("Gold"));
        Assert.True(_log.Contains(LogLevel.Error, "Another copy of the game is running"));
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        byte[] body = Encoding.UTF8.GetBytes("""{"version":1,"entries":{"A":{"int":4}}}""");
        // The three bytes are the UTF-8 byte order mark, which some editors put at the start of a
        // file; it must be skipped before parsing.
        File.WriteAllBytes(MainPath, [0xEF, 0xBB, 0xBF, .. body]);

        Assert.Equal(4, Open().GetInt("A"));
    }

    /// <summary>
    /// Derives straight from Exception, so it is neither an IOException nor an access error like
    /// those the other tests throw.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
