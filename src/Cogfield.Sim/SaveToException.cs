namespace Cogfield.Sim;

/// <summary>The final state could not be written as a data directory.</summary>
public sealed class SaveToException(string message) : Exception(message);
