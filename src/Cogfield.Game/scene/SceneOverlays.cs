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

    /// <summary>Opens the new-floor window for a floor that has just been built.</summary>
    public static Action<Economy.BaseFloorInfo>? ShowNewFloor { get; set; }

    /// <summary>Starts a coin flying from a world point to the cash counter (a truck's or a crate's load); none when no coin can fly.</summary>
    public static Func<System.Numerics.Vector3, CoinFlightTicket?>? CoinFlight { get; set; }

    /// <summary>Forgets every maker and route (a start-up without the main screen).</summary>
    public static void Reset()
    {
        FactoryOverlayMaker = null;
        FloorOverlayMaker = null;
        OpenFloorPanel = null;
        CloseFloorPanel = null;
        ShowNewFloor = null;
        CoinFlight = null;
    }
}
