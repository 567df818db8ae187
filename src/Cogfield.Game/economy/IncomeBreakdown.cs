namespace Cogfield.Game.Economy;

/// <summary>
/// Splits the income per second the game shows into its factors, from the very numbers the floors compute
/// their gain and income with, so the product of the factors is the income shown.
/// </summary>
public static class IncomeBreakdown
{
    /// <summary>A built floor's factors; a floor not built earns nothing and has a base gain of 0.</summary>
    public static IncomeFactors OfFloor(BaseFloorInfo floor)
    {
        int level = floor.Level;
        if (level < 1 || floor.productTime == 0f)
        {
            return IncomeFactors.None;
        }

        // A product's gain is the floor's base × the level's gain × bonuses, twice over; the income is that
        // gain over the product time of the level. Level 1 is the base: its gain and its product time.
        float firstTime = floor.GetProductTime(1);
        double baseGain = floor.GetFloorGainBase() * BaseFloorInfo.GetLevelGain(1) * BaseFloorInfo.BASE_DATA_MUL / firstTime;
        double levelMul = BaseFloorInfo.GetLevelGain(level) / (double)BaseFloorInfo.GetLevelGain(1) * (firstTime / (double)floor.productTime);
        return new IncomeFactors(baseGain, levelMul, floor.CurPrestigeProfit, floor.GetResearchMul(), BaseFloorInfo.GetCeoProfitMul(),
            floor.AchieveProfit, BaseFloorInfo.GetIncomeBoostMul());
    }

    /// <summary>
    /// A factory's factors: the sum of its floors' base gains, then each kind of factor as the share by which it
    /// raises the floors' sum so far, so the product is the sum of the floors' incomes.
    /// </summary>
    public static IncomeFactors OfFactory(FactoryInfo factory)
    {
        Span<double> partial = stackalloc double[IncomeFactors.Count];
        var floors = factory.Floors;
        for (int f = 0; f < floors.Count; f++)
        {
            if (floors[f].Level < 1)
            {
                continue;
            }

            var factors = OfFloor(floors[f]);
            double running = 1;
            for (int i = 0; i < IncomeFactors.Count; i++)
            {
                running *= factors[i];
                partial[i] += running;
            }
        }

        if (!(partial[0] > 0))
        {
            return IncomeFactors.None;
        }

        return new IncomeFactors(partial[0], Ratio(partial, 1), Ratio(partial, 2), Ratio(partial, 3), Ratio(partial, 4), Ratio(partial, 5), Ratio(partial, 6));
    }

    private static double Ratio(ReadOnlySpan<double> partial, int i) => partial[i - 1] > 0 ? partial[i] / partial[i - 1] : 1;
}
