/*
 * Checks how a ScrollRect moves its content under drags, flicks, the wheel and direct assignment.
 * xUnit builds a new instance for each test, so the constructor sets up a fresh canvas, masked
 * viewport and content, and Dispose resets the engine state. The tests script the pointer through
 * the scene helper, which runs the frames, and then read the content's AnchoredPosition.Y: 0 at
 * the top, 2000 - 800 = 1200 at the end.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

/// <summary>A 540x960 screen at half scale: the viewport is 800 units tall (400 pixels), the content 2000.</summary>
public sealed class ScrollRectTests : IDisposable
{
    private readonly UITestScene _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var canvas = _ui.MakeCanvas();
        var view = UITestScene.Box(canvas.Transform, "view", Vector2.Zero, new Vector2(600, 800));
        view.SceneObject.AddComponent<Mask>();
        _content = (RectTransform)SceneObject.Create<RectTransform>("content", view.Transform).Transform;
        // Anchored and pivoted at the top edge, the content has Y 0 when its top meets the
        // viewport's, and Y grows as it scrolls down. A SizeDelta of 0 across keeps it as wide as
        // the viewport.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 2000);
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_pull_and_springs_back_on_release()
    {
        // 200 pixels at half scale are a pull of 400 units, so a position above -399 shows the
        // content lagging behind the pointer.
        _ui.Drag(new Vector2(270, 400), new Vector2(270, 600));

        Assert.InRange(_content.AnchoredPosition.Y, -399f, -1f);

        _ui.Frames(60);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void A_flick_keeps_gliding_after_release_slows_down_and_stops()
    {
        _ui.Drag(new Vector2(270, 600), new Vector2(270, 500), steps: 4);
        float atRelease = _content.AnchoredPosition.Y;

        _ui.Frames(5);
        float shortlyAfter = _content.AnchoredPosition.Y;
        float speedAfter = _scroll.Velocity.Y;
        _ui.Frames(600);

        Assert.True(shortlyAfter > atRelease, "the content glides on");
        Assert.True(_scroll.Velocity.Y < speedAfter, "and slows down");
        Assert.Equal(0f, _scroll.Velocity.Y);
        Assert.InRange(_content.AnchoredPosition.Y, 0f, 1200f);
    }

    [Fact]
    public void The_wheel_scrolls_but_never_past_the_end()
    {
        _ui.Pointer.PointerPosition = new Vector2(270, 480);
        for (int i = 0; i < 30; i++)
        {
            _ui.Pointer.PendingWheel = -1f;
            _ui.Frame();
        }

        Assert.Equal(1200f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_normalized_position_runs_from_one_at_the_top_to_zero_at_the_bottom()
    {
        _scroll.VerticalNormalizedPosition = 0.25f;

        // (1 - 0.25) * 1200 = 900.
        Assert.Equal(900f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(0.25f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_click()
    {
        var button = UITestScene.Box(_content, "row", new Vector2(0, -100), new Vector2(400, 150)).SceneObject.AddComponent<Button>();
        // Measured from the content's top edge, the row's centre is 100 units, or 50 pixels, below
        // the viewport's top at pixel 280, so the drag from 330 starts on the button.
        button.RectTransform().AnchorMin = button.RectTransform().AnchorMax = new Vector2(0.5f, 1);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Frame();

        _ui.Drag(new Vector2(270, 330), new Vector2(270, 230));

        Assert.Equal(0, clicks);
        Assert.True(_content.AnchoredPosition.Y > 100f);
    }
}

internal static class ComponentRect
{
    public static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;
}
