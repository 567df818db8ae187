using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Game.Camera;

/// <summary>
/// The scene's one camera: a persistent object tagged "MainCamera" carrying the line controller of the conveyor
/// factories and the free controller of the farms, both driven by the camera stages.
/// </summary>
public static class MainCameraRig
{
    public const string ObjectName = "Main Camera";

    /// <summary>The medium screens' field of view, degrees; the line controller narrows or widens it by aspect.</summary>
    public const float FieldOfView = 40f;

    /// <summary>
    /// The wide windows' field of view, degrees: a landscape window has width to spare and height to fill, so the
    /// conveyor camera looks narrower and the first floor's line stays the largest thing in view.
    /// </summary>
    public const float WideFieldOfView = 29f;

    /// <summary>The rig's camera, made on first use.</summary>
    public static Engine.Rendering.Camera Ensure()
    {
        var existing = Engine.Scene.Scene.Current.Find(ObjectName);
        var camera = existing?.GetComponent<Engine.Rendering.Camera>();
        if (camera != null && existing!.GetComponent<CameraLineCTR>() != null && existing.GetComponent<CameraDragMgr>() != null)
        {
            return camera;
        }

        var eye = new SceneObject(ObjectName) { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.DontDestroyOnLoad();
        camera = eye.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 400f;
        camera.BackgroundColor = new Vector4(0.55f, 0.78f, 0.95f, 1f);
        camera.BackgroundBottom = new Vector4(0.86f, 0.93f, 0.98f, 1f);
        eye.AddComponent<CameraLineCTR>().fieldView_s = WideFieldOfView;
        var drag = eye.AddComponent<CameraDragMgr>();
        FarmCameraSettings.Apply(drag);

        // The farms' stage turns the free camera on; until then it must not pull the camera anywhere.
        drag.Enabled = false;
        return camera;
    }
}
