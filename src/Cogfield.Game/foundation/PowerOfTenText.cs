using System.Globalization;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Writes an amount as three significant digits and a power of ten, in the scientific (1.23e15) or the
/// engineering (123e12) style. The digits come from the platform's rounding of "0.00e0", so a carry into the
/// next power (9.996e5 → 1e6) is always right; engineering only moves the point of those digits.
/// </summary>
public static class PowerOfTenText
{
    private const int SignificantDigits = 3;

    public static bool TryWrite(double num, bool engineering, Span<char> destination, out int written)
    {
        written = 0;
        Span<char> scientific = stackalloc char[16];
        if (!Math.Abs(num).TryFormat(scientific, out int length, "0.00e0", CultureInfo.InvariantCulture))
        {
            return false;
        }

        // "d.dde" followed by the exponent.
        Span<char> digits = [scientific[0], scientific[2], scientific[3]];
        int exponent = int.Parse(scientific[5..length], NumberStyles.Integer, CultureInfo.InvariantCulture);
        int shift = engineering ? ((exponent % 3) + 3) % 3 : 0;
        int whole = shift + 1;
        int fraction = SignificantDigits;
        while (fraction > whole && digits[fraction - 1] == '0')
        {
            fraction--;
        }

        int needed = (num < 0 ? 1 : 0) + whole + (fraction > whole ? 1 + fraction - whole : 0) + 1;
        Span<char> power = stackalloc char[8];
        (exponent - shift).TryFormat(power, out int powerLength, default, CultureInfo.InvariantCulture);
        if (destination.Length < needed + powerLength)
        {
            return false;
        }

        if (num < 0)
        {
            destination[written++] = '-';
        }

        digits[..whole].CopyTo(destination[written..]);
        written += whole;
        if (fraction > whole)
        {
            destination[written++] = '.';
            digits[whole..fraction].CopyTo(destination[written..]);
            written += fraction - whole;
        }

        destination[written++] = 'e';
        power[..powerLength].CopyTo(destination[written..]);
        written += powerLength;
        return true;
    }
}
