namespace Cogfield.Engine.Storage;

/// <summary>What reading one preferences file gave: its entries, or why they cannot be used.</summary>
internal sealed class PreferencesReadResult
{
    private PreferencesReadResult(PreferencesFileState state, Dictionary<string, PrefValue>? entries, int version, string problem)
    {
        State = state;
        Entries = entries;
        Version = version;
        Problem = problem;
    }

    public static PreferencesReadResult Missing { get; } = new(PreferencesFileState.Missing, null, 0, "there is no such file");

    public PreferencesFileState State { get; }

    /// <summary>The entries of a good file; null otherwise.</summary>
    public Dictionary<string, PrefValue>? Entries { get; }

    public int Version { get; }

    /// <summary>Why the file cannot be used, in words for the log.</summary>
    public string Problem { get; }

    public static PreferencesReadResult Good(Dictionary<string, PrefValue> entries) =>
        new(PreferencesFileState.Good, entries, PreferencesDocument.CurrentVersion, string.Empty);

    public static PreferencesReadResult Damaged(string problem) => new(PreferencesFileState.Damaged, null, 0, problem);

    public static PreferencesReadResult NewerVersion(int version) =>
        new(PreferencesFileState.NewerVersion, null, version, "it has version " + version + ", newer than this game's " + PreferencesDocument.CurrentVersion);
}
