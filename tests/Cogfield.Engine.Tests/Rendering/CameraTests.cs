/*
 * Checks how a camera maps between world, viewport, screen and ray, on the 540x960 screen that
 * Fresh3DWorld sets. Most of the tests take a camera from MakeCamera, project a known point and
 * compare the result with a value worked out by hand or with the way back. Camera space looks down
 * negative Z, while viewport and screen start at the top left and grow downwards, with the depth
 * in Z. The screen size is static state shared by the cameras, so a test that changes it has to
 * put it back.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Fresh3DWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The points are in camera space, where negative Z lies in front; the flag picks the
    /// orthographic lens.
    /// </summary>
    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0f, 0f, -10f },
        { false, 3f, -2f, -25f },
        { false, -4f, 6f, -8f },
        { true, 0f, 0f, -10f },
        { true, 2.5f, -4f, -30f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void World_to_screen_and_back_returns_the_same_point(bool orthographic, float x, float y, float z)
    {
        var camera = MakeCamera(orthographic);
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);

        AssertNear(world, back, 1e-3f);
        // Screen Z is the depth in front of the camera in world units, so a camera-space Z of -25
        // must come out as 25 with either lens.
        Assert.Equal(-z, screen.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_screen_point_passes_through_what_is_drawn_there(bool orthographic)
    {
        var camera = MakeCamera(orthographic);
        var target = camera.Transform.TransformPoint(new Vector3(1.5f, -2f, -12f));
        var screen = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toTarget = target - ray.Origin;
        // Taking away the part of the offset that runs along the ray leaves the perpendicular
        // distance. This needs a ray direction of length 1.
        var offRay = toTarget - ray.Direction * Vector3.Dot(toTarget, ray.Direction);

        Assert.True(offRay.Length() < 1e-3f, "the target is " + offRay.Length() + " off the ray");
        // The distance alone would also pass for a target behind the origin, on the backward
        // extension of the ray.
        Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0f);
    }

    [Fact]
    public void Viewport_and_screen_run_from_the_top_left_down_like_the_pointer()
    {
        var camera = MakeCamera(orthographic: true);
        camera.Transform.Position = Vector3.Zero;
        camera.Transform.Rotation = Quaternion.Identity;
        camera.OrthographicSize = 5f;
        // The orthographic size is half the view's height, so half the width is 5 * 540 / 960 =
        // 2.8125.
        float halfWidth = 5f * 540f / 960f;

        AssertNear(new Vector3(0f, 0f, 10f), camera.WorldToViewportPoint(new Vector3(-halfWidth, 5f, -10f)), 1e-4f);
        AssertNear(new Vector3(1f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(halfWidth, -5f, -10f)), 1e-4f);
        AssertNear(new Vector3(540f, 0f, 10f), camera.WorldToScreenPoint(new Vector3(halfWidth, 5f, -10f)), 1e-2f);
        var ray = camera.ScreenPointToRay(new Vector2(0f, 960f));
        // The origin's Z is set to zero before comparing, so the test does not depend on how far
        // along the view axis the ray starts.
        AssertNear(new Vector3(-halfWidth, -5f, 0f), ray.Origin with { Z = 0f }, 1e-3f);
    }

    [Fact]
    public void A_projected_point_follows_moves_of_the_camera_its_rig_and_its_lens()
    {
        var rig = new SceneObject("Rig");
        var camera = SceneObject.Create("Eye", rig.Transform).AddComponent<Camera>();
        var point = new Vector3(0f, 0f, -10f);
        var before = camera.WorldToViewportPoint(point);

        // The camera's parent moves twice with no projection in between; the next projection must
        // use the second position.
        rig.Transform.Position = new Vector3(2f, 0f, 0f);
        rig.Transform.Position = new Vector3(4f, 0f, 0f);
        var moved = camera.WorldToViewportPoint(point);
        camera.FieldOfView = 30f;
        var zoomed = camera.WorldToViewportPoint(point);

        Assert.Equal(0.5f, before.X, 4);
        Assert.True(moved.X < 0.5f, "the point should have slid left, at " + moved.X);
        Assert.True(zoomed.X < moved.X, "a narrower lens should push it further out, at " + zoomed.X);
        // Works the viewport X out again from the camera's matrices: view first, then projection,
        // division by W, and -1..1 mapped to 0..1. A projection that kept the old lens would
        // differ here.
        var fresh = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        Assert.Equal((fresh.X / fresh.W + 1f) * 0.5f, zoomed.X, 4);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_in_view()
    {
        var camera = MakeCamera(orthographic: false);
        Assert.True(camera.IsInView(camera.Transform.Position + camera.Transform.Forward * 5f));
        Assert.False(camera.IsInView(camera.Transform.Position - camera.Transform.Forward * 5f));
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_so()
    {
        var other = new SceneObject("Other").AddComponent<Camera>();
        var main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

        Assert.Same(main, Camera.Main);
        // With the tagged camera inactive, the main camera falls back to an untagged one that is
        // still active.
        main.SceneObject.SetActive(false);
        Assert.Same(other, Camera.Main);
    }

    [Fact]
    public void Without_a_renderer_the_cameras_use_the_input_screen_size()
    {
        Camera.ScreenSize = Vector2.Zero;
        var source = new Engine.Input.ManualInputSource { ScreenSize = new Vector2(1080f, 1920f) };
        try
        {
            // One frame of the input system carries the source's screen size over to the cameras,
            // which start here from zero.
            new Engine.Input.InputSystem(source).RunFrame();
            var camera = MakeCamera(orthographic: false);

            Assert.Equal(new Vector2(1080f, 1920f), Camera.ScreenSize);
            var centre = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 10f);
            Assert.Equal(540f, centre.X, 2);
            Assert.Equal(960f, centre.Y, 2);
        }
        finally
        {
            // Puts the usual size back by the same route, even after a failed assertion, so later
            // tests do not see 1080x1920.
            source.ScreenSize = new Vector2(540f, 960f);
            new Engine.Input.InputSystem(source).RunFrame();
        }
    }

    /// <summary>
    /// The camera stands off-centre and looks down at the origin, so a wrong sign or a forgotten
    /// rotation shows up in the results.
    /// </summary>
    private static Camera MakeCamera(bool orthographic)
    {
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(4f, 12f, 20f);
        eye.Transform.LookAt(new Vector3(0f, 0f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 45f;
        camera.OrthographicSize = 12f;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
