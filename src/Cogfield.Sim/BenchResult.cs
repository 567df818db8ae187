namespace Cogfield.Sim;

/// <summary>
/// What the tick benchmark measured over the steady state: the model's tick (the JSON line) and, for
/// comparison, the whole frame of the real game with its views and windows.
/// </summary>
public readonly record struct BenchResult(
    int Frames,
    double BytesPerFrame,
    double RealTimeFactor,
    double MsPerFrame,
    double WholeFrameBytes,
    double WholeFrameRealTimeFactor,
    int FloorsBuilt,
    int ProductsInFlight);
