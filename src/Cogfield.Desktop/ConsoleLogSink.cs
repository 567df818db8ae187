using Cogfield.Engine.Diagnostics;

namespace Cogfield.Desktop;

/// <summary>Writes warnings and errors to standard error, and every line to the log file in the data directory.</summary>
public sealed class ConsoleLogSink(TextWriter? file) : ILogSink, IDisposable
{
    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        var line = stamp + " " + Tag(level) + " " + message;
        if (level != LogLevel.Debug)
        {
            Console.Error.WriteLine(line);
        }

        file?.WriteLine(line);
    }

    public void Dispose() => file?.Dispose();

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug]",
        LogLevel.Warning => "[warn ]",
        _ => "[error]",
    };
}
