namespace Cogfield.Engine.Storage;

/// <summary>What reading a save text gave: the saved entries, or the problem with a detail for the log.</summary>
public sealed class SaveTextResult
{
    private SaveTextResult(SaveTextProblem problem, IReadOnlyDictionary<string, PrefValue>? entries, string detail)
    {
        Problem = problem;
        Entries = entries;
        Detail = detail;
    }

    public SaveTextProblem Problem { get; }

    public bool IsGood => Problem == SaveTextProblem.None;

    /// <summary>The saved entries when good; null otherwise.</summary>
    public IReadOnlyDictionary<string, PrefValue>? Entries { get; }

    /// <summary>What exactly was wrong, in English words for the log.</summary>
    public string Detail { get; }

    public static SaveTextResult Good(IReadOnlyDictionary<string, PrefValue> entries) => new(SaveTextProblem.None, entries, string.Empty);

    public static SaveTextResult Refused(SaveTextProblem problem, string detail) => new(problem, null, detail);
}
