using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// How a floor's restart button reaches the restart window: the window sets <see cref="Open"/> when it is
/// installed. Until then the floor panels show no restart button.
/// </summary>
public static class ResetFloorOffer
{
    public static Action<BaseFloorInfo>? Open { get; set; }
}
