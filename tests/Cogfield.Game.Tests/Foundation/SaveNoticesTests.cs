/*
 * Prepares a data directory with a save and an older backup, runs the start-up on it and reads the
 * text that SaveNoticeWindow shows. A test damages the files before it calls Start, which opens a
 * new store over the same directory. Dispose puts the context away before the store and deletes
 * the directory last, when neither uses it any more.
 */
using Cogfield.Engine;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Foundation;

/// <summary>The real start-up on a real data directory tells the player, once per cause, what became of the save.</summary>
public sealed class SaveNoticesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cogfield-notice-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Two hours ahead of UTC, so a notice that printed UTC instead of local time would not match
    /// the expected text.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
    private JsonPreferencesStore? _store;
    private GameTestContext? _context;

    public SaveNoticesTests()
    {
        Directory.CreateDirectory(_dir);
        using var seed = new JsonPreferencesStore(_dir, _clock);
        // It takes two saves to get a backup: the second one leaves the earlier state in
        // prefs.json.bak, so the backup holds 100 and the current file 200. The amount of gold
        // after start-up thus tells which file was loaded.
        seed.SetString("Gold", "100");
        seed.Save();
        seed.SetString("Gold", "200");
        seed.Save();
        // The notice dates the backup by this write time: 21:30 UTC on 9 March becomes 23:30 at
        // the clock's offset of two hours.
        File.SetLastWriteTimeUtc(Path.Combine(_dir, "prefs.json.bak"), new DateTime(2026, 3, 9, 21, 30, 0, DateTimeKind.Utc));
    }

    private static SaveNoticeWindow Window => SaveNoticeWindow.Instance!;

    private static bool Showing => WindowMgr.Instance.IsOpen(nameof(SaveNoticeWindow));

    private static string Shown => Window.txtDesc!.Value;

    public void Dispose()
    {
        _context?.Dispose();
        _store?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_damaged_save_tells_which_backup_was_loaded_in_local_time()
    {
        // This is well-formed JSON, but its version is a string and not a number, which is enough
        // for the store to treat the file as damaged.
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{\"version\":\"1\"}");

        Start();

        Assert.True(Showing);
        Assert.Equal("Your last save was damaged; the backup from 2026-03-09 23:30 was loaded", Shown);
        Assert.Equal(100, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void Both_files_damaged_tells_of_the_new_game_and_where_the_damaged_files_are()
    {
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{");
        File.WriteAllText(Path.Combine(_dir, "prefs.json.bak"), "}");

        Start();

        Assert.Equal("Both save files were damaged; a new game was started; the damaged files are kept in " + _dir, Shown);
    }

    [Fact]
    public void A_newer_version_tells_that_its_save_is_kept_as_it_is()
    {
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{\"version\":7,\"entries\":{}}");

        Start();

        Assert.Equal("This save was made by a newer version of Cogfield; it will not be changed", Shown);
    }

    [Fact]
    public void A_failed_write_is_told_once_in_the_players_language_while_the_game_keeps_trying()
    {
        Start(language: SystemLanguage.Japanese);
        Assert.False(Showing);
        // A directory standing under the name of the store's temporary file makes its writes fail,
        // without relying on file permissions.
        Directory.CreateDirectory(Path.Combine(_dir, "prefs.json.tmp"));

        CurrencyMgr.Instance.AddCoin(5);
        _context!.Host.RunFrames(2);

        Assert.True(Showing);
        Assert.Equal("進行状況を保存できません：セーブファイルの場所にフォルダーか壊れたリンクがあります。ゲームは保存を試み続けます。", Shown);
        Window.CloseWindow();
        // At one try a minute this covers two more failed writes, and the closed notice must not
        // come back for either.
        _context.Host.RunSeconds(130);
        Assert.False(Showing);

        // The way is clear again: the next try a minute later writes, and nothing more is said.
        Directory.Delete(Path.Combine(_dir, "prefs.json.tmp"));
        _context.Host.RunSeconds(61);
        Assert.Null(_store!.WriteFailure);
        Assert.False(Showing);
    }

    [Fact]
    public void A_good_save_says_nothing()
    {
        Start();

        Assert.False(Showing);
        Assert.Null(SaveNoticeMgr.Instance.Current);
    }

    private void Start(SystemLanguage? language = null)
    {
        Platform.Clock = _clock;
        _store = new JsonPreferencesStore(_dir, new PlatformClock());
        // Only the time is passed as now, so the offset is copied onto the clock that Platform
        // holds by then. It and the language must be set before the start-up, which composes the
        // notice from both.
        _context = RealGame.Start(_store, now: _clock.UtcNow, beforeStart: () =>
        {
            ((ManualClock)Platform.Clock).LocalOffset = _clock.LocalOffset;
            LanguageMgr.Instance.RunOverride = language;
        });
        _context.Host.RunFrames(1);
    }
}
