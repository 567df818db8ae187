namespace Cogfield.Engine.Diagnostics;

/// <summary>The one log facade of the Engine and the Game; lines go to the installed sinks.</summary>
public static class Log
{
    private static ILogSink[] s_sinks = [];

    [ThreadStatic]
    private static List<LogLine>? t_held;

    public static void AddSink(ILogSink sink)
    {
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

    /// <summary>
    /// Lines written on this thread go into <paramref name="lines"/> instead of the sinks, until this is called
    /// with null: a worker's lines are written later, in order, by the thread that owns the log.
    /// </summary>
    public static void HoldOnThisThread(List<LogLine>? lines) => t_held = lines;

    public static void Write(LogLevel level, string message)
    {
        var held = t_held;
        if (held != null)
        {
            held.Add(new LogLine(level, message));
            return;
        }

        foreach (var sink in s_sinks)
        {
            sink.Write(level, message);
        }
    }
}
