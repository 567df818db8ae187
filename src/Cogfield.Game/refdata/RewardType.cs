namespace Cogfield.Game.RefData;

/// <summary>The currency a reward is paid in.</summary>
public enum RewardType
{
    Coin = 0,
    Item = 1,
    Diamond = 2,
}
