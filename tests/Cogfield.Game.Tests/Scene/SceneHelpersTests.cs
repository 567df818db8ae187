/*
 * Checks the small scene helpers one at a time on a bare GameTestContext, without launching the
 * game. Each test builds the few scene objects it needs and calls the helper directly. Helpers
 * that depend on time get their seconds as an argument to Update, Step or Scroll, so no host
 * frames are run and the expected values can be worked out by hand. The context also supplies the
 * log that the anchor and cloud tests read.
 */
using System.Numerics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Scene;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Scene;

public sealed class SceneHelpersTests : IDisposable
{
    private readonly GameTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void An_anchor_index_above_nine_wraps_and_logs_once()
    {
        var anchors = new SceneObject("FloorPos");
        for (int i = 0; i < 10; i++)
        {
            // The names count from 1 but the child indices from 0, so child 2 is FloorPos_3.
            SceneObject.Create("FloorPos_" + (i + 1), anchors.Transform).Transform.LocalPosition = new Vector3(0f, i * 3f, 0f);
        }

        var reader = new FloorViewPosReader(anchors.Transform);

        // With ten anchors, index 12 wraps to 12 - 10 = 2. The warning must appear exactly once
        // among the logged warnings.
        Assert.Same(anchors.Transform.GetChild(2), reader.GetPos(12));
        Assert.Single(_context.LogSink.Messages(LogLevel.Warning), "索引越界了");
    }

    [Fact]
    public void A_missing_anchor_gives_the_zero_position_and_logs_an_error()
    {
        var reader = new FloorViewPosReader(null);

        // A null parent must not throw: the reader answers with zero and reports the problem in
        // the log.
        Assert.Equal(Vector3.Zero, reader.GetUnlockPos(3));
        Assert.Contains("FloorTr == null", _context.Errors);
    }

    [Fact]
    public void A_pulse_asked_for_during_a_running_pulse_is_ignored()
    {
        var target = new SceneObject("Truck").Transform;
        var zoom = ZoomMgr.Instance;

        zoom.Zoom(target, 0.3f, 1f, 1.2f, 1f);
        zoom.Update(0.1f);
        // Asks for very different scales, so that accepting it by mistake would show in the next
        // checks.
        zoom.Zoom(target, 3f, 0f, 5f, 5f);
        zoom.Update(0.1f);

        // At 0.2 s of the 0.3 s pulse the scale is the first call's 1.2, not on its way to 5; at
        // 0.3 s it is back at 1 and the pulse no longer counts as running.
        Assert.Equal(1.2f, target.LocalScale.X, 4);
        zoom.Update(0.1f);
        Assert.Equal(1f, target.LocalScale.X, 4);
        Assert.Equal(0, zoom.RunningCount);
        // With nothing running, a new pulse is accepted, and its start scale of 0 applies at once,
        // before any Update.
        zoom.Zoom(target, 0.3f, 0f, 0.7f, 1f);
        Assert.Equal(0f, target.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(999.5f, 0.5f)]
    [InlineData(-999.5f, -0.5f)]
    [InlineData(10f, 10f)]
    public void A_belt_offset_past_999_is_brought_back_keeping_its_sign(float start, float expected)
    {
        var material = new Material(Vector4.One) { Texture = TextureBuilder.Solid("Belt", Vector4.One) };
        material.SetTextureOffset(Material.MainTexture, new Vector2(start, 0f));
        // The zero Offset keeps the scroll itself from moving the belt, so only the wrap can
        // change the value: 999.5 becomes 0.5, while 10 stays 10.
        var belt = new ConveyorBeltProxy { material = material, Offset = Vector2.Zero, mask = 1 };

        belt.Scroll(0.016f, 1f);

        Assert.Equal(expected, material.GetTextureOffset(Material.MainTexture).X, 3);
    }

    /// <summary>
    /// Position n is read from bit n - 1 of the mask: 0b1_0100 has bits 2 and 4 set, so positions 3
    /// and 5 run and position 2 does not.
    /// </summary>
    [Theory]
    [InlineData(0b0_0001, 1, true)]
    [InlineData(0b0_0001, 3, false)]
    [InlineData(0b1_0100, 3, true)]
    [InlineData(0b1_0100, 5, true)]
    [InlineData(0b1_0100, 2, false)]
    public void A_belt_runs_only_in_the_cycle_positions_of_its_mask(byte mask, int position, bool runs) =>
        Assert.Equal(runs, new ConveyorBeltProxy { mask = mask }.RunsAt(position));

    [Fact]
    public void Scale_to_reaches_its_end_and_stops()
    {
        var target = new SceneObject("Product").Transform;
        var scale = default(ScaleTo);

        scale.Start(target, 0.5f, 1f, 0.5f);
        // Half of the 0.5 s gives the midpoint of 0.5 and 1, which is 0.75. The next step
        // overshoots the end by far and must stop at 1 instead of growing on.
        scale.Step(target, 0.25f);
        Assert.Equal(0.75f, target.LocalScale.X, 4);
        scale.Step(target, 1f);

        Assert.Equal(1f, target.LocalScale.X, 4);
        Assert.False(scale.IsRunning);
        _ = Time.DeltaTime;
    }

    [Fact]
    public void A_pile_slot_past_its_capacity_is_the_last_slot()
    {
        var pile = new SceneObject("Box").AddComponent<PileOfStones>();
        pile.LocalPos.AddRange([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f)]);
        pile.LocalRotate.AddRange([Quaternion.Identity, Quaternion.Identity, Euler.ToQuaternion(new Vector3(0f, 45f, 0f))]);
        var crate = new SceneObject("Crate").Transform;

        // Only slots 0 to 2 exist, so 7 falls back to slot 2, with its position (0, 1, 0) and its
        // 45 degree turn. The crate also becomes a child of the pile, which makes those values
        // local to it.
        pile.SetPosAndRotate(crate, 7);

        Assert.Same(pile.Transform, crate.Parent);
        Assert.Equal(new Vector3(0f, 1f, 0f), crate.LocalPosition);
        Assert.Equal(45f, crate.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void With_no_floor_built_every_cloud_crosses_on_its_anchors_own_row()
    {
        // Launch does not run here, so the scene templates are registered by hand before the cloud
        // is set up.
        Templates.SceneTemplates.RegisterAll();
        var anchor = new SceneObject("CloudCenter").Transform;
        anchor.Position = new Vector3(3f, 12f, -4f);
        var cloud = new CloudView { CenterPosTR = anchor, MoveRange = 10f, UnlockFloorNum = 0 };

        for (int crossing = 0; crossing < 5; crossing++)
        {
            cloud.SetFlyPos(crossing == 0);
            // The ends lie at plus and minus MoveRange around world X 0, not around the anchor's X
            // of 3; the anchor gives only Y and Z. LeftPos is the end with the positive X.
            Assert.Equal(new Vector3(10f, 12f, -4f), cloud.LeftPos);
            Assert.Equal(new Vector3(-10f, 12f, -4f), cloud.RightPos);
        }

        Assert.Equal(20f, cloud.time);
        Assert.NotNull(cloud.Cloud);
        Assert.Empty(_context.Errors);
    }

    [Fact]
    public void A_billboard_turns_its_up_axis_against_the_cameras_view()
    {
        var board = new SceneObject("Board").AddComponent<InitLookAtCamera>();
        var forward = Vector3.Normalize(new Vector3(0.3f, -0.6f, -0.7f));

        board.Face(forward);

        // It is the board's up axis that points back at the camera, compared with a small
        // tolerance for rounding in the rotation.
        Assert.True(Vector3.Distance(-forward, board.Transform.Up) < 1e-4f);
    }

    [Fact]
    public void A_label_over_a_point_above_the_view_centre_sits_above_the_canvas_centre_and_under_the_windows()
    {
        var eye = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.AddComponent<Engine.Rendering.Camera>();
        // The camera stays at the origin and looks down negative Z. So (0, 0, -10) is the view
        // centre, (1, 2, -10) lies to its upper right, and (0, 0, 10) is behind the camera and
        // gives no canvas point.
        eye.Transform.LookAt(new Vector3(0f, 0f, -10f));
        Game.UI.UIRootTwoD.Instance.InitCanvas();

        Assert.True(SceneLabelCanvas.TryCanvasPoint(new Vector3(0f, 0f, -10f), out var centre));
        Assert.True(SceneLabelCanvas.TryCanvasPoint(new Vector3(1f, 2f, -10f), out var upRight));
        Assert.False(SceneLabelCanvas.TryCanvasPoint(new Vector3(0f, 0f, 10f), out _));

        Assert.True(centre.Length() < 1e-3f);
        Assert.True(upRight.X > 0f && upRight.Y > 0f);
        // The first place in the live canvases is what puts the labels under the windows.
        Assert.Same(SceneLabelCanvas.Canvas, Engine.UI.Canvas.Live[0]);
    }
}
