using System.Numerics;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>A drawn UI element: an image or a text. It is a ray-cast target unless told otherwise.</summary>
public abstract class Graphic : Component, Cogfield.Engine.Rendering.IColorTarget
{
    public Vector4 Color { get; set; } = Colors.White;

    /// <summary>A second colour multiplied in by the toolkit (a button's colour block), white by default.</summary>
    public Vector4 Tint { get; set; } = Colors.White;

    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The colour to draw with: the colour times the tint.</summary>
    public Vector4 DrawColor => Color * Tint;

    public float Alpha
    {
        get => Color.W;
        set => Color = Color.WithAlpha(value);
    }

    protected override void OnCreate()
    {
        if (Transform is not Cogfield.Engine.UI.RectTransform)
        {
            throw new InvalidOperationException(GetType().Name + " needs a RectTransform: create " + Name + " with SceneObject.Create<RectTransform>.");
        }
    }
}
