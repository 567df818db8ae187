/*
 * Converts between colour texts and vectors of four channels. Names and hex digits are first
 * brought to one packed form, 0xRRGGBBAA, which FromRgba splits into channels; the shorter hex
 * forms are widened to it.
 */
using System.Globalization;
using System.Numerics;

namespace Cogfield.Game.Foundation;

/// <summary>Colours (RGBA, 0 to 1) from and to HTML colour texts: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" and a few names.</summary>
public static class HtmlColor
{
    /// <summary>
    /// Packed as 0xRRGGBBAA, all with full alpha; names match in any letter case.
    /// </summary>
    private static readonly Dictionary<string, uint> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000FF, ["cyan"] = 0x00FFFFFF, ["blue"] = 0x0000FFFF, ["darkblue"] = 0x0000A0FF,
        ["lightblue"] = 0xADD8E6FF, ["purple"] = 0x800080FF, ["yellow"] = 0xFFFF00FF, ["lime"] = 0x00FF00FF,
        ["fuchsia"] = 0xFF00FFFF, ["white"] = 0xFFFFFFFF, ["silver"] = 0xC0C0C0FF, ["grey"] = 0x808080FF,
        ["black"] = 0x000000FF, ["orange"] = 0xFFA500FF, ["brown"] = 0xA52A2AFF, ["maroon"] = 0x800000FF,
        ["green"] = 0x008000FF, ["olive"] = 0x808000FF, ["navy"] = 0x000080FF, ["teal"] = 0x008080FF,
        ["aqua"] = 0x00FFFFFF, ["magenta"] = 0xFF00FFFF,
    };

    public static bool TryParse(string? text, out Vector4 color)
    {
        // A failed parse leaves the colour at transparent black.
        color = Vector4.Zero;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var trimmed = text.Trim();
        if (s_named.TryGetValue(trimmed, out var named))
        {
            color = FromRgba(named);
            return true;
        }

        if (trimmed[0] != '#')
        {
            return false;
        }

        var digits = trimmed[1..];
        // The hex style takes digits only, so a sign, an inner space or a "0x" prefix fails, as do
        // no digits and values over 32 bits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // The digit count picks the form, since the value alone can't tell "#00F" from "#00000F".
        switch (digits.Length)
        {
            case 3:
                // Opaque alpha is added as a fourth digit before doubling: F80 becomes F80F, then
                // FF8800FF.
                color = FromRgba(Expand(value << 4 | 0xF));
                return true;
            case 4:
                color = FromRgba(Expand(value));
                return true;
            case 6:
                // FF8800 moves up one byte and gains alpha FF: FF8800FF.
                color = FromRgba(value << 8 | 0xFF);
                return true;
            case 8:
                color = FromRgba(value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Six upper-case hexadecimal digits of red, green and blue, without "#".</summary>
    public static string ToHex(Vector4 color) =>
        string.Concat(Channel(color.X).ToString("X2", CultureInfo.InvariantCulture),
            Channel(color.Y).ToString("X2", CultureInfo.InvariantCulture),
            Channel(color.Z).ToString("X2", CultureInfo.InvariantCulture));

    /// <summary>
    /// NaN is replaced first because Clamp would let it through. Out-of-range values are clamped,
    /// and halves round up: 0.5 gives 127.5, then 128, written "80".
    /// </summary>
    private static int Channel(float value) =>
        (int)Math.Round(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);

    // "#RGBA" doubles each digit: F80C becomes FF8800CC.
    private static uint Expand(uint rgba)
    {
        uint result = 0;
        // Takes the highest digit first, so red ends in the top byte.
        for (int shift = 12; shift >= 0; shift -= 4)
        {
            uint digit = (rgba >> shift) & 0xF;
            result = result << 8 | digit << 4 | digit;
        }

        return result;
    }

    private static Vector4 FromRgba(uint rgba) => new(
        ((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
}
