/*
 * Builds the rows of the statistics window as a flat list in display order, where a header row
 * starts each of three sections. Fill empties the caller's list and writes it anew from the live
 * managers, so it keeps no state and can be called again on the same list at each refresh. Play
 * time goes through Duration, while counts and cash go through ToolMgr.ACNum.
 */
using System.Globalization;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>The lines of the statistics window: the lifetime figures, those of the run since the last world reset, and the world in sight.</summary>
public static class StatisticsLines
{
    public const string AllTime = "All time";
    public const string SinceReset = "This playthrough";
    public const string PlayTime = "Play time";
    public const string CashEarned = "Cash earned";
    public const string BestIncome = "Best income per second";
    public const string FloorsBuilt = "Floors built";
    public const string LevelsBought = "Floor levels bought";
    public const string Prestiges = "Floor restarts";
    public const string ResearchLevels = "Research levels bought";
    public const string OfflineCash = "Offline earnings collected";
    public const string WheelSpins = "Wheel spins";
    public const string Missions = "Missions completed";
    public const string Achievements = "Achievements completed";
    public const string WorldResets = "Times started over";
    public const string CeosHired = "CEOs hired";
    public const string CeoLevels = "CEO levels";
    /// <summary>
    /// The {0} takes the factory id, which Fill passes as the line's Arg, so one text serves all
    /// the factories.
    /// </summary>
    public const string Products = "Products made in factory {0}";

    public static void Fill(List<InfoLine> lines)
    {
        var s = StatisticsMgr.Instance;
        lines.Clear();
        lines.Add(new InfoLine(AllTime, "", Header: true));
        lines.Add(new InfoLine(PlayTime, Duration(s.PlaySeconds)));
        lines.Add(new InfoLine(CashEarned, ToolMgr.ACNum(s.CashEarned)));
        lines.Add(new InfoLine(BestIncome, ToolMgr.ACNum(s.BestIncome) + "/s"));
        lines.Add(new InfoLine(FloorsBuilt, ToolMgr.ACNum(s.FloorsBuilt)));
        lines.Add(new InfoLine(LevelsBought, ToolMgr.ACNum(s.LevelsBought)));
        lines.Add(new InfoLine(Prestiges, ToolMgr.ACNum(s.Prestiges)));
        lines.Add(new InfoLine(ResearchLevels, ToolMgr.ACNum(s.ResearchLevels)));
        lines.Add(new InfoLine(OfflineCash, ToolMgr.ACNum(s.OfflineCash)));
        lines.Add(new InfoLine(WheelSpins, ToolMgr.ACNum(s.WheelSpins)));
        lines.Add(new InfoLine(Missions, ToolMgr.ACNum(s.MissionsCompleted)));
        lines.Add(new InfoLine(Achievements, ToolMgr.ACNum(s.AchievementsCompleted)));
        // The reset count is read from ResetWorldMgr, where the other figures of this section come
        // from StatisticsMgr.
        lines.Add(new InfoLine(WorldResets, ToolMgr.ACNum(ResetWorldMgr.Instance.ResetWorldLevel)));

        lines.Add(new InfoLine(SinceReset, "", Header: true));
        lines.Add(new InfoLine(CashEarned, ToolMgr.ACNum(s.CashEarnedSinceReset)));
        int hired = 0;
        int levels = 0;
        foreach (var ceo in CEOMgr.Instance.infoList)
        {
            // Level 0 means not hired, so such an entry adds to neither figure: levels 0, 1 and 3
            // give 2 hired and 4 levels.
            if (ceo.Lv >= 1)
            {
                hired++;
                levels += ceo.Lv;
            }
        }

        lines.Add(new InfoLine(CeosHired, ToolMgr.ACNum(hired)));
        lines.Add(new InfoLine(CeoLevels, ToolMgr.ACNum(levels)));

        var factories = FactoryMgr.Instance;
        var world = factories.RefWorld;
        lines.Add(new InfoLine(world?.WorldName ?? "", "", Header: true));
        lines.Add(new InfoLine(PlayTime, Duration(s.WorldPlaySeconds(factories.CurWorldID))));
        // Without a world row both ends fall back to the current factory, so the loop still lists
        // one line, under a header with an empty name.
        int first = world?.StartFactory ?? factories.CurFactoryID;
        int last = world?.EndFactory ?? factories.CurFactoryID;
        // The end factory is included: a world running from 4 to 6 gives three lines.
        for (int id = first; id <= last; id++)
        {
            lines.Add(new InfoLine(Products, ToolMgr.ACNum(s.Products(id)), Arg: id.ToString(CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>Hours, minutes and seconds: 1:05:09; hours are never wrapped into days.</summary>
    public static string Duration(double seconds) =>
        FactoryUI.CountDownText(seconds >= int.MaxValue ? int.MaxValue : (int)Math.Max(0, seconds));
}
