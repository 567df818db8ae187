/*
 * Compares PreferencesWriter and PreferencesDocument.Write byte for byte with
 * PreviousDocumentWriter, which serves as the expected result. The entries come from RealisticSave
 * or are empty, and the reuse test changes them between writes on one writer instance to show that
 * nothing from an earlier document leaks into the next.
 */
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

public sealed class PreferencesWriterTests
{
    /// <summary>
    /// Each label must match a case in Apply, which has no default: an unmatched label would leave
    /// the entries as they were.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "values changed", "a key added", "a key removed", "a key swapped for another", "every key deleted",
        "a text grown past the buffer",
    ];

    [Fact]
    public void A_realistic_save_is_written_byte_for_byte_as_before()
    {
        var entries = RealisticSave.Entries();
        byte[] expected = PreviousDocumentWriter.Write(entries);

        Assert.Equal(expected, new PreferencesWriter().Write(entries).ToArray());
        Assert.Equal(expected, PreferencesDocument.Write(entries));
        Assert.Equal(PreferencesFileState.Good, PreferencesDocument.Read(expected).State);
    }

    [Fact]
    public void An_empty_save_is_written_as_before() =>
        Assert.Equal(PreviousDocumentWriter.Write(new Dictionary<string, PrefValue>()), PreferencesDocument.Write(new Dictionary<string, PrefValue>()));

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_writer_used_again_after_a_change_writes_the_new_document_as_before(string change)
    {
        var writer = new PreferencesWriter();
        var entries = RealisticSave.Entries();
        // Two writes of the same entries give the writer an earlier document to carry over before
        // the change arrives.
        writer.Write(entries);
        writer.Write(entries);

        Apply(change, entries);

        Assert.Equal(PreviousDocumentWriter.Write(entries), writer.Write(entries).ToArray());
    }

    private static void Apply(string change, Dictionary<string, PrefValue> entries)
    {
        switch (change)
        {
            case "values changed":
                entries["Gold"] = PrefValue.OfString("1");
                entries["FLOOR_LEVEL_1_1"] = PrefValue.OfInt(-4);
                // Moves one float from a number to the text "NaN", while Float_NaN below goes the
                // other way.
                entries["MusicVolume"] = PrefValue.OfFloat(float.NaN);
                entries["Float_NaN"] = PrefValue.OfFloat(3.25f);
                break;
            case "a key added":
                entries["AAA_first"] = PrefValue.OfInt(1);
                break;
            case "a key removed":
                entries.Remove("Gold");
                break;
            case "a key swapped for another":
                // Removing one key and adding another keeps the count the same, so a writer that
                // compared only counts would miss the change.
                entries.Remove("Gold");
                entries["zzz_last"] = PrefValue.OfString("Gold's place");
                break;
            case "every key deleted":
                entries.Clear();
                break;
            case "a text grown past the buffer":
                // The default JSON encoder escapes this letter as six ASCII characters, so the
                // value alone takes 360,000 bytes.
                entries["Mission_List"] = PrefValue.OfString(new string('ж', 60_000));
                break;
        }
    }
}
