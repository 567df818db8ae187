using System.Globalization;
using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>Colours as the engine keeps them: red, green, blue and alpha from 0 to 1 in a <see cref="Vector4"/>.</summary>
public static class Colors
{
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Black = new(0, 0, 0, 1);
    public static readonly Vector4 Clear = Vector4.Zero;
    public static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1);

    public static Vector4 Rgba(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    public static Vector4 WithAlpha(this Vector4 color, float alpha) => color with { W = alpha };

    /// <summary>A blend clamped to the two ends.</summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static Vector4 Lighten(Vector4 color, float amount) => Lerp(color, White, amount).WithAlpha(color.W);

    public static Vector4 Darken(Vector4 color, float amount) => Lerp(color, Black, amount).WithAlpha(color.W);

    /// <summary>From 0-255 channels.</summary>
    public static Vector4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A channel as a byte, rounded and clamped.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or "#RGB" (the "#" optional); false for anything else.</summary>
    public static bool TryParseHex(string? text, out Vector4 color)
    {
        color = Clear;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var hex = text.Trim().AsSpan();
        if (hex[0] == '#')
        {
            hex = hex[1..];
        }

        if (hex.Length == 3)
        {
            Span<char> wide = [hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]];
            return TryParseHex(new string(wide), out color);
        }

        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>Like <see cref="TryParseHex"/>, throwing on a malformed text (for colours written in code).</summary>
    public static Vector4 Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException("Not a colour: " + text);
}
