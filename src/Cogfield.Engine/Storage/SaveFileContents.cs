namespace Cogfield.Engine.Storage;

/// <summary>What reading a backup gave: its entries, or why it cannot be loaded (English words for the log).</summary>
public sealed record SaveFileContents(IReadOnlyDictionary<string, PrefValue>? Entries, string Problem)
{
    public bool IsGood => Entries != null;
}
