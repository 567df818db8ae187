/*
 * Exercises the export and import of saved games between data folders inside one temporary folder.
 * SaveGame writes a game through the preferences store, Export turns it into a text file, and
 * Import puts that text into another folder. The results are read from the exit code, the two
 * captured writers and the files left on disk. A store holds its folder while it is open, so the
 * helpers dispose theirs before a command runs.
 */
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;

namespace Cogfield.Desktop.Tests;

public sealed class SaveCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// One fixed time, on the same day as the LAST_DATE_TIME that SaveGame writes, is given to the
    /// stores and the commands so that results do not depend on the real date.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
    private readonly StringWriter _out = new();
    /// <summary>
    /// Both writers gather text over all commands of a test, so one check at the end covers the
    /// export and the import.
    /// </summary>
    private readonly StringWriter _err = new();

    public void Dispose() => _folder.Dispose();

    private string Data(string name) => _folder.File(name);

    /// <summary>A saved game as a run of the game leaves it: the day of the run, cash, a floor and play time.</summary>
    private void SaveGame(string dataDir, string gold)
    {
        // Disposed on return, since a store left open would make a later import report that the
        // game is running.
        using var store = new JsonPreferencesStore(dataDir, _clock);
        store.SetString("LAST_DATE_TIME", "3/10/2026 12:00:00 AM");
        store.SetString("Gold", gold);
        store.SetInt("FLOOR_LEVEL_1_1", 7);
        store.SetInt("CUR_WORLD_ID_KEY", 101);
        store.SetInt("CountMinute", 492);
        // With this the save holds strings, integers and a float, so a round trip covers each of
        // these kinds.
        store.SetFloat("Ratio", 0.25f);
        store.Save();
    }

    private Dictionary<string, PrefValue> Entries(string dataDir)
    {
        using var store = new JsonPreferencesStore(dataDir, _clock);
        // Copied into a new dictionary because the store is disposed before the caller looks at
        // the entries.
        return new Dictionary<string, PrefValue>(store.Entries);
    }

    private int Export(string dataDir, string file) => SaveCommand.Export(dataDir, file, _clock, _out, _err);

    private int Import(string dataDir, string file) => SaveCommand.Import(dataDir, file, _clock, _out, _err);

    [Fact]
    public void A_save_exported_from_one_folder_and_imported_into_another_is_the_same_save()
    {
        SaveGame(Data("home"), "123456789");
        // The target holds a game with other cash, so the entries can only match if the import
        // replaced it.
        SaveGame(Data("away"), "5");
        string text = Data("save.txt");

        Assert.Equal(0, Export(Data("home"), text));
        Assert.Equal(0, Import(Data("away"), text));

        // Sorted by key because a dictionary promises no order.
        Assert.Equal(Entries(Data("home")).OrderBy(p => p.Key), Entries(Data("away")).OrderBy(p => p.Key));
        Assert.Single(File.ReadAllLines(text));
        // The line is made from the saved entries: the cash is the Gold string and 492 is
        // CountMinute.
        Assert.Contains("world 2, 123456789 cash, 492 minutes played", _out.ToString());
        Assert.Empty(_err.ToString());
    }

    [Fact]
    public void An_import_keeps_the_game_it_replaces_as_a_backup()
    {
        SaveGame(Data("home"), "123456789");
        SaveGame(Data("away"), "5");
        Export(Data("home"), Data("save.txt"));

        Import(Data("away"), Data("save.txt"));

        // Exactly one backup may hold the old cash. The quotes matter: a bare 5 would also be
        // found in the new value, 123456789.
        string kept = Assert.Single(Directory.GetFiles(Data("away"), "prefs.json.backup-*"), p => File.ReadAllText(p).Contains("\"5\""));
        Assert.Contains(Path.GetFileName(kept), _out.ToString());
    }

    /// <summary>
    /// The contents are functions so that a text, above all the 50 MB one, is built only when its
    /// case runs. Each reason is the start of the expected message, after the program's name.
    /// </summary>
    public static TheoryData<string, Func<string>, string> BadFiles => new()
    {
        { "empty", () => "", "There is no save text" },
        { "truncated", () => GoodText()[..40], "This save text is incomplete or was changed" },
        { "wrong checksum", () => GoodText()[..^2] + "00", "This save text is incomplete or was changed" },
        { "wrong version", () => GoodText().Replace("cogfield-save:1:", "cogfield-save:7:"), "This save comes from a newer version of Cogfield" },
        { "another program's text", () => "othergame-save:1:QUJD:00", "This text is not a Cogfield save" },
        { "a 50 MB text", () => new string('x', 50 * 1024 * 1024), "This text is far too long to be a saved game" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_one_line_and_the_save_is_untouched(string name, Func<string> contents, string reason)
    {
        SaveGame(Data("away"), "5");
        // The bytes and the file list are both recorded, so a refused import that rewrites the
        // save or leaves a backup behind is caught. The bad file lies outside this folder and does
        // not disturb the list.
        byte[] before = File.ReadAllBytes(Path.Combine(Data("away"), "prefs.json"));
        string[] filesBefore = Directory.GetFiles(Data("away"));
        File.WriteAllText(Data("bad.txt"), contents());

        int code = Import(Data("away"), Data("bad.txt"));

        Assert.Equal(2, code);
        Assert.StartsWith("cogfield: " + reason, _err.ToString());
        Assert.Single(_err.ToString().TrimEnd().Split('\n'));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(Data("away"), "prefs.json")));
        Assert.Equal(filesBefore.Order(), Directory.GetFiles(Data("away")).Order());
        Assert.Empty(_out.ToString());
        // The name only labels the case in the test results; this check gives the parameter a use.
        Assert.NotEmpty(name);
    }

    [Fact]
    public void Nothing_is_imported_while_the_game_runs_with_the_folder()
    {
        SaveGame(Data("home"), "123");
        Export(Data("home"), Data("save.txt"));
        SaveGame(Data("away"), "5");
        // Stands for the running game: it holds the folder until the test ends, so the import must
        // be refused.
        using var running = new JsonPreferencesStore(Data("away"), _clock);

        Assert.Equal(2, Import(Data("away"), Data("save.txt")));

        Assert.Contains("the game is running with", _err.ToString());
        Assert.Equal("5", running.GetString("Gold"));
    }

    [Fact]
    public void A_folder_without_a_save_has_nothing_to_export()
    {
        Assert.Equal(2, Export(Data("nothing"), Data("save.txt")));

        Assert.StartsWith("cogfield: There is no saved game to export yet", _err.ToString());
        Assert.False(File.Exists(Data("save.txt")));
        // Looking for a save must not create the data folder as a side effect.
        Assert.False(Directory.Exists(Data("nothing")));
    }

    [Fact]
    public void The_program_exits_with_2_for_a_missing_import_file_before_opening_anything()
    {
        var saved = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            // Goes through the whole program to show that the missing file is found before the
            // data folder is made, as the last check confirms.
            Assert.Equal(2, Program.Main(["--import-save", Data("missing.txt"), "--data-dir", Data("away")]));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Contains("--import-save '" + Data("missing.txt") + "' does not exist", errors.ToString());
        Assert.False(Directory.Exists(Data("away")));
    }

    /// <summary>
    /// Encodes a small save without touching disk. The bad cases cut or alter this text, so each
    /// differs from a valid one in one respect.
    /// </summary>
    private static string GoodText()
    {
        var entries = new Dictionary<string, PrefValue>
        {
            ["LAST_DATE_TIME"] = PrefValue.OfString("3/10/2026 12:00:00 AM"),
            ["Gold"] = PrefValue.OfString("77"),
        };
        return SaveText.Encode(entries);
    }
}
