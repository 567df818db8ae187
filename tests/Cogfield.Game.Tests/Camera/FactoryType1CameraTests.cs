/*
 * Checks the camera that climbs along a line past the floors of the conveyor factory, in a real
 * game started for each test. Most tests build floors, wait for the camera to settle, put it at a
 * known point and then swipe, turn the wheel, page or send a message. The floors built set
 * Line.highest, the upper limit of the movement, and Line.Bottom is the lower one. Movement is
 * smoothed, so positions are compared only after some seconds of game time.
 */
using System.Numerics;
using Cogfield.Game.Camera;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;

namespace Cogfield.Game.Tests.Camera;

public sealed class FactoryType1CameraTests : IDisposable
{
    private readonly CameraGameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static CameraLineCTR Line => CameraLineCTR.Instance;

    private static Vector3 CameraPosition => CameraGameFixture.Camera.Transform.Position;

    /// <summary>How far along the line, from its bottom, a point lies (the line climbs and draws back).</summary>
    private static float Along(Vector3 point) => Vector3.Dot(point - Line.Bottom, Line.dir);

    [Fact]
    public void The_camera_starts_at_the_bottom_of_the_line_and_cannot_rise_above_the_built_floors()
    {
        Assert.Equal(Line.Bottom, CameraPosition);
        CameraGameFixture.BuildFloors(3);
        _game.Seconds(2);

        // A swipe down the whole screen asks for 40 units up the line; three floors allow a third of it.
        _game.Swipe(new Vector2(270f, 10f), new Vector2(0f, 940f));
        _game.Seconds(2);

        var third = Line.Bottom + (Line.Top - Line.Bottom) * (3f / 9f);
        // The line has nine steps from Bottom to Top and three floors open three of them. The
        // limit is met exactly, while the camera only has to come close to it.
        Assert.Equal(third.Y, CameraPosition.Y, 2);
        Assert.Equal(third, Line.highest);
    }

    [Theory]
    [InlineData(150f, 6.25f)]
    [InlineData(-150f, 0f)]
    public void A_swipe_moves_the_camera_along_the_line_by_its_share_of_the_screen(float fingerDown, float expectedRise)
    {
        // Nine floors open the whole line, so the limit from the floors does not cut the swipe
        // short.
        CameraGameFixture.BuildFloors(9);
        _game.Seconds(2);
        // Building floors lifts the camera, so it is put back at once; otherwise the rise would be
        // measured from an unknown place.
        Line.SetTargetPosImmediately(Line.Bottom);

        // 150 pixels are 150 / 960 × 40 = 6.25 units up. The opposite swipe asks for the same
        // distance down and is held at 0.
        _game.Swipe(new Vector2(270f, 400f), new Vector2(0f, fingerDown));
        _game.Seconds(2);

        // 40 units per screen height of 960 pixels; the line never goes below its bottom.
        Assert.Equal(expectedRise, Along(CameraPosition), 2);
    }

    /// <summary>
    /// A share of 0.1 is 4 units; −0.25 asks for 10 units down and stays at 0. A share of 5 asks
    /// for 200 units, and its 99 gives way to the height of the limit when that is lower.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 4f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(5f, 99f)]
    public void A_wheel_moves_the_camera_as_a_swipe_of_the_same_share_would(float share, float expectedRise)
    {
        CameraGameFixture.BuildFloors(8);
        _game.Seconds(2);
        Line.SetTargetPosImmediately(Line.Bottom);

        // The call reports true even when the limits cut the move or leave nothing of it; only a
        // blocked camera gives false.
        Assert.True(Line.MoveBySwipe(share));
        _game.Seconds(2);

        // 40 units per screen height, between the bottom and the eighth floor's step (8 of 9 steps).
        float rise = Math.Min(expectedRise, Along(Line.highest));
        Assert.Equal(rise, Along(CameraPosition), 2);
    }

    /// <summary>
    /// With five floors built, 20 pages stop at floor 5 and −1 from the bottom stays at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 3, -1 }, 2)]
    [InlineData(new[] { -1 }, 0)]
    [InlineData(new[] { 20 }, 5)]
    public void Paging_moves_the_camera_by_whole_floors_within_the_built_ones(int[] pages, int expectedFloor)
    {
        CameraGameFixture.BuildFloors(5);
        _game.Seconds(2);
        Line.SetTargetPosImmediately(Line.Bottom);

        foreach (int page in pages)
        {
            // No frame runs between the calls, so each page must count from the target and not
            // from the camera, which has not moved yet: 3 and then −1 gives floor 2.
            Assert.True(Line.MoveFloors(page));
        }

        _game.Seconds(2);

        Assert.Equal(expectedFloor * Line.FloorStep, Along(CameraPosition), 2);
    }

    [Fact]
    public void Neither_wheel_nor_paging_moves_the_camera_while_three_windows_are_open()
    {
        CameraGameFixture.BuildFloors(5);
        _game.Seconds(2);
        Line.SetTargetPosImmediately(Line.Bottom);
        var openList = WindowMgr.Instance.openList;
        // Only names go into the list and no window is really opened, so nothing but the count of
        // open windows can block the moves.
        openList.AddRange(["MainWindow", "TopDataWindow", "ShopWindow"]);

        Assert.False(Line.MoveBySwipe(0.5f));
        Assert.False(Line.MoveFloors(2));
        _game.Seconds(2);

        Assert.Equal(Line.Bottom, CameraPosition);
        openList.Clear();
    }

    [Fact]
    public void A_third_open_window_freezes_the_swipe_but_the_camera_still_settles()
    {
        CameraGameFixture.BuildFloors(9);
        _game.Seconds(2);
        // The target is set without jumping, so the camera still has its way ahead of it when the
        // windows open.
        Line.SetTargetPos(Line.highest);
        var openList = WindowMgr.Instance.openList;
        openList.AddRange(["MainWindow", "TopDataWindow", "ShopWindow"]);

        // Moving the finger up would lower the camera. Ending at the highest point shows that the
        // swipe was ignored while the earlier move ran on.
        _game.Swipe(new Vector2(270f, 800f), new Vector2(0f, -600f));
        _game.Seconds(3);

        Assert.Equal(Line.highest.Y, CameraPosition.Y, 2);
        openList.Clear();
    }

    [Fact]
    public void A_swipe_that_starts_on_a_window_leaves_the_camera_alone()
    {
        CameraGameFixture.BuildFloors(9);
        _game.Seconds(2);
        Line.SetTargetPosImmediately(Line.Bottom);
        // The panel lies under the finger when the press starts. Without it, 900 pixels would ask
        // for 37.5 units up.
        _game.Panel();

        _game.Swipe(new Vector2(270f, 10f), new Vector2(0f, 900f));
        _game.Seconds(2);

        Assert.Equal(Line.Bottom, CameraPosition);
    }

    [Fact]
    public void Building_a_floor_lifts_the_camera_to_the_height_it_could_reach_before()
    {
        CameraGameFixture.BuildFloors(4);
        _game.Seconds(2);
        // Taken with four floors built. The fifth raises the limit, yet the camera is expected at
        // this older value, one step below the new one.
        var before = Line.highest;

        CameraGameFixture.BuildFloors(1);
        _game.Seconds(2);

        Assert.Equal(before.Y, CameraPosition.Y, 2);
        Assert.True(Line.highest.Y > before.Y);
    }

    [Fact]
    public void The_new_floor_button_takes_the_camera_to_the_highest_reachable_point()
    {
        CameraGameFixture.BuildFloors(6);
        _game.Seconds(2);
        // Starting from the bottom makes sure that the message, and not the building before it,
        // brings the camera up.
        Line.SetTargetPosImmediately(Line.Bottom);

        Send.SendMsg(SendType.CameraToLastLockFloor, MsgArgs.Empty);
        _game.Seconds(2);

        Assert.Equal(Line.highest.Y, CameraPosition.Y, 2);
    }

    [Fact]
    public void Losing_sight_of_the_next_floor_tells_the_main_screen_once()
    {
        CameraGameFixture.BuildFloors(9);
        _game.Seconds(2);
        int told = 0;
        // The delegate is kept in a variable so that the same one can be unregistered at the end.
        BroadcastCallBack count = _ => told++;
        Send.RegisterMsg(SendType.CameraClosetChange, count);
        var stage = (FactoryType1Camera)CameraGameFixture.Cameras.curState!;
        // Which side the camera starts on is read and not assumed; the jump then goes to the
        // opposite end, so the state must flip.
        bool wasOut = stage.IsClosest;

        // The tenth floor's anchor is at the top; the bottom of the line cannot see it, the top can.
        Line.SetTargetPosImmediately(wasOut ? Line.Top : Line.Bottom);
        _game.Frames(3);

        Assert.NotEqual(wasOut, stage.IsClosest);
        // Three frames have passed, so one message means that the change is announced and not the
        // state of each frame.
        Assert.Equal(1, told);
        Send.UnregisterMsg(SendType.CameraClosetChange, count);
    }
}
