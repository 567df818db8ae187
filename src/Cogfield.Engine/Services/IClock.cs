namespace Cogfield.Engine.Services;

/// <summary>Wall-clock time; the only way game code learns what time it is.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
