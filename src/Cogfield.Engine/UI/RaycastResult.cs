using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>One graphic under a screen point, with the canvas it belongs to.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
