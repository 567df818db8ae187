namespace Cogfield.Game.RefData;

/// <summary>How many levels one press of a floor's upgrade button buys. The values are saved in the settings.</summary>
public enum BuyAmount
{
    One = 0,
    Ten = 1,

    /// <summary>The levels up to the next star of the floor.</summary>
    NextStar = 2,

    /// <summary>As many levels as the cash pays, up to the floor's top level.</summary>
    Max = 3,
}
