using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.Progression;

/// <summary>
/// Whole-number doubles kept as text in the preferences store (mission progress and counters): written with
/// the format "0" after banker's rounding, read back with the invariant culture.
/// </summary>
internal static class SavedNumber
{
    public static double Read(string key)
    {
        var text = Platform.Prefs.GetString(key, "0");
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value))
        {
            return value;
        }

        Log.Warning(text + " Error: not a number under " + key);
        return 0;
    }

    public static void Write(string key, double value) =>
        Platform.Prefs.SetString(key, Round(value).ToString("0", CultureInfo.InvariantCulture));

    public static double Round(double value) => Math.Round(value, MidpointRounding.ToEven);
}
