/*
 * Passes each message to the installed sinks in the order they were added, through an array that
 * changes only by being replaced.
 */
namespace Cogfield.Engine.Diagnostics;

/// <summary>The one log facade of the Engine and the Game; lines go to the installed sinks.</summary>
public static class Log
{
    private static ILogSink[] s_sinks = [];

    public static void AddSink(ILogSink sink)
    {
        // A sink already in the list is skipped, so adding it twice doesn't write lines twice.
        if (Array.IndexOf(s_sinks, sink) < 0)
        {
            s_sinks = [.. s_sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        s_sinks = Array.FindAll(s_sinks, s => !ReferenceEquals(s, sink));
    }

    public static void ClearSinks() => s_sinks = [];

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // The loop keeps the array it started with, so sinks added or removed meanwhile count from
        // the next message.
        foreach (var sink in s_sinks)
        {
            sink.Write(level, message);
        }
    }
}
