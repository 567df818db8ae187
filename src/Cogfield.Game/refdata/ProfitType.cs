/*
 * Numbers the research gains from 0 without a "none" member, so an unset value reads as
 * ConveyorSpeed.
 */
namespace Cogfield.Game.RefData;

/// <summary>What a research upgrade improves.</summary>
public enum ProfitType
{
    ConveyorSpeed = 0,
    ProductPrice = 1,
    Efficiency = 2,
    Revenue = 3,
    AutoCollectTime = 4,
    BoostTime = 5,
    ResearchCost = 6,
    GoldProduct = 7,
    FreeCash = 8,
}
