using System.Numerics;
using Cogfield.Engine.Rendering;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Scene;

/// <summary>
/// A fixed perspective camera on the shown factory's lower floors, standing in until the camera stages take
/// over the view (drag, zoom, following the floors).
/// </summary>
public sealed class FactoryCamera : Singleton<FactoryCamera>
{
    /// <summary>Eye position relative to the factory's origin, world units.</summary>
    public static readonly Vector3 EyeOffset = new(-11f, 14f, 45f);

    /// <summary>Point looked at, relative to the factory's origin: the second floor's machines and belt.</summary>
    public static readonly Vector3 TargetOffset = new(2.5f, 4.5f, 10f);

    public const float FieldOfView = 40f;

    private Camera? _camera;

    public Camera? Camera => _camera != null && !_camera.SceneObject.IsDestroyed ? _camera : null;

    /// <summary>Points the camera at <paramref name="view"/>'s factory, or at the empty ground when there is none.</summary>
    public void Focus(BaseFactoryView? view)
    {
        var camera = Camera ?? Make();
        var origin = view?.Trans?.Position ?? Vector3.Zero;
        camera.Transform.Position = origin + EyeOffset;
        camera.Transform.LookAt(origin + TargetOffset);
    }

    private Camera Make()
    {
        var eye = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.DontDestroyOnLoad();
        _camera = eye.AddComponent<Camera>();
        _camera.FieldOfView = FieldOfView;
        _camera.NearClipPlane = 0.5f;
        _camera.FarClipPlane = 300f;
        _camera.BackgroundColor = new Vector4(0.55f, 0.78f, 0.95f, 1f);
        _camera.BackgroundBottom = new Vector4(0.86f, 0.93f, 0.98f, 1f);
        return _camera;
    }
}
