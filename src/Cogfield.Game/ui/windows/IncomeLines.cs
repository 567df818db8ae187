using System.Globalization;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The lines of the income window: the income of every factory that earns, each split into its factors, then
/// every built floor of the factory in sight split the same way. Multiplying a section's factors gives the
/// income on its header.
/// </summary>
public static class IncomeLines
{
    public const string AllFactories = "All factories";
    public const string FloorHeader = "Floor {0}";
    public const string BoostItems = "Boost items (on every payment)";

    /// <summary>The factors' labels, in the order of <see cref="IncomeFactors"/>.</summary>
    public static readonly string[] FactorKeys =
        ["Base gain", "Level", "Restarts", "Research", "CEO skills", "Achievements", "Running boosts"];

    public static void Fill(List<InfoLine> lines)
    {
        lines.Clear();
        var factories = FactoryMgr.Instance;
        var current = factories.GetCurrentFactory();
        int earning = 0;
        foreach (var factory in factories.Factories)
        {
            if (factory.FloorsPerSecondIncome > 0)
            {
                earning++;
            }
        }

        if (earning > 1)
        {
            lines.Add(new InfoLine(AllFactories, PerSecond(factories.FactorysPerSecondIncome), Header: true));
        }

        if (current != null)
        {
            AddFactory(lines, current);
        }

        foreach (var factory in factories.Factories)
        {
            if (factory != current && factory.FloorsPerSecondIncome > 0)
            {
                AddFactory(lines, factory);
            }
        }

        if (current != null)
        {
            foreach (var floor in current.Floors)
            {
                if (floor.Level >= 1)
                {
                    lines.Add(new InfoLine(FloorHeader, PerSecond(floor.GetPerSecondIncome()), Header: true, Arg: FloorArg(floor)));
                    AddFactors(lines, IncomeBreakdown.OfFloor(floor));
                }
            }
        }

        float items = BoostMgr.Instance.GetTotalMul();
        if (items > 1f)
        {
            lines.Add(new InfoLine(BoostItems, Multiplier(items)));
        }
    }

    /// <summary>The argument of a floor's header: its number in the factory.</summary>
    public static string FloorArg(BaseFloorInfo floor) => floor.GetFloorID().ToString(CultureInfo.InvariantCulture);

    /// <summary>A factor as "×1.5": three significant digits, or the short amount from a thousand on.</summary>
    public static string Multiplier(double value)
    {
        if (value >= 1000)
        {
            return "×" + ToolMgr.ACNum(value);
        }

        string format = value >= 100 ? "0" : value >= 10 ? "0.#" : "0.##";
        return "×" + value.ToString(format, CultureInfo.InvariantCulture);
    }

    public static string PerSecond(double income) => ToolMgr.ACNum(income) + "/s";

    private static void AddFactory(List<InfoLine> lines, FactoryInfo factory)
    {
        string name = RefWorld.GetRef(FactoryMgr.Instance.GetWorldID(factory.FactoryID))?.WorldName ?? "";
        lines.Add(new InfoLine(name, PerSecond(factory.FloorsPerSecondIncome), Header: true));
        AddFactors(lines, IncomeBreakdown.OfFactory(factory));
    }

    private static void AddFactors(List<InfoLine> lines, IncomeFactors factors)
    {
        lines.Add(new InfoLine(FactorKeys[0], PerSecond(factors.BaseGain)));
        for (int i = 1; i < IncomeFactors.Count; i++)
        {
            lines.Add(new InfoLine(FactorKeys[i], Multiplier(factors[i])));
        }
    }
}
