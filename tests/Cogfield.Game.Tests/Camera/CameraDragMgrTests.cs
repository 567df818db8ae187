using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Camera;

namespace Cogfield.Game.Tests.Camera;

public sealed class CameraDragMgrTests : IDisposable
{
    // With the default range (x −8 to 13.7, z −15 to 38) and a margin of 10 along the diagonals, the expanded
    // range is the rectangle x −11.79 to 17.49, z −24.26 to 47.26.
    private const float ExpandedRight = 17.49f;
    private const float ExpandedBottom = -24.26f;

    private FreeCameraFixture _cam = new();

    public void Dispose() => _cam.Dispose();

    [Fact]
    public void The_ground_under_the_finger_stays_under_it_and_the_camera_settles_there()
    {
        _cam.DragBy(FreeCameraFixture.Middle, new Vector2(96f, -48f));
        _cam.Frames(120);

        // Right 96 px and up 48 px: the camera moves left and toward +z by as much ground.
        float unit = _cam.WorldPerPixel;
        Assert.Equal(-96f * unit, _cam.Camera.Transform.Position.X, 3);
        Assert.Equal(48f * unit, _cam.Camera.Transform.Position.Z, 3);
        Assert.Equal(20f, _cam.Camera.Transform.Position.Y, 3);
    }

    // The finger moves left and down by ground distances; the camera goes the other way (+x, −z).
    [Theory]
    // 120 units past the right edge: held at the expanded edge, then back on the main range's edge.
    [InlineData(120f, 0f, ExpandedRight, 0f, 13.7f, 0f)]
    [InlineData(0f, 120f, 0f, ExpandedBottom, 0f, -15f)]
    // Within the elastic margin only: no stop while held, back to the edge on release.
    [InlineData(16f, 0f, 16f, 0f, 13.7f, 0f)]
    // Inside the range: nothing to limit.
    [InlineData(5f, 5f, 5f, -5f, 5f, -5f)]
    public void A_drag_past_the_range_stops_at_the_margin_and_slides_back_on_release(
        float left, float down, float heldX, float heldZ, float restX, float restZ)
    {
        ReplaceWithWideView();
        float unit = _cam.WorldPerPixel;
        _cam.DragBy(FreeCameraFixture.Middle, new Vector2(-left / unit, down / unit), release: false);

        Assert.Equal(heldX, _cam.Drag.targetPos.X, 1);
        Assert.Equal(heldZ, _cam.Drag.targetPos.Z, 1);

        _cam.Pointer.PrimaryHeld = false;
        _cam.Frames(180);
        Assert.Equal(restX, _cam.Camera.Transform.Position.X, 2);
        Assert.Equal(restZ, _cam.Camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_camera_released_exactly_on_the_border_stays_there()
    {
        _cam.Drag.SetPosition(new Vector3(13.7f, 20f, 0f));
        _cam.DragBy(FreeCameraFixture.Middle, Vector2.Zero);
        _cam.Frames(60);

        Assert.Equal(13.7f, _cam.Camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_drag_that_starts_on_a_window_does_not_move_the_camera()
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas", null).AddComponent<Canvas>();
        var panel = SceneObject.Create<RectTransform>("Panel", canvas.Transform);
        ((RectTransform)panel.Transform).SizeDelta = new Vector2(400f, 400f);
        panel.AddComponent<Image>().Color = Colors.Clear;
        _cam.Frames(1);

        _cam.DragBy(FreeCameraFixture.Middle, new Vector2(150f, 0f));
        _cam.Frames(60);

        Assert.Equal(FreeCameraFixture.Start, _cam.Camera.Transform.Position);
    }

    [Theory]
    [InlineData(50f, 2f, 40f)]
    [InlineData(50f, -3f, 65f)]
    [InlineData(50f, 10f, 25f)]
    [InlineData(50f, -20f, 100f)]
    [InlineData(30f, 1f, 25f)]
    public void The_wheel_zooms_within_the_size_bounds_and_the_view_follows(float start, float notches, float expected)
    {
        _cam.Drag.SetOrSizeImmediately(start);

        _cam.Wheel(notches);
        Assert.Equal(expected, _cam.Drag.OrSize, 3);

        _cam.Frames(120);
        Assert.Equal(expected, _cam.Camera.OrthographicSize, 2);
    }

    [Fact]
    public void Placing_the_camera_outside_the_range_puts_it_on_the_margin_at_once()
    {
        _cam.Drag.SetPosition(new Vector3(40f, 20f, 0f));

        Assert.Equal(ExpandedRight, _cam.Camera.Transform.Position.X, 2);
        Assert.Equal(0f, _cam.Camera.Transform.Position.Z, 2);
        Assert.Equal(_cam.Camera.Transform.Position, _cam.Drag.targetPos);
    }

    [Fact]
    public void A_focus_puts_the_goal_at_the_asked_screen_point()
    {
        var goal = new Vector3(6f, 0f, -4f);
        _cam.Drag.FocusMove(goal, new Vector2(0.5f, 0.65f));
        _cam.Frames(120);

        var screen = _cam.Camera.WorldToScreenPoint(goal);
        Assert.Equal(270f, screen.X, 1);
        Assert.Equal(960f * 0.65f, screen.Y, 1);
    }

    [Fact]
    public void A_camera_object_without_a_camera_logs_and_disables_the_controller()
    {
        var drag = new SceneObject("NoCamera").AddComponent<CameraDragMgr>();

        Assert.False(drag.Enabled);
        Assert.Contains(_cam.Context.Errors, e => e.Contains("挂载错误", StringComparison.Ordinal));
    }

    private void ReplaceWithWideView()
    {
        _cam.Dispose();
        _cam = new FreeCameraFixture(viewSize: 100f);
    }
}
