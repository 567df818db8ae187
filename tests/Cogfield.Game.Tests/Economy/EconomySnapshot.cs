/*
 * Draws a flat, ordered text picture of the running economy, so that two games can be compared by
 * plain list equality. Of reads one manager singleton after another and hands each group of values
 * to Add, which turns it into one named line. It takes no game as an argument, so the game to be
 * pictured has to be running when it is called. Store supplies the other half of such a
 * comparison, the saved entries.
 */
using System.Globalization;
using Cogfield.Engine.Storage;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Tests.Economy;

/// <summary>Everything the managers let a window or the simulator observe, as comparable lines.</summary>
public static class EconomySnapshot
{
    public static List<string> Of()
    {
        var lines = new List<string>();
        var currency = CurrencyMgr.Instance;
        var factories = FactoryMgr.Instance;
        Add(lines, "cash", currency.Gold, currency.Diamond);
        Add(lines, "world", factories.CurWorldID, factories.CurFactoryID, factories.RefWorld?.Index ?? 0, factories.FactorysPerSecondIncome);
        Add(lines, "timers", factories.GetMaxBoostTime(), factories.GetMaxCollectTime());
        foreach (var factory in factories.Factories)
        {
            Add(lines, "factory " + factory.FactoryID, factory.Coin, factory.FloorsPerSecondIncome, factory.ConveyorSpeed, factory.GetCanUpgradeCount());
            foreach (var floor in factory.Floors)
            {
                // A finished countdown is not saved: it comes back as running and completes at its next check.
                var state = floor.State == FloorState.CompleteCutDown ? FloorState.WaitCutDown : floor.State;
                Add(lines, "floor " + floor.RefFloor.FloorID, floor.Level, floor.PrestigeLv, state, floor.UnlockTime, floor.Gain,
                    floor.productTime, floor.TotalUnlockTime, floor.GetUnlockCost(), floor.GetUpgradeCost(), floor.GetPerSecondIncome());
            }
        }

        var ceos = CEOMgr.Instance;
        Add(lines, "hires", ceos.HireCount, ceos.GetHireCost(0));
        foreach (var ceo in ceos.infoList)
        {
            Add(lines, "ceo " + ceo.refCEO.Index, ceo.Lv, ceo.GetCost());
        }

        foreach (var type in Enum.GetValues<CEOSkillType>())
        {
            Add(lines, "skill " + type, ceos.GetTypeAddition(type));
        }

        var research = UpgradeMgr.Instance;
        foreach (var type in Enum.GetValues<ProfitType>())
        {
            // Both ends are included, so research that pays in only one world shows up whichever
            // world is current.
            for (int world = FactoryMgr.StartWorld; world <= FactoryMgr.EndWorld; world++)
            {
                Add(lines, "profit " + type + " " + world, research.GetProfit(type, world));
            }
        }

        foreach (var info in research.GetTypeList(UpgradeType.Epic, 0))
        {
            Add(lines, "epic " + info.refUpgrade.Index, info.Lv, info.GetCost());
        }

        var boosts = BoostMgr.Instance;
        Add(lines, "boost mul", boosts.GetTotalMul());
        foreach (var info in boosts.infoList)
        {
            Add(lines, "backpack " + info.index, info.BoostBackpack);
        }

        foreach (var timer in boosts.timerList)
        {
            Add(lines, "timer " + timer.type, timer.TotalTime, timer.LastTime, timer.inUse, timer.multiple);
        }

        Add(lines, "offline", OfflineMgr.Instance.OfflineDate);
        Add(lines, "resets", ResetWorldMgr.Instance.ResetWorldLevel);
        return lines;
    }

    /// <summary>
    /// The new dictionary is filled at the call, so entries added or replaced in the preferences
    /// later do not appear in it.
    /// </summary>
    public static Dictionary<string, PrefValue> Store(MemoryPreferences prefs) => new(prefs.Entries);

    /// <summary>
    /// Values are formatted with the invariant culture, so a decimal point stays a point on every
    /// machine, and a null becomes an empty field. Add(lines, "cash", 15, 40) gives "cash: 15 |
    /// 40".
    /// </summary>
    private static void Add(List<string> lines, string name, params object[] values) =>
        lines.Add(name + ": " + string.Join(" | ", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
}
