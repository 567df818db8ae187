namespace Cogfield.Game.Economy;

/// <summary>The two currencies, as the reward flights name them.</summary>
public enum CurrencyType
{
    Cash = 0,
    Diamond = 1,
}
