/*
 * Checks the breaks that HouseAdService runs itself: their countdown, cancelling, cool-down and
 * the order of their events. Create subscribes to the service and writes each event as a short
 * string to _events, so a test can compare the whole sequence at once. Time passes only through
 * the calls to Update, except in instant mode, where a break ends within the request.
 */
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Ads;

public sealed class HouseAdServiceTests : IDisposable
{
    private readonly List<string> _events = [];

    /// <summary>
    /// The sponsored-breaks setting lives on a shared instance, so the state is reset before and
    /// after each test; otherwise a test that turns it on would change the one that expects it off.
    /// </summary>
    public HouseAdServiceTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    private HouseAdService Create(HouseAdSettings settings)
    {
        var service = new HouseAdService(settings);
        service.BreakStarted += b => _events.Add("start " + b.Kind + " " + b.Placement);
        service.BreakEnded += (b, done) => _events.Add((done ? "done " : "cancelled ") + b.Placement);
        service.RewardGranted += p => _events.Add("reward " + p);
        service.RewardFailed += p => _events.Add("failed " + p);
        return service;
    }

    [Fact]
    public void Instant_mode_grants_within_the_request_and_still_tells_the_overlay()
    {
        var service = Create(HouseAdSettings.InstantBreaks);

        service.ShowRewarded("Spin");

        Assert.Equal(["start Rewarded Spin", "done Spin", "reward Spin"], _events);
        Assert.Null(service.CurrentBreak);
    }

    [Fact]
    public void The_overlay_sees_a_countdown_of_real_time_until_the_reward()
    {
        var service = Create(HouseAdSettings.Default with { RewardedSeconds = 3f });

        service.ShowRewarded("fly");
        service.Update(1.25f);

        var shown = service.CurrentBreak!;
        // 3 - 1.25 leaves 1.75 seconds, shown rounded up as 2.
        Assert.Equal(2, shown.WholeSecondsLeft);
        Assert.Equal(1.25f / 3f, shown.Progress, 5);
        // A running break makes other placements unready too.
        Assert.False(service.IsRewardedReady("Spin"));

        service.Update(-5f); // a bad frame time does not move the countdown either way
        Assert.Equal(1.75f, shown.SecondsLeft);

        service.Update(1.75f);
        Assert.Equal(["start Rewarded fly", "done fly", "reward fly"], _events);
    }

    [Fact]
    public void Cancelling_ends_the_break_without_a_reward()
    {
        var service = Create(HouseAdSettings.Default);
        service.ShowRewarded("Prestige");
        service.Update(4.9f);

        service.CancelBreak();
        // More time than the break had left must not bring a late reward.
        service.Update(10f);

        Assert.Equal(["start Rewarded Prestige", "cancelled Prestige", "failed Prestige"], _events);
    }

    [Fact]
    public void Interstitials_grant_nothing_and_wait_out_their_cool_down()
    {
        SettingsMgr.Instance.OpenSponsoredBreaks = true;
        var service = Create(HouseAdSettings.Default with { InterstitialSeconds = 2f, InterstitialCooldownSeconds = 30f });

        service.ShowInterstitial("None", false);
        service.Update(2f);
        Assert.False(service.IsInterstitialReady());
        // The cool-down counts from the end of the break: 31 seconds after the start it is still
        // closed, and it opens 30 seconds after the end.
        service.Update(29f);
        Assert.False(service.IsInterstitialReady());
        service.Update(1f);
        Assert.True(service.IsInterstitialReady());

        Assert.Equal(["start Interstitial None", "done None"], _events);
    }

    [Fact]
    public void No_break_comes_between_screens_until_the_player_turns_them_on()
    {
        var service = Create(HouseAdSettings.Default);

        Assert.False(service.IsInterstitialReady());
        service.ShowInterstitial("None", false);
        Assert.Empty(_events);

        SettingsMgr.Instance.OpenSponsoredBreaks = true;
        Assert.True(service.IsInterstitialReady());
        Assert.True(service.IsRewardedReady("Spin"));
    }

    [Fact]
    public void A_listener_that_cancels_an_instant_break_as_it_opens_gets_no_reward()
    {
        var service = Create(HouseAdSettings.InstantBreaks);
        // Handlers run in the order they were added, so the recorder from Create notes the start
        // before this one cancels. The cancel comes before the instant reward and must prevent it.
        service.BreakStarted += _ => service.CancelBreak();

        service.ShowRewarded("Spin");

        Assert.Equal(["start Rewarded Spin", "cancelled Spin", "failed Spin"], _events);
    }
}
