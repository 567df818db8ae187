using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>Clips the drawing and the hit testing of everything below to this element's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the element's own graphic is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
