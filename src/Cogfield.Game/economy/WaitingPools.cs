namespace Cogfield.Game.Economy;

/// <summary>
/// What waits where the player is not looking. Collect takes only the pool of the factory on screen, so the
/// pools of the other worlds fill until the player goes there; the screen's hints name them, and show how
/// far the cash in hand goes toward the next world's first factory.
/// </summary>
public static class WaitingPools
{
    /// <summary>A pool counts as waiting once it holds this many seconds of its own factory's income.</summary>
    public const double WaitingSeconds = 60;

    /// <summary>
    /// The factory with the largest waiting pool in the worlds before the current one (<paramref name="direction"/>
    /// −1), after it (+1) or on either side (0); null when none waits.
    /// </summary>
    public static FactoryInfo? Largest(int direction)
    {
        var factories = FactoryMgr.Instance;
        int current = factories.CurWorldID;
        FactoryInfo? largest = null;
        var all = factories.Factories;
        for (int i = 0; i < all.Count; i++)
        {
            var factory = all[i];
            int world = factories.GetWorldID(factory.FactoryID);
            bool side = direction switch
            {
                < 0 => world < current,
                > 0 => world > current,
                _ => world != current,
            };
            if (side && IsWaiting(factory) && factories.IsWorldOpen(world) && (largest == null || factory.Coin > largest.Coin))
            {
                largest = factory;
            }
        }

        return largest;
    }

    public static bool IsWaiting(FactoryInfo factory) =>
        factory.Coin >= 1 && factory.Coin >= WaitingSeconds * factory.FloorsPerSecondIncome;

    /// <summary>The first floor of the next world's factory while it is still to be paid for; null otherwise.</summary>
    public static BaseFloorInfo? NextFactoryToBuy()
    {
        var factories = FactoryMgr.Instance;
        var next = RefData.RefWorld.cacheMap.GetValueOrDefault(factories.CurWorldID + 1);
        var factory = next == null ? null : factories.GetFacotryInfoFromID(next.StartFactory);
        var first = factory != null && factory.Floors.Count > 0 ? factory.Floors[0] : null;
        return first is { State: FloorState.Lock } ? first : null;
    }

    /// <summary>The cash in hand against a price, 0 to 1.</summary>
    public static float Progress(double price) =>
        price <= 0 ? 1f : (float)Math.Clamp(CurrencyMgr.Instance.Gold / price, 0, 1);
}
