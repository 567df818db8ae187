namespace Cogfield.Game.RefData;

/// <summary>The gift a gift tip gives.</summary>
public enum TipGiftType
{
    None = 0,
    Cash = 1,
    GoldProduct = 2,
}
