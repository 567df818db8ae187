namespace Cogfield.Game.Scene;

/// <summary>One flight started by a factory view: the coin and the number of its flight.</summary>
public readonly record struct CoinFlightTicket(ICoinFlight Coin, int Flight)
{
    public bool IsFlying => Coin.IsFlying(Flight);

    public void Stop() => Coin.Stop(Flight);
}
