namespace Cogfield.Game.UI;

/// <summary>The currency a reward flight carries to the top bar.</summary>
public enum CurrencyType
{
    Cash = 0,
    Diamond = 1,
}
