using Cogfield.Engine.Storage;

namespace Cogfield.Game.Foundation;

/// <summary>What checking a save text or a backup gave: the entries to load, or the one translated line that says why not.</summary>
public sealed record SaveCheck(IReadOnlyDictionary<string, PrefValue>? Entries, string ReasonKey, string Detail)
{
    public bool IsGood => Entries != null;

    public static SaveCheck Good(IReadOnlyDictionary<string, PrefValue> entries) => new(entries, string.Empty, string.Empty);

    public static SaveCheck Refused(string reasonKey, string detail) => new(null, reasonKey, detail);
}
