namespace Cogfield.Engine.UI;

/// <summary>How a canvas turns the screen size into its scale from the reference resolution.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blends (logarithmically) the width ratio and the height ratio by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference area always fits on the screen.</summary>
    Expand,
}
