/*
 * Checks how the line camera's field of view follows the width-to-height ratio of the screen, and
 * that the controller refuses an object without a camera. A scripted pointer carries the screen
 * size and the input system passes it on during a frame, so each test sets the size, runs a frame
 * and only then lets the controller read it.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Camera;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Camera;

public sealed class CameraLineCTRTests : IDisposable
{
    private readonly GameTestContext _context = new();
    private readonly Engine.Input.ManualInputSource _pointer = new();

    public CameraLineCTRTests() =>
        _context.Host.AddSystem(Engine.Hosting.FramePhase.Input, new Engine.Input.InputSystem(_pointer));

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The ratios are 0.9, 0.5625, 0.5 and 0.4: a wide screen gets 32.9, the 9:16 shape 42.5, and
    /// the narrowest two share 51.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1200f, 32.9f)]
    [InlineData(540f, 960f, 42.5f)]
    [InlineData(500f, 1000f, 51f)]
    [InlineData(400f, 1000f, 51f)]
    public void The_field_of_view_follows_the_screens_shape(float width, float height, float expected)
    {
        _pointer.ScreenSize = new Vector2(width, height);
        _context.Host.RunFrame();
        var eye = new SceneObject("Eye");
        eye.AddComponent<Engine.Rendering.Camera>().FieldOfView = 42.5f;

        // Adding the component is enough to fit the view; no update call follows.
        eye.AddComponent<CameraLineCTR>();

        Assert.Equal(expected, eye.GetComponent<Engine.Rendering.Camera>()!.FieldOfView, 3);
    }

    [Fact]
    public void Resizing_the_window_fits_the_field_of_view_to_the_new_shape()
    {
        _pointer.ScreenSize = new Vector2(540f, 960f);
        _context.Host.RunFrame();
        var eye = new SceneObject("Eye");
        var camera = eye.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 42.5f;
        var line = eye.AddComponent<CameraLineCTR>();

        _pointer.ScreenSize = new Vector2(1280f, 720f);
        _context.Host.RunFrame();
        // The fit is asked for directly. 1280 by 720 has the ratio 1.78 and gives the wide value;
        // turning back to 0.5625 must restore 42.5, so the result depends on the present shape
        // only.
        line.UpdateCamera();
        Assert.Equal(32.9f, camera.FieldOfView, 3);

        _pointer.ScreenSize = new Vector2(720f, 1280f);
        _context.Host.RunFrame();
        line.UpdateCamera();
        Assert.Equal(42.5f, camera.FieldOfView, 3);
    }

    [Fact]
    public void A_line_controller_without_a_camera_fails_to_start()
    {
        // The exception leaves AddComponent itself, so the fault shows where the object is put
        // together.
        var error = Assert.Throws<InvalidOperationException>(() => new SceneObject("Eye").AddComponent<CameraLineCTR>());

        Assert.Equal("Camer is null", error.Message);
    }
}
