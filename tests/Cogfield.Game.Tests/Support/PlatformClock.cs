using Cogfield.Engine;
using Cogfield.Engine.Services;

namespace Cogfield.Game.Tests.Support;

/// <summary>The clock the platform has now: a store made before the test's host keeps the host's time.</summary>
public sealed class PlatformClock : IClock
{
    public DateTime UtcNow => Platform.Clock.UtcNow;

    public DateTime LocalNow => Platform.Clock.LocalNow;
}
