using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Sim;

/// <summary>
/// What the player expects a purchase to earn. Floors are asked directly: the floor is given one more level,
/// its numbers are refreshed, its income per second is read, and it is put back at its level. Research
/// is valued the way its button reads ("product prices +10%"): that share of the income it applies to.
/// </summary>
public static class IncomeProbe
{
    /// <summary>Research that earns nothing directly is wanted only when it costs less than this many seconds of income.</summary>
    public const double SupportResearchSeconds = 30;

    /// <summary>Such cheap research is valued as paying for itself in this many seconds.</summary>
    public const double SupportResearchPayback = 60;

    /// <summary>The income per second the floor would add with one more level (the first level for a floor not built).</summary>
    public static double NextLevelGain(BaseFloorInfo floor) => LevelsGain(floor, 1);

    /// <summary>The income per second the floor would add with <paramref name="levels"/> more levels.</summary>
    public static double LevelsGain(BaseFloorInfo floor, int levels)
    {
        int level = floor.Level;
        double before = level >= 1 ? floor.GetPerSecondIncome() : 0;
        floor.Level = level + levels;
        floor.RefreshData();
        double after = floor.GetPerSecondIncome();
        floor.Level = level;
        floor.RefreshData();
        return Math.Max(0, after - before);
    }

    /// <summary>The income per second one more level of research is expected to add in its world.</summary>
    public static double ResearchGain(UpgradeInfo research, FactoryInfo factory, double totalIncome)
    {
        var row = research.refUpgrade;
        float current = UpgradeMgr.Instance.GetProfit(row.ProfitType, row.WorldID == 0 ? factory.FactoryID + RefWorld.WorldIdOffset : row.WorldID);
        double share = row.Profit / (1.0 + current);
        double income = row.WorldID == 0 ? totalIncome : factory.FloorsPerSecondIncome;
        return row.ProfitType switch
        {
            ProfitType.ProductPrice or ProfitType.ConveyorSpeed => income * share,
            ProfitType.Revenue or ProfitType.Efficiency => LowerFloorsIncome(factory) * share,
            _ => SupportGain(research.GetCost(), totalIncome),
        };
    }

    private static double SupportGain(double cost, double totalIncome) =>
        cost <= SupportResearchSeconds * totalIncome ? cost / SupportResearchPayback : 0;

    /// <summary>Income of the first three floors, which the revenue and efficiency research name.</summary>
    private static double LowerFloorsIncome(FactoryInfo factory)
    {
        double sum = 0;
        var floors = factory.Floors;
        for (int i = 0; i < floors.Count && i < 3; i++)
        {
            if (floors[i].Level >= 1)
            {
                sum += floors[i].GetPerSecondIncome();
            }
        }

        return sum;
    }
}
