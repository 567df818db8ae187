/*
 * Tests how WindowMgr creates, stacks, groups, masks, animates and closes windows. The windows
 * come from TestWindows, each with the one setting under test, and their counters show which
 * callbacks ran. Order is checked in two places: openList, which holds the open windows by name,
 * and the active children of the layer canvas, where a later child lies on top. Animated cases
 * move simulated time forward to points inside and after an animation.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.UI;

public sealed class WindowMgrTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static WindowMgr Windows => WindowMgr.Instance;

    private static Canvas Normal => UIRootTwoD.Instance.normalCanvas!;

    [Fact]
    public void Reading_the_instance_creates_the_window_closed_under_its_layer_canvas()
    {
        // The first read builds the window from its template; the read further down must return
        // the same object and not build another.
        var window = PlainWindow.Instance!;

        Assert.False(window.hasOpen);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal("Win_PlainWindow", window.SceneObject.Name);
        Assert.Same(Normal.Transform, window.Transform.Parent);
        Assert.Same(window, PlainWindow.Instance);
        // The window type picks the canvas: a modal window goes under modalCanvas instead.
        Assert.Same(ModalWindow.Instance!.Transform.Parent, UIRootTwoD.Instance.modalCanvas!.Transform);
    }

    [Fact]
    public void Opening_twice_runs_one_opening_and_lists_the_window_once()
    {
        var window = _ui.Open<PlainWindow>();
        // The window is already open, so this call must run no second OnOpen or InitMsg and add no
        // second entry.
        Windows.OpenWindow<PlainWindow>();

        Assert.Equal(1, window.Opened);
        Assert.Equal(1, window.InitMsgCalls);
        Assert.Equal(["PlainWindow"], Windows.openList);
        Assert.True(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_opening_puts_the_window_on_top_of_its_canvas()
    {
        _ui.Open<PlainWindow>();
        _ui.Open<OtherPlainWindow>();
        // Closing takes the window out of the list and reopening puts it at the end: Plain, Other
        // becomes Other, then Other, Plain.
        Windows.CloseWindow<PlainWindow>();
        _ui.Open<PlainWindow>();

        Assert.Equal(["Win_OtherPlainWindow", "Win_PlainWindow"], UIFixture.ActiveChildren(Normal));
        Assert.Equal(["OtherPlainWindow", "PlainWindow"], Windows.openList);
    }

    /// <summary>
    /// The first string of a case is only the message shown on failure.
    /// </summary>
    public static TheoryData<string, string[], string[]> GroupCases => new()
    {
        // opened in this order → left open
        { "a group-2 window closes the open one of group 2", ["GroupTwoA", "GroupTwoB"], ["GroupTwoB"] },
        { "group-0 windows never close each other", ["PlainWindow", "OtherPlainWindow"], ["PlainWindow", "OtherPlainWindow"] },
        { "groups leave other groups alone", ["PlainWindow", "GroupTwoA", "GroupTwoB"], ["PlainWindow", "GroupTwoB"] },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void Groups_keep_their_windows_exclusive(string because, string[] opened, string[] stillOpen)
    {
        foreach (var name in opened)
        {
            Windows.OpenWindow(name);
        }

        // Compares order as well as content, so the survivors must stay in the order they were
        // opened.
        Assert.True(stillOpen.SequenceEqual(Windows.openList), because);
    }

    [Fact]
    public void Closing_a_group_calls_each_window_s_own_close()
    {
        var a = _ui.Open<GroupTwoA>();
        // Opening B closes A through A's own CloseWindow override, so a window's extra closing
        // work also runs when its group pushes it out.
        _ui.Open<GroupTwoB>();

        Assert.Equal(1, a.CloseCalls);
        Assert.Equal(1, a.Closed);
        Assert.Equal(1, a.ClearMsgCalls);
    }

    [Fact]
    public void A_masked_window_opened_twice_reuses_one_backdrop_directly_behind_it()
    {
        var window = _ui.Open<MaskedA>();
        // Kept from the first opening, to prove that the second one takes the same backdrop and
        // creates no new one.
        var first = window.mask;
        Windows.CloseWindow<MaskedA>();
        _ui.Open<MaskedA>();

        Assert.Same(first, window.mask);
        Assert.Single(Windows.maskItemViewList);
        Assert.Equal(UIMaskState.Use, window.mask!.State);
        Assert.Equal(["Mask", "Win_MaskedA"], UIFixture.ActiveChildren(Normal));
    }

    [Fact]
    public void Two_masked_windows_each_have_their_own_backdrop_right_behind_them()
    {
        _ui.Open<PlainWindow>();
        _ui.Open<MaskedA>();
        _ui.Open<MaskedB>();

        Assert.Equal(2, Windows.maskItemViewList.Count);
        Assert.Equal(["Win_PlainWindow", "Mask", "Win_MaskedA", "Mask", "Win_MaskedB"], UIFixture.ActiveChildren(Normal));

        Windows.CloseWindow<MaskedB>();
        Assert.Equal(["Win_PlainWindow", "Mask", "Win_MaskedA"], UIFixture.ActiveChildren(Normal));
        // The freed backdrop stays in the list, marked None, and is ready for reuse. It has index
        // 1 because MaskedB was the second window to need one.
        Assert.Equal(UIMaskState.None, Windows.maskItemViewList[1].State);
    }

    [Fact]
    public void A_click_on_the_empty_area_calls_the_window_s_own_close_and_a_click_on_its_content_does_not()
    {
        var window = _ui.Open<CatcherWindow>();
        _ui.Frames(1);

        // The middle of the 540x960 screen, which lies on the content; the later tap at (20, 20)
        // lies outside it.
        _ui.Tap(new Vector2(270, 480));
        Assert.True(window.hasOpen);

        _ui.Tap(new Vector2(20, 20));
        Assert.Equal(1, window.CloseCalls);
        Assert.False(window.hasOpen);
        // As first child the catcher lies beneath the content, so it gets only the clicks that the
        // content does not take.
        Assert.Equal("EmptyClose", window.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void A_slide_plays_on_unscaled_time_and_the_window_is_hidden_only_when_the_close_slide_ends()
    {
        // Stops scaled time altogether, so a slide that ran on it would never move.
        Cogfield.Engine.Hosting.Time.TimeScale = 0f;
        var window = _ui.Open<SlideWindow>();
        Assert.Equal(new Vector3(0, -1920, 0), window.Transform.LocalPosition);
        Assert.Equal(0, window.Opened);

        // Just past the 0.3 s slide; OnOpen has run by now, though not at the start.
        _ui.Seconds(0.35);
        Assert.Equal(1, window.Opened);
        Assert.Equal(Vector3.Zero, window.Transform.LocalPosition);

        Windows.CloseWindow<SlideWindow>();
        // Halfway through the closing slide: hasOpen is already false, but the object stays active
        // so the slide can be seen. The next wait brings the total to 0.35 s, past its end.
        _ui.Seconds(0.15);
        Assert.False(window.hasOpen);
        Assert.True(window.SceneObject.ActiveSelf);
        _ui.Seconds(0.2);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(1, window.Closed);
    }

    [Fact]
    public void Opening_again_during_the_close_animation_reopens_at_once_and_the_old_close_never_lands()
    {
        var window = _ui.Open<FadeWindow>();
        // Lets the opening finish, so the close below starts from a fully shown window.
        _ui.Seconds(0.4);
        Windows.CloseWindow<FadeWindow>();
        _ui.Seconds(0.1);

        Windows.OpenWindow<FadeWindow>();
        // Long enough for the abandoned close to have ended. Closed staying 0, with full alpha and
        // scale, shows that it was cancelled and left nothing behind.
        _ui.Seconds(0.5);

        Assert.True(window.hasOpen);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(0, window.Closed);
        Assert.Equal(1f, window.canvasGroup.Alpha, 3);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
    }

    [Fact]
    public void A_state_change_closes_every_open_window_toasts_included()
    {
        _ui.Open<PlainWindow>();
        _ui.Open<GroupTwoA>();
        MsgTipWindow.ShowTip("Not much cash");

        Windows.CloseAllWindows();

        Assert.Empty(Windows.openList);
        Assert.False(MsgTipWindow.Instance!.hasOpen);
    }

    [Fact]
    public void A_missing_template_is_logged_once_and_opening_or_closing_it_does_nothing()
    {
        Windows.OpenWindow("NoSuchWindow");
        // Closing looks the window up again, yet the resource error is logged once in all, so the
        // failed lookup must not be repeated in the log.
        Windows.CloseWindow("NoSuchWindow");

        Assert.True(_ui.Logs.Has(LogLevel.Error, "无法获得窗口NoSuchWindow资源！"));
        Assert.True(_ui.Logs.Has(LogLevel.Error, "open window fail window is null NoSuchWindow"));
        Assert.Single(_ui.Context.LogSink.Messages(LogLevel.Error), m => m.Contains("无法获得窗口", StringComparison.Ordinal));
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void A_template_without_a_window_component_is_logged()
    {
        // The template exists here but carries no window component, which gives null and a
        // different message from a missing template.
        Assert.Null(Windows.GetWindow("NoScriptWindow"));
        Assert.True(_ui.Logs.Has(LogLevel.Error, "预制上没有挂对应的脚本:NoScriptWindow"));
    }

    [Fact]
    public void Escape_closes_the_topmost_closable_window_first()
    {
        _ui.Open<PlainWindow>();
        // Opened before OtherPlainWindow, yet it closes first because its canvas lies above the
        // normal one. The toast is newer still, but Escape passes it over.
        _ui.Open<ModalWindow>();
        _ui.Open<OtherPlainWindow>();
        MsgTipWindow.ShowTip("Not much cash");

        _ui.Pointer.Hold(Cogfield.Engine.Input.KeyCode.Escape);
        // One frame held and one released make a single key press, which may close only one
        // window.
        _ui.Frames(1);
        _ui.Pointer.Release(Cogfield.Engine.Input.KeyCode.Escape);
        _ui.Frames(1);

        Assert.False(ModalWindow.Instance!.hasOpen);
        Assert.True(OtherPlainWindow.Instance!.hasOpen);
        Assert.True(MsgTipWindow.Instance!.hasOpen);
    }
}
