using System.Numerics;
using Cogfield.Engine.Input;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Camera;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Camera;

/// <summary>
/// A free camera alone on a 540x960 screen with a scripted pointer: orthographic, looking straight down from
/// (0, 20, 0), so a pixel is a fixed ground distance (screen right is +x, screen up is −z).
/// </summary>
public sealed class FreeCameraFixture : IDisposable
{
    public FreeCameraFixture(float viewSize = 10f)
    {
        Context = new GameTestContext();
        UISystem.Install(Context.Host, Pointer);
        var eye = new SceneObject("Main Camera");
        Camera = eye.AddComponent<Engine.Rendering.Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = viewSize;
        eye.Transform.Position = Start;
        eye.Transform.Rotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Drag = eye.AddComponent<CameraDragMgr>();
        eye.AddComponent<DragDriver>();
    }

    public static Vector3 Start => new(0f, 20f, 0f);

    public static Vector2 Middle => new(270f, 480f);

    public GameTestContext Context { get; }

    public ManualInputSource Pointer { get; } = new();

    public Engine.Rendering.Camera Camera { get; }

    public CameraDragMgr Drag { get; }

    /// <summary>World units per screen pixel.</summary>
    public float WorldPerPixel => 2f * Camera.OrthographicSize / 960f;

    public void Frames(int count) => Context.Host.RunFrames(count);

    /// <summary>Presses at <paramref name="from"/>, moves in steps by <paramref name="by"/> pixels; <paramref name="release"/> lets go.</summary>
    public void DragBy(Vector2 from, Vector2 by, bool release = true, int steps = 10)
    {
        Pointer.PointerPosition = from;
        Pointer.PrimaryHeld = true;
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Pointer.PointerPosition = from + by * (i / (float)steps);
            Frames(1);
        }

        if (release)
        {
            Pointer.PrimaryHeld = false;
            Frames(1);
        }
    }

    public void Wheel(float notches)
    {
        Pointer.PendingWheel = notches;
        Frames(1);
    }

    public void Dispose() => Context.Dispose();

    /// <summary>Runs the zoom and the drag every frame, as the farm's camera stage does while no floor is focused.</summary>
    private sealed class DragDriver : Component
    {
        protected override void OnUpdate()
        {
            var drag = SceneObject.GetComponent<CameraDragMgr>()!;
            drag.CameraViewSizeInputUpdate();
            drag.CameraDragUpdate();
        }
    }
}
