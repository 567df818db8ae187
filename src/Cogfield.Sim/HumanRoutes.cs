using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// Where the person at the screen goes. It stays with its newest factory, the one it paid for last. The next
/// world's arrow shows the next factory's price against the cash in hand: when the cash is enough, it goes
/// and builds. The hints beside the arrows show the pools waiting in the other worlds: when the larger holds at
/// least the cash in hand and a minute of the income here, it goes, collects, buys what that world's screen
/// offers, and comes back.
/// </summary>
public sealed class HumanRoutes
{
    /// <summary>A waiting pool is worth the walk once it holds this many seconds of the income where the player stands.</summary>
    public const double PoolWorthSeconds = 60;

    private readonly WorldWalker _walker;
    private readonly HumanShopper _shopper;
    private readonly List<RefWorld> _worlds = [];

    public HumanRoutes(GameSession game, HumanShopper shopper)
    {
        _walker = new WorldWalker(game);
        _shopper = shopper;
    }

    public int Moves => _walker.Moves;

    public void Walk()
    {
        var factories = FactoryMgr.Instance;
        WorldWalker.Reachable(_worlds);
        if (NextFactoryInReach() is { } next && Visit(next))
        {
            return;
        }

        int home = Home();
        if (factories.CurWorldID != home)
        {
            Visit(home);
            return;
        }

        // The arrows' hints name the largest pool waiting on each side; the player weighs the larger one.
        double worth = Math.Max(CurrencyMgr.Instance.Gold, PoolWorthSeconds * (HumanPlayer.Here?.FloorsPerSecondIncome ?? 0));
        var waiting = WaitingPools.Largest(0);
        if (waiting != null && waiting.Coin >= worth && Visit(factories.GetWorldID(waiting.FactoryID)))
        {
            Visit(home);
        }
    }

    /// <summary>The next world's factory, not yet paid, when the arrow's bar shows the cash in hand covers its price.</summary>
    private int? NextFactoryInReach()
    {
        var last = _worlds.Count > 0 ? _worlds[^1] : null;
        var first = last == null ? null : FactoryMgr.Instance.FactoryDic.GetValueOrDefault(last.StartFactory)?.Floors[0];
        return first is { State: FloorState.Lock } && first.CanUnlock() ? last!.Index : null;
    }

    /// <summary>The newest world whose first factory the player has paid for.</summary>
    private int Home()
    {
        for (int i = _worlds.Count - 1; i >= 0; i--)
        {
            var factory = FactoryMgr.Instance.FactoryDic.GetValueOrDefault(_worlds[i].StartFactory);
            if (factory != null && factory.Floors[0].State != FloorState.Lock)
            {
                return _worlds[i].Index;
            }
        }

        return FactoryMgr.StartWorld;
    }

    /// <summary>Walks there, collects and buys what the screen there offers; false when the way is not open.</summary>
    private bool Visit(int worldID)
    {
        if (!_walker.GoTo(worldID))
        {
            return false;
        }

        _shopper.Collect();
        _shopper.BuyOnScreen();
        return true;
    }
}
