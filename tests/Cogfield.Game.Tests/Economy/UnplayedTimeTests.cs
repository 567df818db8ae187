/*
 * Runs the launched game on a fake host and clock and records the seconds that each
 * OfflineTimeGain message reports. The constructor starts a game, unlocks floor 1 so that it
 * earns, and clears the record, so a test sees only what it causes. Tests then change focus,
 * stretch a frame, or stop one context and start another at a later time. The preferences store
 * and the record outlive a context, which is what lets a second start find what the first one
 * saved.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Economy;

/// <summary>
/// The game plays on while its window is unfocused or minimised, so offline earnings pay only for time that
/// was not played: from a quit to the next start, and a long gap between two frames, each once.
/// </summary>
public sealed class UnplayedTimeTests : IDisposable
{
    private const float FrameTime = 0.25f;
    private readonly MemoryPreferences _store = new();
    private readonly List<long> _paid = [];
    private readonly BroadcastCallBack _onGain;
    private GameTestContext _context;

    public UnplayedTimeTests()
    {
        // The payload is unboxed as a long, so a sender that boxed an int would fail here with an
        // InvalidCastException.
        _onGain = args => _paid.Add((long)args![0]!);
        _context = Start(null);
        FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(1)!.TryUnlock(false, false);
        _context.Host.RunSeconds(10);
        _paid.Clear();
    }

    public void Dispose() => Stop();

    [Fact]
    public void Losing_and_regaining_focus_after_an_hour_of_frames_pays_nothing()
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        double before = factory.Coin;

        _context.Host.NotifyFocus(false);
        _context.Host.RunSeconds(3600);
        _context.Host.NotifyFocus(true);
        _context.Host.RunSeconds(5);

        // Reports of zero seconds are allowed; a positive one would pay for time that was played.
        Assert.DoesNotContain(_paid, off => off > 0);
        Assert.Null(OfflineMgr.Instance.PendingOffer);
        Assert.True(factory.Coin > before, "the factory produced all the while");
    }

    [Fact]
    public void A_two_hour_gap_between_frames_is_paid_once_at_the_cap()
    {
        // One frame lasts 7200 s and the normal step is restored before the next, so the 60 s that
        // follow would reveal a second payment.
        _context.Host.FrameTime = 2 * 3600;
        _context.Host.RunFrame();
        _context.Host.FrameTime = FrameTime;
        _context.Host.RunSeconds(60);

        Assert.Equal([OfflineMgr.Instance.CapOffTime(2 * 3600)], _paid);
        Assert.Equal(300, _paid[0]);
        Assert.NotNull(OfflineMgr.Instance.PendingOffer);
    }

    [Fact]
    public void A_gap_of_ten_seconds_or_less_is_play()
    {
        _context.Host.FrameTime = 10;
        _context.Host.RunFrame();
        _context.Host.FrameTime = FrameTime;
        _context.Host.RunSeconds(5);

        Assert.Empty(_paid);
    }

    [Fact]
    public void A_day_between_a_quit_and_the_next_start_is_paid_once_at_the_cap()
    {
        _context.Host.RunSeconds(90);
        _context.Host.Quit();
        // The time is read before Stop, which disposes the context that owns the clock.
        var dayLater = _context.Clock.UtcNow.AddDays(1);
        Stop();

        _context = Start(dayLater);
        _context.Host.RunSeconds(120);

        Assert.Equal([300], _paid);
        Assert.NotNull(OfflineMgr.Instance.PendingOffer);
    }

    [Fact]
    public void After_an_end_without_a_quit_the_time_since_the_last_focus_loss_is_paid()
    {
        _context.Host.NotifyFocus(false);
        _context.Host.RunSeconds(60);
        _context.Host.NotifyFocus(true);
        _context.Host.RunSeconds(60);
        var crashed = _context.Clock.UtcNow;
        Stop();

        _context = Start(crashed.AddSeconds(100));

        Assert.Single(_paid);
        // 60 s unfocused, 60 s focused and 100 s stopped make 220.
        Assert.InRange(_paid[0], 220, 230); // and the few seconds the start-up takes
    }

    private GameTestContext Start(DateTime? now)
    {
        var context = new GameTestContext(FrameTime, _store);
        if (now != null)
        {
            context.Clock.Set(now.Value);
        }

        Platform.Texts = FolderTextAssets.BesideProgram();
        new SceneObject("Launch").AddComponent<Launch>();
        // Registered before the start-up frames run, because the payment for an absence is sent
        // during them.
        Send.RegisterMsg(SendType.OfflineTimeGain, _onGain);
        Assert.True(context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
        return context;
    }

    private void Stop()
    {
        _context.Dispose();
    }
}
