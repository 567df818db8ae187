using Cogfield.Engine.Diagnostics;

namespace Cogfield.Sim;

/// <summary>
/// Counts the game's warnings and errors and keeps the first few distinct texts with how often each came,
/// without holding the whole log.
/// </summary>
public sealed class CountingLogSink : ILogSink
{
    private const int Kept = 10;

    private readonly List<KeyValuePair<string, int>> _errors = [];
    private readonly List<KeyValuePair<string, int>> _warnings = [];

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public string? FirstError => _errors.Count > 0 ? _errors[0].Key : null;

    /// <summary>The first distinct error texts, each with its count.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> FirstErrors => _errors;

    /// <summary>The first distinct warning texts, each with its count.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> FirstWarnings => _warnings;

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Warning:
                Warnings++;
                Keep(_warnings, message);
                break;
            case LogLevel.Error:
                Errors++;
                Keep(_errors, message);
                break;
        }
    }

    private static void Keep(List<KeyValuePair<string, int>> kept, string message)
    {
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].Key == message)
            {
                kept[i] = new(message, kept[i].Value + 1);
                return;
            }
        }

        if (kept.Count < Kept)
        {
            kept.Add(new(message, 1));
        }
    }
}
