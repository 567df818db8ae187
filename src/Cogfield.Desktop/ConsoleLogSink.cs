using Cogfield.Engine.Diagnostics;

namespace Cogfield.Desktop;

/// <summary>
/// Writes warnings and errors to standard error, and every line to this run's log file. Without a log file
/// (it cannot be made, or it failed) every line goes to standard error. Writing a line never throws.
/// </summary>
public sealed class ConsoleLogSink(LogFile? file, TextWriter? console = null) : ILogSink, IDisposable
{
    private readonly TextWriter _console = console ?? Console.Error;
    private LogFile? _file = file;

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        var line = stamp + " " + Tag(level) + " " + message;
        bool toFile = _file != null && _file.WriteLine(line);
        if (_file?.Failure is string failure)
        {
            _file = null;
            ToConsole("cogfield: " + failure + "; logging to standard error from now on");
        }

        if (level != LogLevel.Debug || !toFile)
        {
            ToConsole(line);
        }
    }

    public void Dispose() => _file?.Dispose();

    private void ToConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (IOException)
        {
            // Standard error itself is gone (a closed pipe): there is nowhere left to say it.
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug]",
        LogLevel.Warning => "[warn ]",
        _ => "[error]",
    };
}
