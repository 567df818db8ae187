using Cogfield.Engine.Diagnostics;

namespace Cogfield.Sim;

/// <summary>Counts the game's warnings and errors and keeps the first few, without holding the whole log.</summary>
public sealed class CountingLogSink : ILogSink
{
    private const int Kept = 10;

    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public string? FirstError => _errors.Count > 0 ? _errors[0] : null;

    public IReadOnlyList<string> FirstErrors => _errors;

    public IReadOnlyList<string> FirstWarnings => _warnings;

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Warning:
                Warnings++;
                if (_warnings.Count < Kept)
                {
                    _warnings.Add(message);
                }

                break;
            case LogLevel.Error:
                Errors++;
                if (_errors.Count < Kept)
                {
                    _errors.Add(message);
                }

                break;
        }
    }
}
