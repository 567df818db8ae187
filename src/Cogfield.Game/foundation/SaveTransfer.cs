using System.Globalization;
using Cogfield.Engine.Storage;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Moving the saved game in and out as one line of text: the export of the current game, and the checks a text
/// passes before it may replace it (its frame, its version, its checksum, and that it holds a game of Cogfield).
/// Each refusal is one language key, English being the key itself.
/// </summary>
public static class SaveTransfer
{
    public const string EmptyKey = "There is no save text: copy an exported save first";
    public const string TooLargeKey = "This text is far too long to be a saved game";
    public const string NotASaveKey = "This text is not a Cogfield save";
    public const string NewerKey = "This save comes from a newer version of Cogfield";
    public const string DamagedKey = "This save text is incomplete or was changed";
    public const string UnreadableKey = "This save text is garbled and cannot be read";
    public const string NotThisGameKey = "This text holds no Cogfield game";
    public const string NothingToExportKey = "There is no saved game to export yet";

    public static string ExportFileName(DateTime localDate) =>
        "cogfield-save-" + localDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".txt";

    /// <summary>The text of a saved game; null when there is nothing saved yet.</summary>
    public static string? Export(IReadOnlyDictionary<string, PrefValue> entries) =>
        entries.Count == 0 ? null : SaveText.Encode(entries);

    public static SaveCheck Check(string? text)
    {
        var read = SaveText.Decode(text);
        if (!read.IsGood)
        {
            return SaveCheck.Refused(KeyOf(read.Problem), read.Detail);
        }

        return CheckEntries(read.Entries!);
    }

    /// <summary>The save text in a file (one the player chose or dropped on the window), checked.</summary>
    public static SaveCheck CheckFile(string path)
    {
        string? text = SaveText.ReadFile(path, out var refusal);
        return text == null ? SaveCheck.Refused(KeyOf(refusal!.Problem), refusal.Detail) : Check(text);
    }

    /// <summary>Entries read from a file of the save folder, checked as an import is.</summary>
    public static SaveCheck CheckEntries(IReadOnlyDictionary<string, PrefValue> entries)
    {
        string? problem = SaveIdentity.Problem(entries);
        return problem == null ? SaveCheck.Good(entries) : SaveCheck.Refused(NotThisGameKey, problem);
    }

    public static string KeyOf(SaveTextProblem problem) => problem switch
    {
        SaveTextProblem.Empty => EmptyKey,
        SaveTextProblem.TooLarge => TooLargeKey,
        SaveTextProblem.NotASave => NotASaveKey,
        SaveTextProblem.UnknownVersion => NewerKey,
        SaveTextProblem.Damaged => DamagedKey,
        SaveTextProblem.Unreadable => UnreadableKey,
        _ => NotThisGameKey,
    };
}
