/*
 * Exercises export and import of a save as text, through the clipboard, a dated file and a file
 * dropped on the window. Import first checks the text: a bad one gives a plain message with its
 * reason, a good one a question. Accepting the question sets GameRestart pending, the next frame
 * puts the imported save on disk, and later frames bring up the new game. PlayABit,
 * AcceptAndRestart and WaitForTheNewStart are called in that order to walk through this, and the
 * helpers at the end build texts that are good or broken in one chosen way.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Cogfield.Engine.Input;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Saves;

public sealed class SaveActionsTests : IDisposable
{
    private readonly SaveGameFixture _saves = new();

    public void Dispose() => _saves.Dispose();

    private SaveMessageWindow Message => SaveMessageWindow.Instance!;

    private static double Gold => CurrencyMgr.Instance.Gold;

    /// <summary>A game with its first floor built, a little cash and a level, saved.</summary>
    private void PlayABit(double cash)
    {
        var floor = FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!;
        // A test may call this twice; the floor is unlocked only the first time.
        if (floor.Level == 0)
        {
            Assert.True(floor.TryUnlock(false, false));
        }

        // Comes after the unlock, so whatever that cost is made up and the total is exactly cash.
        CurrencyMgr.Instance.AddCoinReword(cash - Gold);
        _saves.Game.Frames(5);
        _saves.Store.Save();
    }

    /// <summary>
    /// Runs a single frame after OK, so the caller can look at the disk before the new game has
    /// started and saved anything itself. Call WaitForTheNewStart before reading game state.
    /// </summary>
    private void AcceptAndRestart()
    {
        Assert.True(Message.hasOpen);
        Assert.True(Message.IsQuestion);
        Message.OnOkClick();
        Assert.True(GameRestart.IsPending);
        _saves.Game.Frames(1);
    }

    private void WaitForTheNewStart()
    {
        Assert.True(_saves.Game.Context.Host.RunUntil(() => !GameRestart.IsPending, 600));
        _saves.Game.Frames(5);
    }

    [Fact]
    public void An_exported_save_goes_to_the_clipboard_and_a_dated_file_and_the_window_says_where()
    {
        PlayABit(1234);

        SaveActions.Export();

        string file = Path.Combine(_saves.Folder, "cogfield-save-2026-03-10.txt");
        Assert.True(Message.hasOpen);
        Assert.Equal(SaveActions.ExportedKey, Message.MessageKey);
        Assert.Equal(file, Message.Detail);
        // The file ends in a newline that the clipboard text lacks.
        Assert.Equal(_saves.Clipboard.Text + "\n", File.ReadAllText(file));
        Assert.StartsWith("cogfield-save:1:", _saves.Clipboard.Text);
    }

    [Fact]
    public void Importing_an_exported_save_restarts_into_exactly_that_save_and_keeps_the_game_it_replaced()
    {
        PlayABit(1234);
        SaveActions.Export();
        // Closed so that the open window AcceptAndRestart asks for can only be the import's
        // question, not this export message.
        Message.CloseWindow();
        // Decoded from the text itself, so playing on to 99,999 cannot alter what the disk is
        // later compared with.
        var exported = SaveText.Decode(_saves.Clipboard.Text).Entries!;
        PlayABit(99_999);

        SaveActions.ImportFromClipboard();
        AcceptAndRestart();

        // At the end of the restart frame the file on disk is the exported save, entry for entry.
        Assert.Equal(exported.OrderBy(p => p.Key, StringComparer.Ordinal), _saves.OnDisk().OrderBy(p => p.Key, StringComparer.Ordinal));
        WaitForTheNewStart();
        Assert.Equal(1234, Gold);
        Assert.Equal(SaveActions.ImportedKey, MsgTipWindow.Instance!.txtTitle!.Value);
        // The import kept the replaced game, with its 99,999 cash, as a backup of its own.
        var kept = Assert.Single(_saves.Files.Backups(), b => b.Kind == SaveBackupKind.BeforeChange);
        Assert.Equal("99999", _saves.Files.Read(kept).Entries!["Gold"].String);
        Assert.Empty(_saves.Game.Context.Errors);
    }

    /// <summary>
    /// Each case is broken in one respect and names the reason it must give. The cut at 30 leaves
    /// the 16-character prefix and 14 characters of payload, with no checksum. The garbage and the
    /// other program's save go through Frame, so their checksums match and the refusal has to come
    /// from the content. The texts are functions, so the 50 MB string is built only when its case
    /// runs.
    /// </summary>
    public static TheoryData<string, Func<string>, string> BadTexts => new()
    {
        { "empty", () => "", SaveTransfer.EmptyKey },
        { "truncated", () => GoodText()[..30], SaveTransfer.DamagedKey },
        { "wrong checksum", () => GoodText()[..^3] + "fff", SaveTransfer.DamagedKey },
        { "wrong version", () => GoodText().Replace("cogfield-save:1:", "cogfield-save:3:"), SaveTransfer.NewerKey },
        { "valid base64 of garbage", () => Frame(Convert.ToBase64String(Garbage())), SaveTransfer.UnreadableKey },
        { "a save of another program", () => Frame(Deflate("{\"version\":1,\"entries\":{\"hiscore\":{\"int\":9}}}")), SaveTransfer.NotThisGameKey },
        { "another program's text", () => "othergame-save:1:QUJD:00", SaveTransfer.NotASaveKey },
        { "a 50 MB text", () => new string('Q', 50 * 1024 * 1024), SaveTransfer.TooLargeKey },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_text_is_refused_with_its_one_line_and_nothing_changes(string name, Func<string> text, string reasonKey)
    {
        PlayABit(500);
        var before = _saves.OnDisk();
        // The file names are noted as well: a refused import must not leave a backup or an export
        // behind. Both lists are sorted before comparing, as GetFiles promises no order.
        string[] filesBefore = Directory.GetFiles(_saves.Folder);
        _saves.Clipboard.Text = text();

        SaveActions.ImportFromClipboard();

        Assert.True(Message.hasOpen, name);
        Assert.False(Message.IsQuestion);
        Assert.Equal(reasonKey, Message.MessageKey);
        Assert.False(GameRestart.IsPending);
        // Gives a restart requested by mistake the frames it would need to show itself.
        _saves.Game.Frames(2);
        Assert.Equal(500, Gold);
        Assert.Equal(before, _saves.OnDisk());
        Assert.Equal(filesBefore.Order(), Directory.GetFiles(_saves.Folder).Order());
    }

    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Vietnamese)]
    public void A_refusal_shows_its_hint_in_the_players_language_and_a_message_without_detail_shows_no_box(SystemLanguage language)
    {
        PlayABit(500);
        LanguageMgr.Instance.SwitchLanguage(language);
        _saves.Clipboard.Text = "othergame-save:1:QUJD:00";

        SaveActions.ImportFromClipboard();
        _saves.Game.Frames(2);

        string hint = RefLanguage.GetValue(SaveActions.SaveTextHintKey);
        // Without this, a lookup that merely gave back the key would let the next check pass with
        // an untranslated hint.
        Assert.NotEqual(SaveActions.SaveTextHintKey, hint);
        Assert.Equal(hint, Message.txtDetail!.Value);
        Assert.True(Message.detailBox!.ActiveInHierarchy);
        Message.OnOkClick();
        _saves.Game.Frames(2);

        // The same window has just shown a detail, so this also proves that the box and its text
        // are cleared when the next message has none.
        SaveMessageWindow.Tell(SaveActions.ExportTitleKey, SaveTransfer.NothingToExportKey, string.Empty);
        _saves.Game.Frames(2);

        Assert.False(Message.detailBox!.ActiveInHierarchy);
        Assert.Equal(string.Empty, Message.txtDetail!.Value);
    }

    [Fact]
    public void Cancelling_the_question_changes_nothing()
    {
        PlayABit(500);
        // The text must be valid, since a bad one would bring a message with nothing to cancel.
        _saves.Clipboard.Text = GoodText();

        SaveActions.ImportFromClipboard();
        Message.btnCancel!.Press();
        _saves.Game.Frames(2);

        Assert.False(GameRestart.IsPending);
        Assert.Equal(500, Gold);
    }

    [Fact]
    public void A_save_text_file_dropped_on_the_window_is_offered_for_import()
    {
        PlayABit(500);
        string file = Path.Combine(_saves.Folder, "dropped.txt");
        // The trailing newline matches what export writes to its file; the text must still be
        // accepted with it.
        File.WriteAllText(file, GoodText() + "\n");

        FileDrops.Raise([file]);

        Assert.True(Message.IsQuestion);
        // 77 is the cash in GoodText, so the question describes the save being offered.
        Assert.Contains("77", Message.Detail);
    }

    [Fact]
    public void The_save_folder_is_opened_in_the_file_manager_and_its_path_shown()
    {
        WindowMgr.Instance.OpenWindow<BackupsWindow>();

        BackupsWindow.Instance!.btnFolder!.Press();

        Assert.Equal([_saves.Folder], _saves.Opener.Opened);
        Assert.Contains(_saves.Folder, BackupsWindow.Instance.txtFolder!.Value);
    }

    /// <summary>
    /// The smallest save these tests import: a time and 77 cash are enough for the import to ask
    /// its question.
    /// </summary>
    private static string GoodText() => SaveText.Encode(new Dictionary<string, PrefValue>
    {
        ["LAST_DATE_TIME"] = PrefValue.OfString("3/10/2026 12:00:00 AM"),
        ["Gold"] = PrefValue.OfString("77"),
    });

    /// <summary>
    /// Wraps a payload as export does. The checksum covers the base64 characters, not the bytes
    /// they encode, and is the first 8 bytes of the SHA-256 written as 16 lowercase hex digits.
    /// </summary>
    private static string Frame(string payload) =>
        "cogfield-save:1:" + payload + ":" + Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(payload))[..8]);

    private static string Deflate(string content)
    {
        using var packed = new MemoryStream();
        // The inner block must end before ToArray: DeflateStream writes its last data when
        // disposed, and reading earlier would give a cut-off stream. leaveOpen keeps the memory
        // stream from being closed along with it.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(content));
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[2000];
        // A fixed seed, so a failure can be repeated with the same bytes.
        new Random(5).NextBytes(bytes);
        return bytes;
    }
}
