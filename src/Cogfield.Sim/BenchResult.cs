namespace Cogfield.Sim;

/// <summary>What the tick benchmark measured over the steady state.</summary>
public readonly record struct BenchResult(int Frames, double BytesPerFrame, double RealTimeFactor, double MsPerFrame, int FloorsBuilt, int ProductsInFlight);
