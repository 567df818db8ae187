namespace Cogfield.Game.UI.Windows;

/// <summary>What the flying bonus offers for an advertisement.</summary>
public enum FlyRewardType
{
    Coin = 0,
    AutoCollect = 1,
    Boost = 2,
}
