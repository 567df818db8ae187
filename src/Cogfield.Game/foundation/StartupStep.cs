namespace Cogfield.Game.Foundation;

/// <summary>One manager's initialisation in the start-up sequence.</summary>
public sealed record StartupStep(string Name, Action Run);
