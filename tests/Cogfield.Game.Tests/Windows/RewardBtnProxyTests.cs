/*
 * Runs one daily-limit scenario against four advertisement buttons in different windows. Open
 * brings the game into a state where the wanted button is shown and returns its scene object, from
 * which the test takes the RewardBtnProxy and the label, icon and time children. It then spends
 * the day's videos for that button's own type, checks the running countdown and the refusal of
 * another video, and sends the day-change message to see the label return.
 */
using Cogfield.Engine.Scene;
using Cogfield.Game.Ads;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.Windows;

/// <summary>The capped rewarded-advertisement buttons: their label gives way to the countdown to the daily refresh.</summary>
public sealed class RewardBtnProxyTests : IDisposable
{
    private readonly WindowsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// These names choose the branch in Open. Its default branch serves "CEO upgrade", so a
    /// misspelt name would silently test that button.
    /// </summary>
    public static TheoryData<string> Buttons => ["wheel", "research", "CEO card", "CEO upgrade"];

    [Theory]
    [MemberData(nameof(Buttons))]
    public void After_the_day_s_ten_videos_the_button_counts_down_to_the_refresh_and_comes_back_on_the_new_day(string where)
    {
        var button = Open(where);
        var proxy = button.GetComponent<RewardBtnProxy>()!;
        var label = button.Find("Text")!;
        var time = button.Find("txtTime")!;
        Assert.True(label.ActiveSelf);
        Assert.False(time.ActiveSelf);

        // The type is read from the button's own proxy, so the limit reached belongs to the button
        // under test.
        UseTodaysVideos(proxy.adType);

        Assert.True(proxy.IsCapped);
        Assert.False(label.ActiveSelf);
        Assert.True(time.ActiveSelf);
        Assert.True(button.Find("icon")!.ActiveSelf);
        var text = time.GetComponent<Cogfield.Engine.UI.Text>()!;
        Assert.Equal(TimeMgr.GetNexDayIntervalDes(), text.Value);
        string before = text.Value;
        // A little over one second, so the seconds in the countdown must change at least once. The
        // text is compared with TimeMgr again to show that it still follows the same clock.
        _game.Seconds(1.1);
        Assert.NotEqual(before, text.Value);
        Assert.Equal(TimeMgr.GetNexDayIntervalDes(), text.Value);

        // The callback throws, so a reward paid beyond the limit would fail the test. The refusal
        // must show the tip and start no video.
        KestAdMgr.Instance.ShowRewardAD(proxy.adType, () => throw new InvalidOperationException("a capped video paid"));
        Assert.Null(_game.Ads.Showing);
        Assert.Equal(KestAdMgr.CapReachedTip, MsgTipWindow.Instance!.txtTitle!.Value);

        // Stands for midnight passing without moving the clock. No frame runs before the asserts,
        // so the button must react to the message itself.
        Send.SendMsg(SendType.DayGoby, MsgArgs.Empty);

        Assert.False(proxy.IsCapped);
        Assert.True(label.ActiveSelf);
        Assert.False(time.ActiveSelf);
    }

    private void UseTodaysVideos(ADType type)
    {
        for (int i = 0; i < KestAdMgr.DailyRewardMax; i++)
        {
            KestAdMgr.Instance.ShowRewardAD(type, () => { });
            _game.Ads.Finish();
        }

        // One frame lets the proxy notice the limit and swap its label for the countdown.
        _game.Frames(1);
    }

    /// <summary>Opens the window of one capped advertisement button and answers the button, shown.</summary>
    private SceneObject Open(string where)
    {
        switch (where)
        {
            case "wheel":
                return _game.Open<SpinWindow>().btnSpin!.SceneObject;
            case "research":
            {
                // With no cash the upgrades can't be bought, and rows offer their free button
                // instead. Frames then pass before the first shown row with such a button is
                // taken.
                CurrencyMgr.Instance.Gold = 0;
                var window = _game.Open<UpgradeWindow>();
                _game.Frames(2);
                var row = window.common!.viewList.First(v => v.SceneObject.ActiveSelf && v.btnFree!.SceneObject.ActiveSelf);
                return row.btnFree!.SceneObject;
            }

            case "CEO card":
            {
                // A hired CEO and no diamonds are both needed: a card offers its advertisement
                // when there is an upgrade that can't be paid for.
                CEOMgr.Instance.RandomHire(true);
                CurrencyMgr.Instance.Diamond = 0;
                var window = _game.Open<CEOWindow>();
                return window.viewList.First(v => v.btnADFree!.SceneObject.ActiveSelf).btnADFree!.SceneObject;
            }

            default:
            {
                CEOMgr.Instance.RandomHire(true);
                CurrencyMgr.Instance.Diamond = 0;
                var window = _game.Open<CEOUpgradeWindow>();
                window.SetData(CEOMgr.Instance.infoList.First(c => c.Lv == 1));
                _game.Frames(1);
                // Makes sure the button is on screen before it is handed back, since the scenario
                // starts from a shown button.
                Assert.True(window.btnAD!.SceneObject.ActiveSelf);
                return window.btnAD.SceneObject;
            }
        }
    }
}
