namespace Cogfield.Engine.UI;

/// <summary>Draws a sprite (or a plain colour without one): stretched, nine-sliced, or filled by an amount.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: ignored (starts at the top).</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Nine-slice borders are multiplied by this (a smaller corner on a small button).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sets the sprite by its name in an atlas; a missing sprite leaves the image plain and logs once.</summary>
    public void SetSprite(string spriteName, string atlasName)
    {
        Sprite = Sprites.Get(atlasName, spriteName);
        if (Sprite != null && Sprite.HasBorder && Type == ImageType.Simple)
        {
            Type = ImageType.Sliced;
        }
    }

    /// <summary>Sizes the element to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SizeDelta = new System.Numerics.Vector2(Sprite.Width, Sprite.Height);
        }
    }
}
