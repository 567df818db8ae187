using System.Globalization;
using System.Text;
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Services;

/// <summary>
/// Appends each analytics event as one line to a local file (analytics.log in the data directory):
/// the UTC time, a tab, the event name and, when there is one, a tab and the detail. A file that reaches
/// <see cref="MaxBytes"/> becomes analytics.log.1 (replacing the one before) and a new file is begun.
/// </summary>
public sealed class FileAnalyticsSink(string path, IClock clock, long maxBytes = FileAnalyticsSink.MaxBytes) : IAnalyticsSink
{
    public const string FileName = "analytics.log";

    public const long MaxBytes = 1024 * 1024;

    private bool _failureLogged;
    private long _size = -1;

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
            string text = line.ToString();
            int bytes = Encoding.UTF8.GetByteCount(text);
            if (_size < 0)
            {
                _size = File.Exists(Path) ? new FileInfo(Path).Length : 0;
            }

            if (_size > 0 && _size + bytes > maxBytes)
            {
                File.Move(Path, Path + ".1", overwrite: true);
                _size = 0;
            }

            File.AppendAllText(Path, text, Encoding.UTF8);
            _size += bytes;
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
