/*
 * Turns the mouse wheel over the real main screen and reads the target position of the conveyor
 * camera. The constructor builds one floor first, which gives the camera room to move. Over a
 * floor card the wheel must move the camera; over a scroll list it must move only the list.
 */
using System.Numerics;
using Cogfield.Game.Camera;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Tests.MainScreen;

public sealed class MouseWheelTests : IDisposable
{
    private readonly MainScreenFixture _game = new();

    // With one floor built the camera may rise a ninth of its line.
    public MouseWheelTests()
    {
        _game.BuildNextFloor();
        _game.Seconds(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read anew each time; the cast holds only while a conveyor factory's camera is the current
    /// state.
    /// </summary>
    private CameraLineCTR Line => ((FactoryType1Camera)CameraMgr.Instance.curState!).cameraLineCTR;

    private void Wheel(Vector2 at, float notches)
    {
        _game.Pointer.PointerPosition = at;
        _game.Pointer.PendingWheel = notches;
        _game.Frames(1);
    }

    [Fact]
    public void The_wheel_moves_the_conveyor_camera_along_its_line_as_a_swipe_does_also_over_a_floor_card()
    {
        var card = ((Engine.UI.RectTransform)MainScreenFixture.FloorPanel(1).ItemGO!.Transform).ScreenBounds().Center;
        var bottom = Line.Bottom;

        Wheel(card, 2);
        var up = Line.targetPos;
        Assert.True(Vector3.Dot(up - bottom, Line.dir) > 0, "the view moved up the stack");

        // Ten notches down are far more than the two up, so the target must stop exactly at the
        // bottom of the line.
        Wheel(new Vector2(270, 600), -10);
        Assert.Equal(bottom, Line.targetPos);
    }

    [Fact]
    public void The_wheel_over_a_scroll_list_scrolls_the_list_and_leaves_the_camera()
    {
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _game.Seconds(0.5);
        var list = SettingWindow.Instance!.SR!;
        // The camera must keep exactly this target while the list scrolls.
        var before = Line.targetPos;

        Wheel(((Engine.UI.RectTransform)list.Transform).ScreenBounds().Center, -2);
        _game.Seconds(0.5);

        Assert.Equal(before, Line.targetPos);
        Assert.True(list.VerticalNormalizedPosition < 1f, "the list moved down");
    }
}
