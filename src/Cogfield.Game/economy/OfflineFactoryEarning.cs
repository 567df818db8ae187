namespace Cogfield.Game.Economy;

/// <summary>One factory's share of the offline reward: its income per second times the paid absence.</summary>
public readonly record struct OfflineFactoryEarning(int FactoryID, double Amount);
