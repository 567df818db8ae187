/*
 * Checks the analytics log on a real temporary directory, with a manual clock so that the time
 * stamps are known. Events go in through Report and the tests read the file back as lines of
 * tab-separated fields.
 */
using Cogfield.Engine.Services;
using Cogfield.Engine.Tests.Storage;

namespace Cogfield.Engine.Tests.Services;

public sealed class FileAnalyticsSinkTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Each_event_is_appended_as_one_line_with_its_time()
    {
        var clock = new ManualClock(new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        string path = _dir.File(FileAnalyticsSink.FileName);
        var sink = new FileAnalyticsSink(path, clock);

        sink.Report("ad_None_Interstitial_Show");
        clock.AdvanceSeconds(1);
        // The line break and the tab inside the text must become spaces, or the event would take
        // two lines or gain a field.
        sink.Report("PrestigeUp:0012_001", "line\nbreak\tand tab");

        Assert.Equal(
            [
                "2026-05-06T07:08:09Z\tad_None_Interstitial_Show",
                "2026-05-06T07:08:10Z\tPrestigeUp:0012_001\tline break and tab",
            ],
            File.ReadAllLines(path));
    }

    [Fact]
    public void An_unwritable_file_drops_events_without_throwing()
    {
        // The parent directory does not exist and the sink does not make it, so the write fails.
        var sink = new FileAnalyticsSink(_dir.File("missing-dir/analytics.log"), new ManualClock());

        sink.Report("FactoryUnlock:0002");

        Assert.False(File.Exists(_dir.File("missing-dir/analytics.log")));
    }

    [Fact]
    public void A_full_file_becomes_the_one_old_generation_and_a_new_file_is_begun()
    {
        var clock = new ManualClock(new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        string path = _dir.File(FileAnalyticsSink.FileName);
        File.WriteAllText(path, new string('x', 50) + "\n");
        var sink = new FileAnalyticsSink(path, clock, maxBytes: 100);

        // The file starts with 51 bytes; E0 and E1 bring it to 99. E2 would pass 100, so it opens
        // a new file, which E5 fills to 96. E6 rotates again and replaces the first old file.
        for (int i = 0; i < 10; i++)
        {
            sink.Report("E" + i); // 24 bytes a line
        }

        Assert.Equal(["E6", "E7", "E8", "E9"], File.ReadAllLines(path).Select(l => l.Split('\t')[1]));
        Assert.Equal(["E2", "E3", "E4", "E5"], File.ReadAllLines(path + ".1").Select(l => l.Split('\t')[1]));
        Assert.Equal(2, Directory.GetFiles(_dir.Path).Length);
    }
}
