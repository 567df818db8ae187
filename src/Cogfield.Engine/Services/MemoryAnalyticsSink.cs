/*
 * Reported events pile up in one list, in call order, until cleared.
 */
namespace Cogfield.Engine.Services;

/// <summary>Keeps analytics events in memory; serves tests and the simulator.</summary>
public sealed class MemoryAnalyticsSink(IClock? clock = null) : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> _events = [];

    /// <summary>
    /// The live list, not a snapshot: a later Report or Clear shows through it.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>
    /// Without a clock, events carry default(DateTime), 0001-01-01 00:00.
    /// </summary>
    public void Report(string eventName, string detail = "") =>
        _events.Add(new AnalyticsEvent(clock?.UtcNow ?? default, eventName, detail));

    public bool Contains(string eventName) => _events.Exists(e => e.Name == eventName);

    public void Clear() => _events.Clear();
}
