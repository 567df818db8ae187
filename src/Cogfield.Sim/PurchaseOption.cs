using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// One thing the player could buy now or later: its price in cash, how much income per second the player
/// expects from it, and how many seconds pass before it earns (a build countdown). Floor levels are bought
/// with the upgrade button's buy amount.
/// </summary>
public readonly record struct PurchaseOption(PurchaseKind Kind, double Cost, double IncomeGain, int WorldID, BaseFloorInfo? Floor, UpgradeInfo? Research, double DelaySeconds = 0, BuyAmount Amount = BuyAmount.One)
{
    /// <summary>Seconds until the purchase has paid for itself, waiting for the cash and the countdown included.</summary>
    public double PaybackSeconds(double cash, double income)
    {
        if (IncomeGain <= 0)
        {
            return double.PositiveInfinity;
        }

        double missing = Math.Max(0, Cost - cash);
        double wait = missing <= 0 ? 0 : income > 0 ? missing / income : double.PositiveInfinity;
        return wait + DelaySeconds + Cost / IncomeGain;
    }
}
