namespace Cogfield.Game.Foundation;

/// <summary>How amounts of a thousand and more are written. The values are saved in the settings.</summary>
public enum NumberStyle
{
    /// <summary>Three significant digits and the unit of the magnitude: 1.23M, 356ad.</summary>
    Letters = 0,

    /// <summary>Three significant digits and the power of ten: 1.23e15.</summary>
    Scientific = 1,

    /// <summary>One to three digits before the point and a power of ten that is a multiple of three: 123e12.</summary>
    Engineering = 2,
}
