namespace Cogfield.Game.Scene;

/// <summary>
/// A flying coin that may be reused for later flights: each flight has its own number, so whoever started
/// one can ask about it, and stop it, without touching the flight the coin flies next.
/// </summary>
public interface ICoinFlight
{
    bool IsFlying(int flight);

    /// <summary>Ends that flight at once, without arriving; a later flight of the same coin is left alone.</summary>
    void Stop(int flight);
}
