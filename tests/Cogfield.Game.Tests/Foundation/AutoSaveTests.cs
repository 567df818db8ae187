using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

/// <summary>The player's game on its save folder: the save request every five seconds and its write.</summary>
public sealed class AutoSaveTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cogfield-autosave-" + Guid.NewGuid().ToString("N"));
    private readonly JsonPreferencesStore _store;
    private readonly GameTestContext _context;

    public AutoSaveTests()
    {
        _store = new JsonPreferencesStore(_dir, new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc)));
        for (int floor = 1; floor <= 5; floor++)
        {
            _store.SetInt("FLOOR_LEVEL_" + floor + "_1", 10);
        }

        _context = RealGame.Start(_store);
    }

    public void Dispose()
    {
        _context.Dispose();
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Thirty seconds of play hold six save requests, each writing the whole save to disk. Once the floors run,
    /// the frames themselves make nothing; a save makes the temporary file's handle and the new texts of the
    /// figures that moved since the last one (play time, products, the factory's pool, the time stamps, the nine
    /// boosts sharing one), about 45 bytes each: 244 B a save. It used to be about 34 KB; 1 KB is far from that.
    /// </summary>
    [Fact]
    public void The_save_every_five_seconds_of_a_running_game_makes_little_garbage()
    {
        _context.Host.RunFrames(60 * 20);
        int writes = _store.WriteCount;

        long allocated = AllocationMeter.Measure(() => _context.Host.RunFrames(60 * 30));

        int saves = _store.WriteCount - writes;
        Assert.InRange(saves, 6, 7);
        Assert.True(allocated / saves < 1024, allocated / saves + " bytes a save");
    }
}
