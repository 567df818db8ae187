using System.Numerics;
using Cogfield.Engine.Physics;
using Cogfield.Engine.UI;
using InputState = Cogfield.Engine.Input.Input;
using LayerNames = Cogfield.Engine.Layers.Layers;

namespace Cogfield.Game.Camera;

/// <summary>Decides whether a tap belongs to the windows or to the scene, and finds what it hit in the scene.</summary>
public static class InteractiveTool
{
    /// <summary>The layer of the scene objects a tap can pick (the floors of the fields).</summary>
    public const string ClickLayer = "ClickObj";

    /// <summary>The index of the "ClickObj" layer, named on first use; templates put their tap targets on it.</summary>
    public static int ClickObjLayer => LayerNames.Register(ClickLayer);

    /// <summary>Whether a screen point is over any element of the user interface (a transparent panel counts).</summary>
    public static bool ScenePosOnUI(Vector2 screen) => EventSystem.IsPointerOverUI(screen);

    /// <summary>The nearest object on <paramref name="layerName"/> on the camera's ray through a screen point.</summary>
    public static ClickMesWithObj RayToPoint(Vector2 screen, Engine.Rendering.Camera? camera, string layerName, float maxDistance)
    {
        int layer = LayerNames.NameToLayer(layerName);
        if (camera == null || layer < 0)
        {
            return ClickMesWithObj.None;
        }

        var ray = camera.ScreenPointToRay(screen);
        return Physics.Raycast(ray, out var hit, maxDistance, 1 << layer)
            ? new ClickMesWithObj(true, hit.SceneObject, hit.Point)
            : ClickMesWithObj.None;
    }

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool HasSingleClick() => InputState.GetMouseButtonDown(0);
}
