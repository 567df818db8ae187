/*
 * Checks how the window's last placement is kept between runs: saved and loaded through a folder,
 * rejected when the file or the size is unusable, tested against the monitors, and located from
 * the data directory or the environment. Each test has its own folder name, which the constructor
 * does not create, so a store must cope with a folder that is not there. A memory sink joins the
 * shared log for the length of a test, and Dispose takes it out again.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Hosting;

namespace Cogfield.Desktop.Tests;

public sealed class WindowStateStoreTests : IDisposable
{
    /// <summary>
    /// The second monitor stands to the right of the first and covers x from 1920 up to 3200, with
    /// a lower edge at 1024 instead of 1080.
    /// </summary>
    private static readonly WindowPlacement[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cogfield-window-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public WindowStateStoreTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void A_saved_placement_comes_back_on_the_next_run_and_no_file_means_the_default()
    {
        var store = new WindowStateStore(_folder);
        Assert.Null(store.Load());

        store.Save(new WindowPlacement(100, 60, 720, 900));

        // A second store reads the placement, so it must come from the disk and not from the first
        // store's memory.
        Assert.Equal(new WindowPlacement(100, 60, 720, 900), new WindowStateStore(_folder).Load());
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{\"x\":1,")]
    [InlineData("{\"x\":1,\"y\":2}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"x\":\"left\",\"y\":2,\"width\":600,\"height\":900}")]
    [InlineData("{\"x\":0,\"y\":0,\"width\":10,\"height\":10}")]
    public void A_damaged_or_unusable_file_gives_the_default_window_with_a_warning(string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowStateStore.FileName), text);

        Assert.Null(new WindowStateStore(_folder).Load());
        // The cases are cut-off JSON, missing sizes, an array, text in place of a number, and a
        // readable but tiny 10 by 10 window; one warning is due for each.
        Assert.Single(_log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The second case just fits: 2000 + 1200 = 3200, the right edge of the second monitor. The
    /// third spans both, since 1500 + 720 = 2220 passes 1920. The last lies on a monitor but is
    /// refused for its size.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 720, 900, true)]
    [InlineData(2000, 10, 1200, 1000, true)]
    [InlineData(1500, 0, 720, 900, false)]
    [InlineData(3000, 0, 720, 900, false)]
    [InlineData(0, 0, 1920, 1200, false)]
    [InlineData(-40, 0, 540, 960, false)]
    [InlineData(0, 0, 200, 300, false)]
    public void A_placement_is_used_only_when_it_lies_whole_on_one_monitor(int x, int y, int width, int height, bool fits)
    {
        Assert.Equal(fits, new WindowPlacement(x, y, width, height).FitsOn(TwoMonitors));
    }

    /// <summary>
    /// A given data directory wins and is used as it stands; an absolute XDG_CONFIG_HOME comes next
    /// with cogfield appended, and a relative one is ignored in favour of .config under the home
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/run", null, "/home/p", "/tmp/run")]
    [InlineData(null, "/cfg", "/home/p", "/cfg/cogfield")]
    [InlineData(null, "relative/cfg", "/home/p", "/home/p/.config/cogfield")]
    [InlineData(null, null, "/home/p", "/home/p/.config/cogfield")]
    public void The_file_lives_with_the_settings_or_in_the_data_directory_given(string? dataDir, string? xdg, string home, string expected)
    {
        string? Environment(string name) => name == "XDG_CONFIG_HOME" ? xdg : null;

        Assert.Equal(expected, WindowStateStore.FolderFor(dataDir, Environment, home));
    }
}
