/*
 * Checks how KestAdMgr stands between the game and an advertising service: daily caps, saved
 * counts, the single pending reward, interstitials and the banner. Start gives the shared manager
 * a service, initialises it and collects its tips, after which the tests make requests and move
 * time on with Frames. Results are read from the callbacks, the saved preferences, and the
 * messages that the constructor's handlers record. Most tests use the house service; the last
 * raises its reports by hand.
 */
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;
using Cogfield.Game.Tests.Foundation;

namespace Cogfield.Game.Tests.Ads;

public sealed class KestAdMgrTests : IDisposable
{
    private readonly SaveFixture _f = new();
    private readonly List<string> _tips = [];
    private readonly List<bool> _bannerMessages = [];
    private int _adTimeChanges;

    public KestAdMgrTests()
    {
        // Field initialisers run before the constructor body, so the fixture is already in place
        // when these handlers are registered.
        Send.RegisterMsg(SendType.ADTimeChange, _ => _adTimeChanges++);
        Send.RegisterMsg(SendType.OnBannerShow, objs => _bannerMessages.Add((bool)objs[0]));
    }

    public void Dispose() => _f.Dispose();

    private static KestAdMgr Ads => KestAdMgr.Instance;

    /// <summary>
    /// Init reads the saved counts, so a test that needs earlier ones must write them to the
    /// preferences before calling this.
    /// </summary>
    private HouseAdService Start(HouseAdSettings settings)
    {
        var service = new HouseAdService(settings);
        Ads.UseService(service);
        Ads.Init();
        Ads.ShowTip = _tips.Add;
        return service;
    }

    /// <summary>
    /// Passes the same step as scaled and real time. Steps of 0.5 add up without rounding, so ten
    /// frames are exactly 5 seconds.
    /// </summary>
    private void Frames(int count, float seconds = 0.5f)
    {
        for (int i = 0; i < count; i++)
        {
            Ads.Update(seconds, seconds);
        }
    }

    [Fact]
    public void A_capped_placement_allows_ten_rewards_a_day_then_waits_for_the_next_day()
    {
        TimeMgr.Instance.Init();
        Start(HouseAdSettings.InstantBreaks);
        int granted = 0;

        for (int i = 0; i < 12; i++)
        {
            Ads.ShowRewardAD(ADType.FreeUpgrade, () => granted++);
        }

        Assert.Equal(10, granted);
        Assert.Equal(0, Ads.GetRemainingRewardCount(ADType.FreeUpgrade));
        // Requests 11 and 12 are refused, each with a tip and without a change message.
        Assert.Equal(["Waiting to refresh!", "Waiting to refresh!"], _tips);
        Assert.Equal(10, _f.Prefs.GetInt("Reward_Plus_FreeUpgrade"));
        Assert.Equal(10, _adTimeChanges);

        // The game starts again the next day: the time service's day check resets every count.
        _f.Clock.AdvanceSeconds(24 * 3600);
        // A new instance stands in for a restart, because the day check runs in Init.
        TimeMgr.ResetInstance();
        TimeMgr.Instance.Init();

        // The default of -1 tells a stored 0 from a missing key. The reset sends one more change
        // message, the eleventh.
        Assert.Equal(0, _f.Prefs.GetInt("Reward_Plus_FreeUpgrade", -1));
        Assert.Equal(11, _adTimeChanges);
        Ads.ShowRewardAD(ADType.FreeUpgrade, () => granted++);
        Assert.Equal(11, granted);
    }

    [Fact]
    public void The_counts_are_read_back_at_start_and_caps_are_per_placement()
    {
        _f.Prefs.SetInt("Reward_Plus_Spin", 10);
        _f.Prefs.SetInt("Reward_Plus_CEOUpgrade", 4);
        Start(HouseAdSettings.InstantBreaks);
        int granted = 0;

        Ads.ShowRewardAD(ADType.Spin, () => granted++);
        Ads.ShowRewardAD(ADType.CEOUpgrade, () => granted++);

        // Spin was already at its cap of 10 and is refused, while CEOUpgrade goes from 4 to 5 and
        // has 5 left.
        Assert.Equal(1, granted);
        Assert.Equal(5, Ads.GetRewardCount(ADType.CEOUpgrade));
        Assert.Equal(5, Ads.GetRemainingRewardCount(ADType.CEOUpgrade));
    }

    [Fact]
    public void An_uncapped_placement_is_counted_but_never_refused()
    {
        Start(HouseAdSettings.InstantBreaks);
        int granted = 0;

        for (int i = 0; i < 15; i++)
        {
            Ads.ShowRewardAD(ADType.Offline, () => granted++);
        }

        Assert.Equal(15, granted);
        // The count goes past 10 and is still saved, though it limits nothing here.
        Assert.Equal(15, _f.Prefs.GetInt("Reward_Plus_Offline"));
        Assert.Empty(_tips);
    }

    [Fact]
    public void The_reward_comes_once_after_the_break_of_real_time()
    {
        var service = Start(HouseAdSettings.Default);
        int granted = 0;

        Ads.ShowRewardAD(ADType.TipGift, () => granted++);
        Frames(9); // 4.5 s of the 5 s break
        Assert.Equal(0, granted);
        // The remaining 0.5 seconds are rounded up to 1.
        Assert.Equal(1, service.CurrentBreak!.WholeSecondsLeft);

        Frames(1);
        // Ten more seconds show that the reward is not given again.
        Frames(20);

        Assert.Equal(1, granted);
        Assert.Null(service.CurrentBreak);
        Assert.False(Ads.IsRewardPending);
    }

    [Fact]
    public void A_second_request_during_a_break_is_not_ready_and_does_not_replace_the_first()
    {
        Start(HouseAdSettings.Default);
        var granted = new List<string>();

        Ads.ShowRewardAD(ADType.Prestige, () => granted.Add("prestige"));
        Ads.ShowRewardAD(ADType.fly, () => granted.Add("fly"));
        Frames(10);

        // The first callback is kept, and the refused one is dropped rather than queued for after
        // the break.
        Assert.Equal(["prestige"], granted);
        Assert.Equal(["AD not ready"], _tips);
    }

    [Fact]
    public void A_cancelled_break_grants_nothing_now_or_later()
    {
        var service = Start(HouseAdSettings.Default);
        int granted = 0;

        Ads.ShowRewardAD(ADType.Spin, () => granted++);
        Frames(4);
        service.CancelBreak();
        Frames(20);

        Assert.Equal(0, granted);
        Assert.Equal(0, Ads.GetRewardCount(ADType.Spin));
        Assert.False(Ads.IsRewardPending);
        // A cancelled break uses up none of the day's allowance, so no change message is sent.
        Assert.Equal(0, _adTimeChanges);

        // The next request works normally and grants only its own reward.
        Ads.ShowRewardAD(ADType.Spin, () => granted += 10);
        Frames(10);
        Assert.Equal(10, granted);
    }

    [Fact]
    public void Frame_time_that_is_not_real_time_does_not_shorten_the_break()
    {
        Start(HouseAdSettings.Default);
        int granted = 0;

        Ads.ShowRewardAD(ADType.skip_unlock_time, () => granted++);
        for (int i = 0; i < 20; i++)
        {
            // After 20 frames the scaled time is 20 seconds but the real time 2. Seven frames of
            // 0.5 then bring real time to 5.5, past the 5 of the break.
            Ads.Update(1f, 0.1f); // scaled time runs ten times faster than real time
        }

        Assert.Equal(0, granted);
        Frames(7);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void An_interstitial_is_reported_to_analytics_when_it_is_ready()
    {
        Start(HouseAdSettings.Default with { InterstitialCooldownSeconds = 60f });
        // Interstitials are off until this setting is on, and one that is not ready would not be
        // reported.
        SettingsMgr.Instance.OpenSponsoredBreaks = true;

        Ads.ShowInterstitialAD("None", false);
        Frames(10);
        Ads.ShowInterstitialAD("None", false); // within the cool-down: not ready, not reported

        Assert.Single(_f.Analytics.Events);
        Assert.Equal("ad_None_Interstitial_Show", _f.Analytics.Events[0].Name);
    }

    [Fact]
    public void A_loaded_banner_is_shown_at_once_and_hidden_on_request()
    {
        Start(HouseAdSettings.InstantBreaks with { BannerHeight = 150f });

        Frames(1);
        Assert.True(Ads.IsBannerShowing);
        Assert.Equal(150f, Ads.GetBannerHeight());

        Ads.HideBanner();
        Assert.Equal(0f, Ads.GetBannerHeight());
        // Compared before the banner returns, since showing it again would add another message.
        Assert.Equal([true, false], _bannerMessages);

        Frames(9); // 4.5 s: not yet the banner check
        Assert.False(Ads.IsBannerShowing);
        Frames(1);
        Assert.True(Ads.IsBannerShowing);
    }

    [Fact]
    public void Without_a_banner_nothing_is_shown_and_its_height_is_zero()
    {
        Start(HouseAdSettings.Default);

        // 15 seconds cover several of the 5-second banner checks.
        Frames(30);

        Assert.False(Ads.IsBannerShowing);
        Assert.Equal(0f, Ads.GetBannerHeight());
        Assert.Empty(_bannerMessages);
    }

    [Fact]
    public void A_service_reporting_twice_or_for_another_placement_reaches_the_callback_once()
    {
        var service = new ScriptedAdService();
        Ads.UseService(service);
        Ads.Init();
        int granted = 0;

        // Reports must match the pending placement. This one comes with nothing pending, the two
        // for Spin name another placement, and the last Offline one comes after the request was
        // settled, so a single grant counts.
        service.Grant("Offline"); // nothing was asked for
        Ads.ShowRewardAD(ADType.Offline, () => granted++);
        service.Fail("Spin"); // another placement's failure leaves this request waiting
        service.Grant("Spin");
        service.Grant("Offline");
        service.Grant("Offline");

        Assert.Equal(1, granted);
        Assert.Equal(1, Ads.GetRewardCount(ADType.Offline));
        Assert.Equal(0, Ads.GetRewardCount(ADType.Spin));
        Assert.True(_f.Logs.Contains(Engine.Diagnostics.LogLevel.Warning, "without a matching request"));
    }
}
