namespace Cogfield.Sim;

/// <summary>The game's start-up failed or never finished (missing tables, a failing start-up step).</summary>
public sealed class GameStartException(string message) : Exception(message);
