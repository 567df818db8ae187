/*
 * Checks the list of purchases the catalog offers for the current state of the game, and the
 * walker that moves between worlds. Each test puts the game into a known state, mostly by opening
 * the first floor, and then builds the list afresh. The options carry their own cost, gain and
 * delay, which are compared with the game's own figures.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim.Tests.Sim;

public sealed class PurchaseCatalogTests : IDisposable
{
    private readonly GameSession _game = new(7);
    private readonly PurchaseCatalog _catalog = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_game_offers_only_the_first_floor_for_nothing()
    {
        var options = _catalog.Build();

        var only = Assert.Single(options);
        Assert.Equal(PurchaseKind.FloorBuild, only.Kind);
        Assert.Equal(1, only.Floor!.RefFloor.FloorID);
        Assert.Equal(0, only.Cost);
        // The free floor still has to report a gain, although it costs nothing.
        Assert.True(only.IncomeGain > 0);
    }

    [Fact]
    public void Only_the_next_floor_of_each_reachable_factory_is_offered_for_building()
    {
        FactoryMgr.Instance.Factories[0].Floors[0].TryUnlock(false, false);

        var options = _catalog.Build();

        var builds = options.Where(o => o.Kind == PurchaseKind.FloorBuild).Select(o => o.Floor!.RefFloor.FloorID).ToArray();
        // Floor 2 follows the one just opened; 11 is the next floor of the other factory within
        // reach.
        Assert.Equal([2, 11], builds);
        Assert.Contains(options, o => o.Kind == PurchaseKind.FloorLevel && o.Floor!.RefFloor.FloorID == 1);
        Assert.Contains(options, o => o.Kind == PurchaseKind.Research && o.WorldID == FactoryMgr.StartWorld);
        Assert.DoesNotContain(options, o => o.WorldID > FactoryMgr.StartWorld + 1);
    }

    [Fact]
    public void A_built_floor_is_offered_once_for_each_buy_amount_that_buys_other_levels()
    {
        var floor = FactoryMgr.Instance.Factories[0].Floors[0];
        floor.TryUnlock(false, false);
        // The cash pays for three levels, a count that differs from one, from the four up to the
        // star and from ten, so Max stays a separate option.
        CurrencyMgr.Instance.AddCoin(floor.GetUpgradeCost(1) + floor.GetUpgradeCost(2) + floor.GetUpgradeCost(3));

        var levels = _catalog.Build().Where(o => o.Kind == PurchaseKind.FloorLevel && o.Floor == floor).ToArray();

        // One level, up to the next star (level 5), ten levels, and the three levels the cash pays for.
        Assert.Equal([BuyAmount.One, BuyAmount.NextStar, BuyAmount.Ten, BuyAmount.Max], levels.Select(o => o.Amount));
        Assert.All(levels, o => Assert.Equal(FloorBulkBuy.GetStep(floor, o.Amount).Cost, o.Cost));
        // Gains grow with the levels bought: one, four, then ten. Max buys three here, so it has
        // no place in this rising order.
        Assert.True(levels[1].IncomeGain > levels[0].IncomeGain && levels[2].IncomeGain > levels[1].IncomeGain);
    }

    [Fact]
    public void A_build_with_a_countdown_pays_back_later_by_the_countdown()
    {
        FactoryMgr.Instance.Factories[0].Floors[0].TryUnlock(false, false);

        var floor2 = _catalog.Build().Single(o => o.Floor?.RefFloor.FloorID == 2);

        // TotalUnlockTime is in minutes and the delay in seconds.
        Assert.Equal(floor2.Floor!.TotalUnlockTime * 60, floor2.DelaySeconds, 3);
        Assert.True(floor2.DelaySeconds > 0);
        // The countdown is added to the plain payback time: a delay of 60, a cost of 100 and a
        // gain of 10 a second would give 70 seconds.
        Assert.Equal(floor2.DelaySeconds + floor2.Cost / floor2.IncomeGain, floor2.PaybackSeconds(floor2.Cost, 1), 6);
    }

    [Fact]
    public void Walking_to_the_next_world_needs_its_portal_and_lands_on_its_first_factory()
    {
        var walker = new WorldWalker(_game);

        // Refused while the first floor is still closed; the same call succeeds once it is open.
        Assert.False(walker.GoTo(FactoryMgr.StartWorld + 1));

        FactoryMgr.Instance.Factories[0].Floors[0].TryUnlock(false, false);
        Assert.True(walker.GoTo(FactoryMgr.StartWorld + 1));
        Assert.Equal(FactoryMgr.StartWorld + 1, FactoryMgr.Instance.RefWorld!.Index);
        Assert.Equal(2, FactoryMgr.Instance.CurFactoryID);

        Assert.True(walker.GoTo(FactoryMgr.StartWorld));
        Assert.Equal(1, FactoryMgr.Instance.CurFactoryID);
        // The refused walk is not counted, only the two that arrived.
        Assert.Equal(2, walker.Moves);
    }
}
