using System.Globalization;

namespace Cogfield.Sim;

/// <summary>Times and amounts as the report writes them.</summary>
public static class TextFormat
{
    public static string Clock(double seconds)
    {
        // A hair under a whole second is that second: the clock counts in steps of a ten-millionth.
        long whole = (long)Math.Floor(seconds + 1e-4);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}");
    }

    public static string Clock(double? seconds) => seconds is { } s ? Clock(s) : "not reached";

    public static string Amount(double value)
    {
        if (Math.Abs(value) < 1e6)
        {
            return value.ToString("#,0", CultureInfo.InvariantCulture);
        }

        return value.ToString("0.00e+00", CultureInfo.InvariantCulture);
    }
}
