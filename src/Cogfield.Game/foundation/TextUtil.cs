using System.Globalization;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>The texts that number, price, multiplier and date labels show.</summary>
public static partial class TextUtil
{
    /// <summary>Language key of the price of something free.</summary>
    public const string FreeKey = "Free";

    /// <summary>An amount as a number label shows it: <c>ACNum(value, false, 3)</c>.</summary>
    public static string NumberText(double value) => ToolMgr.ACNum(value, false, 3);

    /// <summary>"Free" in the current language for 0; otherwise the abbreviated amount, after "$" when <paramref name="ShowIcon"/>.</summary>
    public static string PriceText(double value, bool ShowIcon)
    {
        if (value == 0)
        {
            return RefLanguage.GetValue(FreeKey);
        }

        var amount = ToolMgr.ACNum(value, false, 3);
        return ShowIcon ? "$" + amount : amount;
    }

    /// <summary>"Free" in the current language for 0; otherwise "x" and the value in the general number form ("x2", "x1.5").</summary>
    public static string MulText(double value) =>
        value == 0 ? RefLanguage.GetValue(FreeKey) : "x" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float in the general number form.</summary>
    public static string FloatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Year, month and day joined by "-", without zero padding ("2024-3-7").</summary>
    public static string DateText(DateTime date) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", date.Year, date.Month, date.Day);
}
