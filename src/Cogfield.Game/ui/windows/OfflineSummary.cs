/*
 * Builds the localized texts that OfflineWindow shows for an absence and for the factories that
 * earned during it. It holds no state: each method picks a key, formats its values and looks the
 * sentence up through RefLanguage.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>The offline window's words: how long the player was away, how much of it was paid and why, and each factory's share.</summary>
public static class OfflineSummary
{
    public const string CappedKey = "Away {0} — paid for {1} (the limit); hire CEOs to raise it";
    public const string CappedWithCeosKey = "Away {0} — paid for {1} (the limit, {2} of it from your CEOs)";
    public const string PaidInFullKey = "Away {0} — all of it paid";
    public const string FactoryKey = "Factory {0}";
    public const string FarmKey = "Farm {0}";

    /// <summary>
    /// Picks one of three sentences: paid in full when no cap applied, otherwise the capped one
    /// with or without the CEO share. CEO minutes go unmentioned when the cap was not reached.
    /// </summary>
    public static string Absence(OfflineAbsence absence)
    {
        string away = DurationText.Of(absence.Away);
        if (!absence.IsCapped)
        {
            return RefLanguage.GetValueParam(PaidInFullKey, [away]);
        }

        string paid = DurationText.Of(absence.Paid);
        if (!absence.HasCeoMinutes)
        {
            return RefLanguage.GetValueParam(CappedKey, [away, paid]);
        }

        // The CEO share is what the cap has above its base: a Cap of 10800 over a BaseCap of 7200
        // gives 3600.
        long ceoSeconds = absence.Cap - absence.BaseCap;
        return RefLanguage.GetValueParam(CappedWithCeosKey, [away, paid, DurationText.Of(ceoSeconds)]);
    }

    /// <summary>"Factory 1: 12.3K · Farm 2: 4.5K"; empty when fewer than two factories earned.</summary>
    public static string Factories(IReadOnlyList<OfflineFactoryEarning> earnings)
    {
        // With a single factory its share would only repeat the total, so the line stays empty.
        if (earnings.Count < 2)
        {
            return string.Empty;
        }

        var parts = new string[earnings.Count];
        for (int i = 0; i < earnings.Count; i++)
        {
            var earning = earnings[i];
            parts[i] = FactoryName(earning.FactoryID) + ": " + ToolMgr.ACNum(earning.Amount, false, 3);
        }

        return string.Join("   ", parts);
    }

    public static string FactoryName(int factoryID)
    {
        // Type Two is named a farm and any other type a factory.
        string key = FactoryMgr.GetFactotyType(factoryID) == FactoryType.Two ? FarmKey : FactoryKey;
        return RefLanguage.GetValueParam(key, [factoryID]);
    }
}
