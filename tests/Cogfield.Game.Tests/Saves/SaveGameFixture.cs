using Cogfield.Engine;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Tests.MainScreen;

namespace Cogfield.Game.Tests.Saves;

/// <summary>The real game on the main screen, saved in a real save folder on disk, with a clipboard and a file manager that note what they were given.</summary>
public sealed class SaveGameFixture : IDisposable
{
    public SaveGameFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "cogfield-saves-test-" + Guid.NewGuid().ToString("N"));
        Store = new JsonPreferencesStore(Folder, StoreClock);
        Game = new MainScreenFixture(Store);
        Files = new SaveFolder(Store);
        Platform.SaveFiles = Files;
        Platform.Clipboard = Clipboard;
        Platform.FolderOpener = Opener;
    }

    public string Folder { get; }

    public ManualClock StoreClock { get; } = new(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));

    public JsonPreferencesStore Store { get; }

    public SaveFolder Files { get; }

    public MainScreenFixture Game { get; }

    public MemoryClipboard Clipboard { get; } = new();

    public RecordingOpener Opener { get; } = new();

    /// <summary>The saved game as it is on disk now.</summary>
    public Dictionary<string, PrefValue> OnDisk()
    {
        var contents = Files.Read(new SaveBackupFile(Path.Combine(Folder, JsonPreferencesStore.FileName), SaveBackupKind.Previous, default));
        return new Dictionary<string, PrefValue>(contents.Entries!);
    }

    public void Dispose()
    {
        Game.Dispose();
        Store.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    public sealed class RecordingOpener : IFolderOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string path)
        {
            Opened.Add(path);
            return true;
        }
    }
}
