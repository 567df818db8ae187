namespace Cogfield.Engine.Services;

/// <summary>One analytics event as a sink received it.</summary>
public readonly record struct AnalyticsEvent(DateTime UtcTime, string Name, string Detail);
