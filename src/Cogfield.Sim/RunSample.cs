namespace Cogfield.Sim;

/// <summary>The state of the run at one moment, for the CSV, the plot and the summary.</summary>
public readonly record struct RunSample(double Seconds, double Cash, double Pools, double Income, double Diamonds, int World, int FloorsBuilt, int Purchases, bool Playing);
