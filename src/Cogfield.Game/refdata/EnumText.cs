using System.Globalization;

namespace Cogfield.Game.RefData;

/// <summary>
/// Reads enumeration cells: a member name in any letter case, or the decimal value of a defined member.
/// Unlike <see cref="Enum.TryParse(Type, string?, bool, out object?)"/> it refuses numbers that name no member
/// and comma lists, so a typo never becomes an undefined value.
/// </summary>
internal static class EnumText
{
    public static bool TryParse<TEnum>(string text, out TEnum value)
        where TEnum : struct, Enum
    {
        if (TryParse(typeof(TEnum), text, out var boxed))
        {
            value = (TEnum)boxed;
            return true;
        }

        value = default;
        return false;
    }

    public static bool TryParse(Type enumType, string text, out object value)
    {
        var trimmed = text.Trim();
        foreach (var name in Enum.GetNames(enumType))
        {
            if (string.Equals(name, trimmed, StringComparison.OrdinalIgnoreCase))
            {
                value = Enum.Parse(enumType, name);
                return true;
            }
        }

        if (long.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            var candidate = Enum.ToObject(enumType, number);
            if (Enum.IsDefined(enumType, candidate))
            {
                value = candidate;
                return true;
            }
        }

        value = Enum.ToObject(enumType, 0);
        return false;
    }
}
