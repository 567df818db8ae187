/*
 * Checks the farm's free camera in a game started with factory 2: focusing on tapped floors,
 * framing a young farm, zooming, and handing the camera on when the factory changes. Taps go in as
 * screen points computed from world positions, pass through the game's input and raycast, and come
 * back as ClickObj messages that the constructor's listener collects. The stage holds the focus,
 * while the drag controller holds target size and range. Since the camera moves smoothly, the
 * tests wait before they read a position or work out the next tap.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Scene;

namespace Cogfield.Game.Tests.Camera;

public sealed class FactoryType2CameraTests : IDisposable
{
    private readonly CameraGameFixture _game = new(factoryID: 2);
    private readonly List<SceneObject?> _clicked = [];
    private readonly BroadcastCallBack _onClick;
    private int _panelsClosed;

    /// <summary>
    /// The field initialisers have already started the game, so messages from the start-up are not
    /// in the list.
    /// </summary>
    public FactoryType2CameraTests()
    {
        _onClick = args => _clicked.Add(args[0] as SceneObject);
        Send.RegisterMsg(SendType.ClickObj, _onClick);
        SceneOverlays.CloseFloorPanel = () => _panelsClosed++;
    }

    public void Dispose()
    {
        // The message listener and the panel hook are reached through static members and would
        // outlive this test, so both are taken back before the game goes.
        Send.UnregisterMsg(SendType.ClickObj, _onClick);
        SceneOverlays.CloseFloorPanel = null;
        _game.Dispose();
    }

    /// <summary>
    /// The cast throws if another stage is active, so a test that leaves the farm has to keep the
    /// stage in a variable first.
    /// </summary>
    private static FactoryType2Camera Stage => (FactoryType2Camera)CameraGameFixture.Cameras.curState!;

    private static CameraDragMgr Drag => CameraDragMgr.Instance!;

    private static Engine.Rendering.Camera Camera => CameraGameFixture.Camera;

    /// <summary>
    /// The point holds only for the camera's present position and size, so it has to be worked out
    /// again after each move.
    /// </summary>
    private static Vector2 ScreenOf(SceneObject target)
    {
        var p = Camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Entering_the_farm_looks_down_on_the_box_and_the_first_field()
    {
        Assert.True(Camera.Orthographic);
        Assert.InRange(Camera.OrthographicSize, FarmCameraSettings.MinViewSize, FarmCameraSettings.MaxViewSize);
        Assert.True(Camera.IsInView(Templates.FactoryTemplate_2.BoxPos));
        Assert.True(Camera.IsInView(Templates.FactoryTemplate_2.FieldCentre(0)));
        Assert.True(Drag.Enabled);
    }

    [Fact]
    public void A_tap_on_a_floor_focuses_it_and_tells_the_views_which_object_was_hit()
    {
        var floor = _game.TapTarget("Floor_A", new Vector3(2f, 0f, -8f));

        _game.Tap(ScreenOf(floor));
        _game.Seconds(2);

        // One tap gives exactly one message, carrying the object that was hit.
        Assert.Equal([floor], _clicked);
        Assert.True(Stage.NeedFocus);
        Assert.Same(floor.Transform, Stage.FocusGoal);
        Assert.Equal(FactoryType2Camera.FocusViewSize, Drag.OrSize);
        var seen = ScreenOf(floor);
        // The goal sits in the middle of the width and at 0.65 of the height: 270 and 624 on the
        // 540 by 960 screen.
        Assert.Equal(270f, seen.X, 1);
        Assert.Equal(960f * 0.65f, seen.Y, 1);
    }

    [Fact]
    public void A_tap_on_a_window_over_a_floor_belongs_to_the_window()
    {
        var floor = _game.TapTarget("Floor_A", new Vector3(2f, 0f, -8f));
        // The floor is placed as in the plain tap test; only the panel over it differs, so the
        // missing click is the panel's doing.
        _game.Panel();

        _game.Tap(ScreenOf(floor));
        _game.Seconds(1);

        Assert.Empty(_clicked);
        Assert.False(Stage.NeedFocus);
    }

    [Fact]
    public void A_tap_on_the_ground_focuses_nothing()
    {
        _game.Tap(new Vector2(30f, 900f));

        Assert.Empty(_clicked);
        Assert.False(Stage.NeedFocus);
    }

    [Fact]
    public void Tapping_the_focused_floor_again_ends_the_focus_where_the_camera_is()
    {
        // Ten fields open the whole range, so the focused floor's view lies inside it; the target stands on the
        // meadow beside the fields, clear of their own tap boxes.
        CameraGameFixture.BuildFloors(10);
        // Building may move the camera, so it has to rest before the floor's screen point is
        // computed.
        _game.Seconds(2);
        var floor = _game.TapTarget("Floor_A", new Vector3(-12f, 0f, -8f));
        _game.Tap(ScreenOf(floor));
        _game.Seconds(2);

        _game.Tap(ScreenOf(floor));

        Assert.False(Stage.NeedFocus);
        Assert.Null(Stage.FocusGoal);
        // The focus size is dropped for 30, but the position is kept.
        Assert.Equal(30f, Drag.OrSize);
        Assert.Equal(1, _panelsClosed);
        // The second tap closes the panel and sends no further click, so the list still holds only
        // the first.
        Assert.Single(_clicked);
        var stopped = Camera.Transform.Position;
        _game.Seconds(1);
        // Exact equality rules out even a slow drift: ending the focus must also drop the rest of
        // the movement towards it.
        Assert.Equal(stopped, Camera.Transform.Position);
    }

    [Fact]
    public void Ending_the_focus_on_a_young_farm_goes_back_to_its_framing()
    {
        // Two floors are within the first four, where the camera frames the farm as a whole.
        // Ending the focus therefore returns to that view and does not stop on the spot as it does
        // with ten.
        CameraGameFixture.BuildFloors(2);
        _game.Seconds(2);
        var framedAt = Camera.Transform.Position;
        var floor = _game.TapTarget("Floor_A", new Vector3(2f, 0f, -8f));
        _game.Tap(ScreenOf(floor));
        _game.Seconds(2);
        Assert.True(Stage.NeedFocus);
        // Without this check the final framing could pass simply because the focus had never moved
        // the camera.
        Assert.NotEqual(framedAt, Camera.Transform.Position);

        _game.Tap(ScreenOf(floor));
        _game.Seconds(2);

        Assert.False(Stage.NeedFocus);
        AssertFramed(2);
    }

    [Fact]
    public void Tapping_another_floor_while_focused_moves_the_focus_to_it()
    {
        var first = _game.TapTarget("Floor_A", new Vector3(2f, 0f, -8f));
        var second = _game.TapTarget("Floor_B", new Vector3(-6f, 0f, -8f));
        _game.Tap(ScreenOf(first));
        _game.Seconds(2);

        _game.Tap(ScreenOf(second));
        _game.Seconds(2);

        Assert.Equal([first, second], _clicked);
        Assert.Same(second.Transform, Stage.FocusGoal);
        // Passing the focus from one floor to another is not an end of the focus, so the panel
        // hook must not run.
        Assert.Equal(0, _panelsClosed);
    }

    [Fact]
    public void The_floor_panels_arrows_focus_the_floors_vehicle()
    {
        var truck = new SceneObject("PR_Truck");
        truck.Transform.Position = new Vector3(-4f, 0f, 2f);

        // The focus is asked for by message, without a tap, but the truck must end at the same
        // screen point as a tapped floor.
        FloorViewFocusMsg.Send(truck.Transform);
        _game.Seconds(2);

        Assert.Same(truck.Transform, Stage.FocusGoal);
        var seen = ScreenOf(truck);
        Assert.Equal(270f, seen.X, 1);
        Assert.Equal(960f * 0.65f, seen.Y, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_new_floor_among_the_first_four_frames_the_box_the_barn_the_fields_and_the_next_place_whole(int floors)
    {
        // The cases take in both ends of the framed stretch, one floor and four; from the fifth on
        // the view is left alone.
        CameraGameFixture.BuildFloors(floors);
        _game.Seconds(2);

        AssertFramed(floors);
    }

    /// <summary>
    /// The framed ground's corners lie inside the screen's band between its bars, and they fill its width or its
    /// height: no empty meadow where the later fields will go.
    /// </summary>
    private static void AssertFramed(int floors)
    {
        // Ground gives two opposite corners with world z in their Y, which is why min.Y and max.Y
        // go into the third coordinate below.
        var (min, max) = FarmFraming.Ground(floors);
        // The band is a share of the screen height, with its upper edge in X and its lower edge in
        // Y; screen y grows downwards.
        var band = FarmFraming.Band(Cogfield.Game.UI.OverlayLayout.SafeArea, new Vector2(540f, 960f));
        float top = float.MaxValue;
        float bottom = float.MinValue;
        float left = float.MaxValue;
        float right = float.MinValue;
        // All four corners are projected, since the one that lies outermost on the screen depends
        // on the camera's angle.
        foreach (var corner in new[] { new Vector3(min.X, 0f, min.Y), new Vector3(max.X, 0f, min.Y), new Vector3(min.X, 0f, max.Y), new Vector3(max.X, 0f, max.Y) })
        {
            var p = Camera.WorldToScreenPoint(corner);
            top = MathF.Min(top, p.Y / 960f);
            bottom = MathF.Max(bottom, p.Y / 960f);
            left = MathF.Min(left, p.X / 540f);
            right = MathF.Max(right, p.X / 540f);
        }

        // The tolerance of 0.01 is 9.6 pixels of height or 5.4 of width.
        Assert.InRange(top, band.X - 0.01f, band.Y);
        Assert.InRange(bottom, band.X, band.Y + 0.01f);
        Assert.InRange(left, -0.01f, 1f);
        Assert.InRange(right, 0f, 1.01f);
        // The farm's shape rarely matches the screen's, so filling one direction is enough. With a
        // band from 0.1 to 0.8, the height test asks for at least 0.9 × 0.7 = 0.63.
        Assert.True(right - left >= 0.9f * FarmFraming.WidthShare || bottom - top >= 0.9f * (band.Y - band.X), $"the farm takes {right - left:0.00} of the width and {bottom - top:0.00} of the height");
    }

    [Fact]
    public void The_fifth_floor_widens_the_drag_range_but_leaves_the_view_alone()
    {
        CameraGameFixture.BuildFloors(4);
        _game.Seconds(1);
        // A size chosen after the fourth floor's framing, so a new framing by the fifth would show
        // as a change.
        Drag.OrSize = 20f;
        float rangeWidth = Drag.rightBot.X - Drag.leftBot.X;

        CameraGameFixture.BuildFloors(1);
        _game.Frames(1);

        Assert.Equal(20f, Drag.OrSize);
        // The width of the range grows in step with the floors: a width of 8 at four floors
        // becomes 10 at five.
        Assert.Equal(rangeWidth * 5f / 4f, Drag.rightBot.X - Drag.leftBot.X, 3);
    }

    [Fact]
    public void Leaving_the_farm_hands_the_camera_to_the_conveyor_line()
    {
        var floor = _game.TapTarget("Floor_A", new Vector3(2f, 0f, -8f));
        _game.Tap(ScreenOf(floor));
        // Kept from before the switch, because the Stage property would fail its cast once the
        // other stage is active.
        var stage = Stage;

        FactoryMgr.Instance.CurFactoryID = 3;
        _game.Frames(2);

        // The farm is left while a floor is focused, so leaving must clear the focus as well as
        // switch the controller off.
        Assert.False(stage.NeedFocus);
        Assert.False(Drag.Enabled);
        Assert.False(Camera.Orthographic);
        // The orthographic size keeps the farm's exit value, held within the zoom bounds, though
        // the camera is now in perspective.
        Assert.Equal(Math.Clamp(FactoryType2Camera.ExitViewSize, Drag.minGraphicSize, Drag.maxGraphicSize), Camera.OrthographicSize);
    }

    [Fact]
    public void The_wheel_zooms_the_farm_view()
    {
        Drag.SetOrSizeImmediately(20f);

        _game.Pointer.PendingWheel = -1f;
        _game.Frames(1);

        // One notch back adds 5 to the target size, 20 + 5 = 25. The target is read, not the
        // camera, which still has to catch up.
        Assert.Equal(25f, Drag.OrSize, 3);
    }

    [Fact]
    public void The_farm_stage_allocates_nothing_per_frame_while_following_a_floor_or_dragging()
    {
        var floor = _game.TapTarget("Floor_A", new Vector3(2f, 0f, 8f));
        _game.Tap(ScreenOf(floor));
        _game.Seconds(1);
        var cameras = CameraGameFixture.Cameras;
        // These passes let the focus settle and get first-use allocations over with before the
        // measured ones.
        for (int i = 0; i < 300; i++)
        {
            cameras.Update();
        }

        long following = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                cameras.Update();
            }
        });
        // A tap on empty ground ends the focus, so the second measurement covers dragging and not
        // following.
        _game.Tap(new Vector2(30f, 500f));
        _game.Pointer.PointerPosition = new Vector2(270f, 480f);
        _game.Pointer.PrimaryHeld = true;
        // The press has to be taken in by real frames before Update is called on its own with the
        // pointer held.
        _game.Frames(2);
        for (int i = 0; i < 300; i++)
        {
            cameras.Update();
        }

        long dragging = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                cameras.Update();
            }
        });
        Assert.False(Stage.NeedFocus);
        // Comparing both counts as a pair shows the two values together when either is not zero.
        Assert.Equal((0L, 0L), (following, dragging));
    }
}
