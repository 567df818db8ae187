namespace Cogfield.Engine.Services;

/// <summary>The real wall clock of the machine.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that is allowed to read the machine's clock
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
