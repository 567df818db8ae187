namespace Cogfield.Game.RefData;

/// <summary>What a shop item gives.</summary>
public enum ItemType
{
    TimeWarp = 0,
    Boost = 1,
}
