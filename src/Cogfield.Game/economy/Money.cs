using Cogfield.Engine.Diagnostics;

namespace Cogfield.Game.Economy;

/// <summary>Rounding and sanity rules shared by every amount of money.</summary>
public static class Money
{
    /// <summary>Money holds whole numbers; halves go to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static double Round(double value) => Math.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// The value, or <paramref name="fallback"/> with a warning when it is NaN or infinite, so a damaged
    /// save or an absurd table value never reaches a purse.
    /// </summary>
    public static double Finite(double value, double fallback, string what)
    {
        if (double.IsFinite(value))
        {
            return value;
        }

        Log.Warning("Not a finite amount for " + what + ", using " + fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    /// <summary>A float multiplier from a table or a sum, checked the same way.</summary>
    public static float Finite(float value, float fallback, string what) =>
        float.IsFinite(value) ? value : (float)Finite((double)value, fallback, what);
}
