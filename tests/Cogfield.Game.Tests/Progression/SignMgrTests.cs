/*
 * Signs in on a three-day reward calendar while the clock is moved between runs of the game. Start
 * simulates a new run: it restarts the fixture, sets the clock, loads the sign table and
 * initialises the purse before the sign manager. Because the store outlives each restart, gold and
 * signed days carry over, and the tests can check that a calendar day pays at most once.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Game.Tests.Progression;

public sealed class SignMgrTests : IDisposable
{
    private static readonly DateTime Day1 = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);
    private readonly ProgressionFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static SignMgr Signs => SignMgr.Instance;

    [Fact]
    public void One_day_is_signed_per_calendar_day_and_a_restart_keeps_the_calendar()
    {
        Start(Day1);
        Assert.Equal([SignState.CanSign, SignState.SignLock, SignState.SignLock], States());

        Assert.True(Signs.TrySign(1));
        Assert.False(Signs.TrySign(1));
        // Day 2 is still locked on the same date, so signing day 1 does not open the next day
        // straight away.
        Assert.False(Signs.TrySign(2));
        Assert.Equal(100, CurrencyMgr.Instance.Gold);

        // Sixteen hours after 09:00 is 01:00 the next morning. Day 2 opens because the date has
        // changed, although a full 24 hours have not passed.
        Start(Day1.AddHours(16));
        Assert.Equal([SignState.Signed, SignState.CanSign, SignState.SignLock], States());
        Assert.True(Signs.TrySign(2));

        Assert.Equal(2, Signs.SignInDay);
        Assert.Equal(300, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void A_clock_moved_back_across_a_day_change_pays_nothing_twice_and_warns()
    {
        Start(Day1.AddDays(1));
        Assert.True(Signs.TrySign(1));

        // The clock now stands a day before the last signing, so day 2 is refused and the balance
        // stays at 100. It opens again only once the date has moved past that signing.
        Start(Day1);
        Assert.False(Signs.TrySign(2));
        Assert.Equal(100, CurrencyMgr.Instance.Gold);
        Assert.Contains(_fixture.Warnings, w => w.StartsWith("LastSignedTime 2026-03-11 is after today", StringComparison.Ordinal));

        Start(Day1.AddDays(2));
        Assert.True(Signs.TrySign(2));
        Assert.Equal(300, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void An_unknown_day_is_logged_and_pays_nothing()
    {
        Start(Day1);

        Assert.False(Signs.TrySign(9));

        Assert.Contains("signInfo is null:9", _fixture.Warnings);
    }

    // A new run of the game on the given day: the store is kept, the purse reloaded from it.
    private void Start(DateTime now)
    {
        // The clock is set before Signs.Init so that the manager starts on the wanted day, and the
        // purse is loaded before any signing can pay into it.
        _fixture.Restart();
        _fixture.Context.Clock.Set(now);
        _fixture.Table("sign", "Day RewardType RewardNum", "1 Coin 100", "2 Coin 200", "3 Coin 300").LoadTables();
        CurrencyMgr.Instance.Init();
        Signs.Init();
    }

    private static List<SignState> States() => [.. Signs.signList.Select(Signs.GetState)];
}
