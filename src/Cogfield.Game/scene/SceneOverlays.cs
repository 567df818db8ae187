namespace Cogfield.Game.Scene;

/// <summary>
/// Where the views get their overlays from. The main screen installs its makers at start-up; without them the
/// views run without overlays.
/// </summary>
public static class SceneOverlays
{
    public static Func<IFactoryOverlay>? FactoryOverlayMaker { get; set; }

    public static Func<IFloorOverlay>? FloorOverlayMaker { get; set; }

    /// <summary>Opens the main screen's floor panel for a tapped floor.</summary>
    public static Action<Economy.BaseFloorInfo>? OpenFloorPanel { get; set; }

    /// <summary>Closes the main screen's floor panel (the player tapped away from the focused floor).</summary>
    public static Action? CloseFloorPanel { get; set; }

    /// <summary>Starts a coin flying from a world point to the cash counter (the truck's load on collect).</summary>
    public static Action<System.Numerics.Vector3>? CoinFlight { get; set; }
}
