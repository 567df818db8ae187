/*
 * Checks the camera manager in the running game: which stage it enters for a factory, how it swaps
 * stages when the factory changes, and what it does when a stage is unknown or missing. Each test
 * starts its own game through CameraGameFixture and reads the manager, the two controllers and the
 * error log from there. The last test measures the memory that the manager's Update allocates
 * during a swipe.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Camera;
using Cogfield.Game.Economy;

namespace Cogfield.Game.Tests.Camera;

public sealed class CameraMgrTests
{
    /// <summary>
    /// Odd factories use stage One with a perspective camera, even ones stage Two with an
    /// orthographic camera.
    /// </summary>
    [Theory]
    [InlineData(1, CameraStateEnum.One, false)]
    [InlineData(2, CameraStateEnum.Two, true)]
    [InlineData(3, CameraStateEnum.One, false)]
    [InlineData(4, CameraStateEnum.Two, true)]
    public void The_start_up_enters_the_stage_of_the_current_factory_type(int factoryID, CameraStateEnum stage, bool orthographic)
    {
        using var game = new CameraGameFixture(factoryID);

        Assert.Equal(stage, CameraGameFixture.Cameras.CurStateType);
        Assert.Equal(orthographic, CameraGameFixture.Camera.Orthographic);
        Assert.Same(Engine.Rendering.Camera.Main, CameraGameFixture.Camera);
        Assert.Empty(game.Context.Errors);
    }

    [Fact]
    public void Every_factory_view_rebuild_switches_to_the_new_factory_types_stage()
    {
        using var game = new CameraGameFixture();
        var line = CameraLineCTR.Instance;

        FactoryMgr.Instance.CurFactoryID = 2;
        // Setting the factory ID does not finish the switch by itself here; two frames run before
        // the new stage is checked.
        game.Frames(2);
        Assert.Equal(CameraStateEnum.Two, CameraGameFixture.Cameras.CurStateType);
        // The controllers trade places: the one of the stage being left is disabled, or both would
        // steer the same camera.
        Assert.False(line.Enabled);
        Assert.True(CameraDragMgr.Instance!.Enabled);

        FactoryMgr.Instance.CurFactoryID = 3;
        game.Frames(2);
        Assert.Equal(CameraStateEnum.One, CameraGameFixture.Cameras.CurStateType);
        Assert.True(line.Enabled);
        Assert.False(CameraDragMgr.Instance.Enabled);
        Assert.False(CameraGameFixture.Camera.Orthographic);
        // Coming back from the farm must undo its position as well as its projection, so the
        // camera stands exactly at the foot of the line.
        Assert.Equal(line.Bottom, CameraGameFixture.Camera.Transform.Position);
    }

    [Fact]
    public void A_stage_that_does_not_exist_is_logged_and_the_active_stage_stays()
    {
        using var game = new CameraGameFixture();
        var before = CameraGameFixture.Cameras.curState;

        // 7 names no member of the enum, so it prints as a number in the logged message.
        CameraGameFixture.Cameras.ChangeState((CameraStateEnum)7);

        Assert.Contains("CameraMgr No Contains State:7", game.Context.Errors);
        Assert.Same(before, CameraGameFixture.Cameras.curState);
        Assert.True(CameraLineCTR.Instance.Enabled);
    }

    [Fact]
    public void Without_a_stage_the_current_camera_is_none_and_logged()
    {
        using var game = new CameraGameFixture();
        CameraGameFixture.Cameras.Clear();

        // Reading the property both returns null and logs the error; it does not throw.
        Assert.Null(CameraGameFixture.Cameras.CurCamera);
        Assert.Contains("camera ==null", game.Context.Errors);
    }

    [Fact]
    public void The_camera_allocates_nothing_per_frame_while_the_player_swipes()
    {
        using var game = new CameraGameFixture();
        CameraGameFixture.BuildFloors(9);
        game.Seconds(2);
        // A full swipe before the measurement runs the same path once, so first-use allocations do
        // not count.
        game.Swipe(new Vector2(270f, 300f), new Vector2(0f, 300f));
        game.Seconds(2);

        game.Pointer.PointerPosition = new Vector2(270f, 300f);
        game.Pointer.PrimaryHeld = true;
        // This frame takes in the press, so the measured calls run with the pointer held.
        game.Frames(1);
        var cameras = CameraGameFixture.Cameras;
        long allocated = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                game.Pointer.PointerPosition = new Vector2(270f, 300f + (i % 100));
                // Update is called directly, without engine frames, which limits the measurement
                // to the camera's own work. The pointer's y runs from 300 to 399 and jumps back
                // every 100 passes.
                cameras.Update();
            }
        });

        Assert.Equal(0, allocated);
    }
}
