namespace Cogfield.Game.Progression;

/// <summary>Whether a shop item is the one in use, unlocked, or still locked.</summary>
public enum ShopItemState
{
    InUse = 0,
    CanUse = 1,
    Lock = 2,
}
