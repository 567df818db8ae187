/*
 * Plays the toast windows through simulated time and checks when they close and what they say. The
 * tests read the phase from coDelay: it is null while the toast is simply shown and set once its
 * close has begun, while hasOpen stays true until the close ends. Waits are chosen just before or
 * just after a limit, so a changed duration makes them fail.
 */
using System.Numerics;
using Cogfield.Game.RefData;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

/// <summary>Toast timeline: shown for 1.5 s, then the "Close" animation, closed 0.5 s later (60 frames a second).</summary>
public sealed class MsgTipWindowTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static MsgTipWindow Toast => MsgTipWindow.Instance!;

    [Fact]
    public void A_toast_closes_two_seconds_after_it_opens()
    {
        MsgTipWindow.ShowTip("Not much cash");
        Assert.True(Toast.hasOpen);

        // 1.45 s lies just before the 1.5 s limit and 1.55 s just after it; the last wait reaches
        // 2.1 s, past the full 2 s.
        _ui.Seconds(1.45);
        Assert.Null(Toast.coDelay);
        _ui.Seconds(0.1);
        Assert.NotNull(Toast.coDelay);
        Assert.True(Toast.hasOpen);

        _ui.Seconds(0.55);
        Assert.False(Toast.hasOpen);
        Assert.False(Toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_toast_within_the_time_keeps_the_first_timer_and_shows_the_second_text()
    {
        MsgTipWindow.ShowTip("Not much cash");
        _ui.Seconds(1.0);
        MsgTipWindow.ShowTip("Floor {0}", 7);

        Assert.Equal("Floor 7", Toast.txtTitle!.Value);
        // 1.6 s after the first toast but only 0.6 s after the second, so a restarted timer would
        // still leave coDelay null.
        _ui.Seconds(0.6);
        Assert.NotNull(Toast.coDelay);
        _ui.Seconds(0.55);
        Assert.False(Toast.hasOpen);
    }

    [Fact]
    public void A_click_on_the_toast_starts_its_close_at_once()
    {
        MsgTipWindow.ShowTip("Not much cash");
        _ui.Frames(2);

        _ui.Tap(new Vector2(270, 480 - 115));
        Assert.NotNull(Toast.coDelay);
        _ui.Seconds(0.55);

        Assert.False(Toast.hasOpen);
    }

    [Fact]
    public void The_toast_text_is_translated_and_follows_a_language_change()
    {
        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;
        MsgTipWindow.ShowTip("Not much cash");
        Assert.Equal("现金不足", Toast.txtTitle!.Value);

        // No new ShowTip here: the open toast has to translate its text again by itself.
        LanguageMgr.Instance.CurLang = SystemLanguage.Thai;
        Assert.Equal("เงินสดไม่พอ", Toast.txtTitle.Value);
    }

    [Fact]
    public void The_no_ad_toast_says_so()
    {
        KestMsgTipWindow.ShowNoAdTip();

        Assert.True(KestMsgTipWindow.Instance!.hasOpen);
        Assert.Equal("No Ad Ready!", KestMsgTipWindow.Instance.txtTitle!.Value);
        Assert.False(MsgTipWindow.Instance!.hasOpen);
    }
}
