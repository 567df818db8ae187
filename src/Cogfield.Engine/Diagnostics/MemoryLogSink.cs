/*
 * Appends lines to one list, which the queries scan in written order until it is cleared.
 */
namespace Cogfield.Engine.Diagnostics;

/// <summary>Keeps log lines in memory so tests and tools can read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogLine> _lines = [];

    /// <summary>
    /// A live view, not a copy: later writes and clears show through it.
    /// </summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add(new LogLine(level, message));

    /// <summary>
    /// Runs lazily, so a write or clear during enumeration makes the next step throw.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level)
    {
        foreach (var line in _lines)
        {
            if (line.Level == level)
            {
                yield return line.Message;
            }
        }
    }

    public bool Contains(LogLevel level, string fragment) =>
        _lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}
