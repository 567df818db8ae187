/*
 * Starts the game through its Launch component and checks what start-up does with the saved day,
 * the ad counters and the frame tick. Both tests go through Boot, which sets the texts and the ad
 * service before Launch is added and then runs frames until start-up reports done. The first test
 * boots twice over one preferences object, so the second start reads what the first one saved.
 */
using Cogfield.Engine;
using Cogfield.Engine.Resources;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Storage;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

public sealed class TimeAndAdsStartupTests
{
    private readonly MemoryPreferences _prefs = new();

    private static GameTestContext Boot(GameTestContext context, HouseAdSettings ads)
    {
        // The game does not start without its floor table.
        Platform.Texts = FolderTextAssets.BesideProgram();
        KestAdMgr.Instance.UseService(new HouseAdService(ads));
        new SceneObject("Launch").AddComponent<Launch>();
        Assert.True(context.Host.RunUntil(() => Launch.Instance.StartupDone, 600));
        return context;
    }

    [Fact]
    public void The_start_up_records_the_day_and_the_next_days_start_resets_the_ad_counts()
    {
        using (var first = Boot(new GameTestContext(prefs: _prefs), HouseAdSettings.InstantBreaks))
        {
            Assert.Equal("3/10/2026 12:00:00 AM", _prefs.GetString(SaveKeys.LAST_DATE_TIME));
            KestAdMgr.Instance.ShowRewardAD(ADType.Spin, () => { });
            Assert.Equal(1, _prefs.GetInt("Reward_Plus_Spin"));
        }

        using var second = new GameTestContext(prefs: _prefs);
        // The clock must move before Boot, because start-up compares the current day with the
        // saved one.
        second.Clock.AdvanceSeconds(24 * 3600);
        Boot(second, HouseAdSettings.InstantBreaks);

        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _prefs.GetInt("Reward_Plus_Spin", -1));
        Assert.Equal(KestAdMgr.DailyRewardMax, KestAdMgr.Instance.GetRemainingRewardCount(ADType.Spin));
        Assert.Equal("3/11/2026 12:00:00 AM", _prefs.GetString(SaveKeys.LAST_DATE_TIME));
    }

    [Fact]
    public void The_games_frame_tick_plays_a_house_break_to_its_reward()
    {
        using var context = Boot(new GameTestContext(frameTime: 0.1f, prefs: _prefs), HouseAdSettings.Default);
        int granted = 0;

        KestAdMgr.Instance.ShowRewardAD(ADType.Offline, () => granted++);
        // The reward must fall between 4.5 s and 5.5 s of frames.
        context.Host.RunSeconds(4.5);
        Assert.Equal(0, granted);
        context.Host.RunSeconds(1);

        Assert.Equal(1, granted);
    }
}
