using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// Buys several levels of a floor with one press. A step is priced level by level with the floor's own upgrade
/// price, and bought as that many single upgrades through <see cref="BaseFloorInfo.TryUpgrade"/>, so every
/// check, message, mission and achievement counts exactly as if the player had pressed once per level.
/// </summary>
public static class FloorBulkBuy
{
    public const int TenLevels = 10;

    public static BulkStep GetStep(BaseFloorInfo floor, BuyAmount amount) => GetStep(floor, amount, CurrencyMgr.Instance.Gold);

    /// <summary>
    /// The step <paramref name="amount"/> asks for with <paramref name="cash"/> in hand. Max takes the levels
    /// the cash pays for; when it pays for none, the step is the next level, shown unaffordable.
    /// </summary>
    public static BulkStep GetStep(BaseFloorInfo floor, BuyAmount amount, double cash)
    {
        int level = floor.Level;
        int wanted = WantedLevels(floor, amount);
        if (wanted <= 0 || floor.State != FloorState.Unlock)
        {
            return new BulkStep(0, 0, level, false);
        }

        double cost = 0;
        double left = cash;
        bool affordable = true;
        int levels = 0;
        for (; levels < wanted; levels++)
        {
            double price = floor.GetUpgradeCost(level + levels);
            if (left < price)
            {
                if (amount == BuyAmount.Max)
                {
                    if (levels == 0)
                    {
                        return new BulkStep(1, price, level + 1, false);
                    }

                    break;
                }

                affordable = false;
            }

            cost += price;

            // The purse rounds after every payment, as it will for the single upgrades.
            left = Money.Round(left - price);
        }

        return new BulkStep(levels, cost, level + levels, affordable);
    }

    public static bool CanBuy(BaseFloorInfo floor, BuyAmount amount) => GetStep(floor, amount) is { IsEmpty: false, Affordable: true };

    /// <summary>
    /// Buys the whole step, or nothing when the cash does not pay for all of it. Returns the levels gained.
    /// </summary>
    public static int TryBuy(BaseFloorInfo floor, BuyAmount amount)
    {
        var step = GetStep(floor, amount);
        if (step.IsEmpty || !step.Affordable)
        {
            return 0;
        }

        int bought = 0;
        while (bought < step.Levels && floor.TryUpgrade())
        {
            bought++;
        }

        return bought;
    }

    /// <summary>The levels the amount names, before asking what the cash pays for.</summary>
    public static int WantedLevels(BaseFloorInfo floor, BuyAmount amount)
    {
        int level = floor.Level;
        int top = floor.FactoryInfo?.MaxFloorLevel ?? FactoryInfo.MAX_FLOOR_LEVEL;
        int room = top - level;
        if (room <= 0)
        {
            return 0;
        }

        return amount switch
        {
            BuyAmount.Ten => Math.Min(TenLevels, room),
            BuyAmount.NextStar => Math.Min(NextStarLevel(level) - level, room),
            BuyAmount.Max => room,
            _ => 1,
        };
    }

    /// <summary>The first level above <paramref name="level"/> that shows one more star.</summary>
    public static int NextStarLevel(int level)
    {
        int stars = BaseFloorInfo.GetShowStep(level);
        int next = level + 1;
        while (BaseFloorInfo.GetShowStep(next) == stars && next < FactoryInfo.MAX_FLOOR_LEVEL)
        {
            next++;
        }

        return next;
    }
}
