using System.Globalization;
using System.Text;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Services;

/// <summary>
/// Appends each analytics event as one line to a local file (analytics.log in the data directory):
/// the UTC time, a tab, the event name and, when there is one, a tab and the detail.
/// </summary>
public sealed class FileAnalyticsSink(string path, IClock clock) : IAnalyticsSink
{
    public const string FileName = "analytics.log";

    private bool _failureLogged;

    public string Path { get; } = path;

    public void Report(string eventName, string detail = "")
    {
        var line = new StringBuilder(64)
            .Append(clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture))
            .Append('\t')
            .Append(OneLine(eventName));
        if (detail.Length > 0)
        {
            line.Append('\t').Append(OneLine(detail));
        }

        line.Append('\n');
        try
        {
            File.AppendAllText(Path, line.ToString(), Encoding.UTF8);
            _failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                Log.Warning("Could not append to " + Path + ": " + e.Message + "; analytics events are dropped until it works again");
            }
        }
    }

    // An event is one line: tabs and line breaks inside a name or detail would split it.
    private static string OneLine(string text) =>
        text.IndexOfAny(['\t', '\r', '\n']) < 0 ? text : text.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' ');
}
