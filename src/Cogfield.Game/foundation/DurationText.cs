/*
 * Splits a count of seconds by whole-number division and keeps at most two neighbouring units,
 * dropping the remainder rather than rounding. Each unit is formatted through the language table,
 * with its English pattern as the key.
 */
using System.Globalization;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>A length of time in words of the player's language, to its two largest units: "8h 12m", "2d 3h", "5m", "40s".</summary>
public static class DurationText
{
    public const string DaysKey = "{0}d";
    public const string HoursKey = "{0}h";
    public const string MinutesKey = "{0}m";
    public const string SecondsKey = "{0}s";

    public static string Of(long seconds)
    {
        // A negative length reads as zero, giving "0s".
        long s = Math.Max(0, seconds);
        if (s < 60)
        {
            return Unit(SecondsKey, s);
        }

        if (s < 3600)
        {
            return Unit(MinutesKey, s / 60);
        }

        if (s < 86400)
        {
            // 29520 s gives 29520 / 3600 = 8 and 492 % 60 = 12, so "8h 12m".
            return Pair(HoursKey, s / 3600, MinutesKey, s / 60 % 60);
        }

        return Pair(DaysKey, s / 86400, HoursKey, s / 3600 % 24);
    }

    /// <summary>
    /// A zero smaller unit is left out: 7200 s reads "2h".
    /// </summary>
    private static string Pair(string bigKey, long big, string smallKey, long small) =>
        small == 0 ? Unit(bigKey, big) : Unit(bigKey, big) + " " + Unit(smallKey, small);

    private static string Unit(string key, long amount) =>
        RefLanguage.GetValueParam(key, [amount.ToString(CultureInfo.InvariantCulture)]);
}
