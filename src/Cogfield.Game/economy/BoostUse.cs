namespace Cogfield.Game.Economy;

/// <summary>One running boost as the offline earnings see it: its multiplier and its seconds left at the pause.</summary>
public readonly record struct BoostUse(float Multiple, long Seconds);
