/*
 * Exports the saved game to a text file, or replaces it with one, through the same
 * JsonPreferencesStore that the game plays on. Both commands open the store only for the length of
 * the call and refuse to go on if another run holds it or a newer version wrote it. SaveTransfer
 * handles the text format, and Fail gives each refusal the same shape and exit code.
 */
using System.Globalization;
using System.Text;
using Cogfield.Engine.Services;
using Cogfield.Engine.Storage;
using Cogfield.Game.Foundation;

namespace Cogfield.Desktop;

/// <summary>
/// The save's command-line tools, run without a window: <c>--export-save FILE</c> writes the saved game as one
/// line of text, <c>--import-save FILE</c> checks such a text and makes it the saved game, keeping the one before
/// it as a backup. Each prints one line and returns 0, or prints the reason and returns 2 with nothing changed.
/// </summary>
public static class SaveCommand
{
    public const int Failed = 2;

    public static int Export(string dataDir, string file, IClock clock, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(dataDir))
        {
            return Fail(errors, SaveTransfer.NothingToExportKey + " in " + dataDir);
        }

        using var store = new JsonPreferencesStore(dataDir, clock);
        string? refusal = Refusal(store, dataDir);
        if (refusal != null)
        {
            return Fail(errors, refusal);
        }

        // Null means the store opened but its entries hold no game to export, so the user reads
        // the same message as for a missing directory.
        string? text = SaveTransfer.Export(store.Entries);
        if (text == null)
        {
            return Fail(errors, SaveTransfer.NothingToExportKey + " in " + dataDir);
        }

        try
        {
            // The text goes to a neighbouring file first and is then moved over the target, so a
            // write that fails halfway leaves an earlier export intact.
            string temp = file + ".tmp";
            File.WriteAllText(temp, text + "\n", new UTF8Encoding(false));
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(errors, "could not write " + file + ": " + e.Message);
        }

        output.WriteLine("cogfield: the saved game of " + dataDir + " (" + Figures(store.Entries) + ") is written to " + file);
        return 0;
    }

    /// <summary>
    /// The order carries the promise that nothing was changed: check the text, open and test the
    /// store, back up, and replace only at the end.
    /// </summary>
    public static int Import(string dataDir, string file, IClock clock, TextWriter output, TextWriter errors)
    {
        var check = SaveTransfer.CheckFile(file);
        if (!check.IsGood)
        {
            return Fail(errors, check.ReasonKey + " (" + check.Detail + "); nothing was changed");
        }

        // Created only after the text has passed, so that a bad file does not leave a new
        // directory behind.
        Directory.CreateDirectory(dataDir);
        using var store = new JsonPreferencesStore(dataDir, clock);
        string? refusal = Refusal(store, dataDir);
        if (refusal != null)
        {
            return Fail(errors, refusal + "; nothing was changed");
        }

        // An empty store has nothing to back up, so a null here is an error only when there were
        // entries: with 0 entries the import goes on, with 5 and no backup it stops.
        string? kept = store.Entries.Count == 0 ? null : store.KeepBackup();
        if (store.Entries.Count > 0 && kept == null)
        {
            return Fail(errors, "the saved game could not be kept as a backup first; nothing was changed");
        }

        if (!store.Replace(check.Entries!))
        {
            return Fail(errors, "the save could not be written in " + dataDir + "; nothing was changed");
        }

        output.WriteLine("cogfield: " + file + " (" + Figures(check.Entries!) + ") is now the saved game of " + dataDir
            + (kept == null ? string.Empty : "; the game before it is kept as " + Path.GetFileName(kept)));
        return 0;
    }

    /// <summary>
    /// Returns the reason why the store must not be used, or null when it may be. The lock is
    /// tested first, so it is the reason given if both apply.
    /// </summary>
    private static string? Refusal(JsonPreferencesStore store, string dataDir)
    {
        if (store.IsLockedByAnotherRun)
        {
            return "the game is running with " + dataDir + ": close it first";
        }

        return store.Outcome == PreferencesLoadOutcome.NewerVersion
            ? "the save in " + dataDir + " was made by a newer version of Cogfield"
            : null;
    }

    /// <summary>
    /// The invariant culture keeps the printed figures the same under any system locale.
    /// </summary>
    private static string Figures(IReadOnlyDictionary<string, PrefValue> entries)
    {
        var summary = SaveSummary.Of(entries);
        return string.Create(CultureInfo.InvariantCulture,
            $"world {summary.World}, {summary.Cash:0} cash, {summary.PlayMinutes} minutes played");
    }

    /// <summary>
    /// Returns the exit code so that a caller can report and leave in one statement.
    /// </summary>
    private static int Fail(TextWriter errors, string reason)
    {
        errors.WriteLine("cogfield: " + reason);
        return Failed;
    }
}
