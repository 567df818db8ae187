/*
 * Runs the real launch sequence without a display and checks that a new game earns, that the
 * helicopter paths are ready, and that a saved game comes back unchanged. The constructor starts
 * the game for each test, and Start waits until the launch component reports that it is done. The
 * preference store outlives the game context, so stopping one context and starting another on the
 * same store acts as a restart.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Economy;

/// <summary>The game's own start-up on the shipped tables, headless.</summary>
public sealed class RealStartupTests : IDisposable
{
    private readonly MemoryPreferences _store = new();
    private GameTestContext _context;

    public RealStartupTests() => _context = Start();

    public void Dispose() => Stop();

    private GameTestContext Start(DateTime? now = null)
    {
        var context = new GameTestContext(prefs: _store);
        if (now != null)
        {
            // The clock and the text source have to be in place before the Launch component
            // exists, because start-up loads its tables and settles the time away.
            context.Clock.Set(now.Value);
        }

        Platform.Texts = FolderTextAssets.BesideProgram();
        new SceneObject("Launch").AddComponent<Launch>();
        Assert.True(context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
        return context;
    }

    private void Stop()
    {
        _context.Dispose();
    }

    [Fact]
    public void The_first_floor_earns_within_the_first_seconds()
    {
        var floor = FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!;

        Assert.True(floor.TryUnlock(false, false));
        // Earnings gather in the factory's pool first; collecting them is what moves them to the
        // cash balance.
        Assert.True(_context.Host.RunUntil(() => FactoryMgr.Instance.GetCurrentFactory()!.Coin > 0, 60 * 10));

        FactoryMgr.Instance.GetCurrentFactory()!.CollectCoin();
        Assert.True(CurrencyMgr.Instance.Gold > 0);
        Assert.Empty(_context.Errors);
    }

    [Fact]
    public void The_helicopter_exit_paths_are_measured_at_start_up_before_any_farm_shows()
    {
        Assert.Equal(FactoryType.One, FactoryMgr.GetFactotyType(FactoryMgr.Instance.CurFactoryID));
        var lines = Cogfield.Game.Scene.HelicopterLimeMgr.Instance;
        Assert.True(lines.IsReady);
        Assert.True(lines.Left!.Length > 0);
        Assert.True(lines.Right!.Length > 0);
    }

    [Fact]
    public void A_saved_game_restarts_into_the_same_state()
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        factory.GetFloorInfoFromID(1)!.TryUnlock(false, false);
        _context.Host.RunSeconds(120);
        factory.CollectCoin();
        factory.GetFloorInfoFromID(1)!.TryUpgrade();
        CEOMgr.Instance.RandomHire(false);
        BoostMgr.Instance.AddTime(BoostType.Boost_x2, 600);
        _context.Host.RunSeconds(30);
        _context.Host.Quit();
        // Taken after the quit, so the snapshot matches what was saved. The stamp, pool and time
        // are also read here, before the old context is disposed.
        var before = EconomySnapshot.Of();
        long quitStamp = OfflineMgr.Instance.OfflineDate;
        double pool = factory.Coin;
        var now = _context.Clock.UtcNow;

        Stop();
        // The new clock starts at the time of the quit, which keeps the absence down to the
        // start-up itself.
        _context = Start(now);

        // The start-up itself takes a few frames of wall-clock time, paid as offline earnings like any absence:
        // a tenth of the income, with the x2 boost counted for the time away and again on the payment.
        long away = OfflineMgr.Instance.OfflineDate - quitStamp;
        var restarted = FactoryMgr.Instance.GetCurrentFactory()!;
        Assert.InRange(away, 0, 2);
        // With an income of 10 and one second away, the pool grows by 10 × 1 × 0.1 × 2 × 2 = 4.
        Assert.Equal(Money.Round(pool + restarted.FloorsPerSecondIncome * away * 0.1 * 2 * 2), restarted.Coin);
        Assert.Equal(WithoutPoolsAndStamp(before), WithoutPoolsAndStamp(EconomySnapshot.Of()));
    }

    /// <summary>
    /// The restart changes the offline stamp and the pools, so both leave the comparison. Offline
    /// lines are dropped, and factory lines lose the part from the first colon up to the first bar:
    /// "factory 1: 50|x" becomes "factory 1|x". A factory line without either sign would throw.
    /// </summary>
    private static List<string> WithoutPoolsAndStamp(List<string> lines) =>
        lines.Where(l => !l.StartsWith("offline:", StringComparison.Ordinal))
            .Select(l => l.StartsWith("factory ", StringComparison.Ordinal) ? l[..l.IndexOf(':')] + l[l.IndexOf('|')..] : l)
            .ToList();
}
