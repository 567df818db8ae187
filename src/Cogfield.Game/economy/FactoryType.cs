namespace Cogfield.Game.Economy;

/// <summary>Conveyor factories are type One, crop factories type Two.</summary>
public enum FactoryType
{
    None = 0,
    One = 1,
    Two = 2,
}
