namespace Cogfield.Engine.Services;

/// <summary>Receives the game's analytics events: a name and an optional detail text.</summary>
public interface IAnalyticsSink
{
    void Report(string eventName, string detail = "");
}
