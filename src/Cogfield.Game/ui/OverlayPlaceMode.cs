namespace Cogfield.Game.UI;

/// <summary>Where an overlay stands against the box of the 3D floor it belongs to.</summary>
public enum OverlayPlaceMode
{
    /// <summary>Beside the box, on the screen's right of it, never over it (a built floor's panel).</summary>
    Beside,

    /// <summary>Over the middle of the box (the next floor's build card at that floor's place); hidden when that place is out of the safe area.</summary>
    AtPlace,

    /// <summary>Over the middle of the box, slid into the safe area when the place is near its edge (a farm's build card).</summary>
    AtPlaceKept,
}
