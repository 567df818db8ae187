using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>A drawn UI element: an image or a text. It is a ray-cast target unless told otherwise.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour multiplied in by the toolkit (a button's colour block), white by default.</summary>
    public Color Tint { get; set; } = Color.White;

    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The colour to draw with: the colour times the tint.</summary>
    public Color DrawColor => Color * Tint;

    public float Alpha
    {
        get => Color.A;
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
